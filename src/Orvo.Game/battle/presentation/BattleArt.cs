using Orvo.Engine.Assets;
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Presentation.Hit;
using Orvo.Game.Battle.Presentation.Sorting;

namespace Orvo.Game.Battle.Presentation;

/// Builds the pieces every battle creature shares: part sprites from the battle atlas, the white hit flash and
/// the iso ordering of the whole creature.
public static class BattleArt
{
    public const string Atlas = "battle";

    public static SpriteLibrary Library => GameHost.Current.GetService<SpriteLibrary>();

    public static void EnsureAtlases()
    {
        var library = Library;
        if (library.FindAtlas(Atlas) is null)
            library.LoadSvgAtlas(Atlas, "assets/sprites/battle");
        if (library.FindAtlas("gameplay") is null)
            library.LoadSvgAtlas("gameplay", "assets/sprites/gameplay");
        if (library.FindAtlas("common") is null)
            library.LoadSvgAtlas("common", "assets/sprites/common");
    }

    /// A child part at (x, y) in world units whose sprite is drawn at <paramref name="order"/> within its group.
    public static Transform Part(Transform parent, string name, string? sprite, float x, float y, int order, float scale = 1f)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = new Vector3(x, y, 0f);
        if (scale != 1f)
            obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        if (sprite is not null)
        {
            var r = obj.AddComponent<SpriteRenderer>();
            r.Sprite = Library.FindSprite(sprite);
            r.SortingOrder = order;
        }
        return obj.Transform;
    }

    /// An empty joint the parts hang from.
    public static Transform Joint(Transform parent, string name, float x, float y) => Part(parent, name, null, x, y, 0);

    /// Orders the whole object among the creatures by its feet, so whatever stands lower draws in front of it.
    public static void SortByFeet(SceneObject root)
    {
        root.AddComponent<SortingGroup>();
        root.AddComponent<IsoSortingGroup>();
    }

    /// Orders the whole creature by its feet and makes its sprites flash when it is hit: white by default, lighter
    /// with a <paramref name="flashStrength"/> below 1.
    public static void Finish(SceneObject root, float flashSeconds = 0.12f, float flashStrength = 1f)
    {
        SortByFeet(root);
        var flash = root.AddComponent<FlashOnHit>();
        flash.Duration = flashSeconds;
        flash.Strength = flashStrength;
        flash.GetLstSpriteRenderer();
        flash.SpriteRenderers.RemoveAll(s => s.SceneObject.Name.StartsWith("Bar", StringComparison.Ordinal));
        if (root.GetComponent<Unit>() is { } unit)
            unit.EffectOnHit = flash;
    }
}
