using Orvo.Engine.Assets;
using Orvo.Engine.Hosting;
using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;
using Orvo.Engine.Physics2D;
using Orvo.Engine.Rendering;

namespace Orvo.Game.Core.Utils;

public static partial class VxUtils
{
    /// A sprite over the whole texture, pivot at the lower left, 100 pixels a unit.
    public static Sprite ConvertToSprite(Texture texture) =>
        new(texture.Name, texture, new Rect(0, 0, texture.Width, texture.Height), Vector2.Zero, Sprite.DefaultPixelsPerUnit);

    /// The sprite's pivot as fractions of its size, from its local bounds.
    public static Vector2 GetPivot(Sprite sprite)
    {
        var b = sprite.Bounds;
        return new Vector2(
            b.Extents.X == 0f ? 0.5f : 0.5f - b.Center.X / b.Extents.X * 0.5f,
            b.Extents.Y == 0f ? 0.5f : 0.5f - b.Center.Y / b.Extents.Y * 0.5f);
    }

    /// The skill icon sprite "UI/SkillIcon/{id}"; null when no atlas holds it.
    public static Sprite? GetSkillIcon(int id) =>
        GameHost.Current.GetService<SpriteLibrary>().FindSprite("UI/SkillIcon/" + id.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// Sets the layer of every object in the hierarchy that carries a renderer, inactive ones included.
    public static void SetSpriteLayerRecursively(SceneObject? go, int layerNumber)
    {
        if (go is null)
            return;
        if (go.GetComponent<Renderer>() is not null)
            go.Layer = layerNumber;
        foreach (var child in go.Transform.Children)
            SetSpriteLayerRecursively(child.SceneObject, layerNumber);
    }

    /// Sizes the box to the renderer's world bounds, offset from the renderer's position.
    public static void ResizeBoxCollider2dFollowSpriteRenderer(BoxCollider2D? boxCollider, SpriteRenderer? sprRenderer)
    {
        if (boxCollider is null || sprRenderer is null)
            return;
        var bounds = sprRenderer.Bounds;
        var position = sprRenderer.Transform.Position;
        boxCollider.Size = new Vector2(bounds.Size.X, bounds.Size.Y);
        boxCollider.Offset = new Vector2((bounds.Center.X - position.X) * sprRenderer.Transform.LocalScale.X, bounds.Center.Y - position.Y);
    }

    /// Scales the renderer so its sprite covers 1/n of the camera view's width and/or height (0: that axis is
    /// left alone). An axis that is fitted sets the z scale to 0.
    public static void ResizeSpriteRendererToScreen(SpriteRenderer? sr, Camera theCamera, int fitToScreenWidth, int fitToScreenHeight)
    {
        if (sr?.Sprite is null)
            return;
        sr.Transform.LocalScale = Vector3.One;
        var size = sr.Sprite.Bounds.Size;
        float viewHeight = 2f * theCamera.OrthographicSize;
        float viewWidth = viewHeight / Application.ScreenHeight * Application.ScreenWidth;
        if (fitToScreenWidth != 0)
            sr.Transform.LocalScale = new Vector3(viewWidth / size.X / fitToScreenWidth, sr.Transform.LocalScale.Y, 0f);
        if (fitToScreenHeight != 0)
            sr.Transform.LocalScale = new Vector3(sr.Transform.LocalScale.X, viewHeight / size.Y / fitToScreenHeight, 0f);
    }
}
