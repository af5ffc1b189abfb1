using Orvo.Engine.Assets;
using Orvo.Engine.Hosting;
using Orvo.Engine.IO;
using Orvo.Engine.Objects;
using Orvo.Engine.Skeletal;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Rects;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Meta.Portrait;

/// Builds the troop portrait widget: the troop skeleton inside a canvas rectangle, feet at its bottom centre.
public static class TroopFigure
{
    public const string AtlasName = "humanoid";
    public const string AtlasFolder = "assets/sprites/humanoid";
    public static readonly string SkeletonFile = Path.Combine("assets", "skeletons", "troop.json");

    /// The troop skeleton of this host, loaded once with its pictures; none when the file is missing.
    public static SkeletonData? Data()
    {
        var host = GameHost.CurrentOrNull;
        if (host is null)
            return null;
        var cache = host.GetService<TroopSkeletonCache>();
        if (cache.Data is null && !cache.Tried)
        {
            cache.Tried = true;
            var library = host.GetService<SpriteLibrary>();
            if (library.FindAtlas(AtlasName) is null)
                library.LoadSvgAtlas(AtlasName, AtlasFolder);
            cache.Data = SkeletonJson.Load(Path.Combine(AppPaths.DataFolder, SkeletonFile));
        }
        return cache.Data;
    }

    public static UIUnitSpineRenderer Build(Transform parent, Vector2 size, Vector2 position, float unitsToPixels, SkeletonData? data = null)
    {
        var rect = UiBuild.Rect("Portrait", parent, size, position, pivot: new Vector2(0.5f, 0f));
        rect.AnchoredPosition = position - new Vector2(0f, size.Y / 2f);
        var anim = rect.SceneObject.AddComponent<SkeletonAnimation>();
        anim.InitialAnimation = "move";
        anim.InitialLoop = true;
        anim.SkeletonData = data ?? Data();
        var graphic = rect.SceneObject.AddComponent<SkeletonGraphic>();
        graphic.UnitsToPixels = unitsToPixels;
        graphic.RaycastTarget = false;
        var renderer = rect.SceneObject.AddComponent<UIUnitSpineRenderer>();
        renderer._skeletonGraphic = graphic;
        return renderer;
    }
}

/// The host's one copy of the troop skeleton, so every portrait shares it and a new host loads it again.
public sealed class TroopSkeletonCache : IHostService
{
    public SkeletonData? Data;
    public bool Tried;

    public void Attach(GameHost host) { }
}
