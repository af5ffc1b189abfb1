/*
 * Builds the energy puzzle's scene objects in code and hands their builders to the host under
 * fixed names. Register covers the chip, source, orb and carrier, while AddWeaponsTo adds one
 * builder per weapon id and needs the weapon table loaded first, since a missing table simply
 * yields no weapons. Chips and weapons share BuildPiece for their body, and the sprite layers come
 * from Layer, which asks the current host's sprite library for named art. Draw orders are counted
 * from ShapeOrder.
 */
using Orvo.Engine.Assets;
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Physics2D;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Engine.Controllers;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Grid.Hud;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Battle.Energy;

/// The energy puzzle's object templates: a weapon view per shipped weapon id (the registry finds a weapon's
/// view by its id), the chip view, the source view, the pulse orb and the carrier.
public static class EnergyTemplates
{
    public const string Chip = "Energy/Chip";
    public const string Source = "Energy/Source";
    public const string Orb = "Energy/Orb";
    public const string Carrier = "Energy/Carrier";
    /// <summary>
    /// Base of the draw order: shape 10, icon 11, ports 12, stars and charge frame 13, port hints
    /// and charge fill 14, merge mark 15, orb and carrier shadow 16, carrier 17. Changing one
    /// offset can put a layer behind its neighbour.
    /// </summary>
    public const int ShapeOrder = 10;

    public static string Weapon(string weaponId) => "Energy/Weapon/" + weaponId;

    public static void Register(GameHost host)
    {
        host.Templates.Register(Chip, BuildChip);
        host.Templates.Register(Source, BuildSource);
        host.Templates.Register(Orb, BuildOrb);
        host.Templates.Register(Carrier, BuildCarrier);
    }

    /// Gives the registry a weapon view for every weapon id of the loaded weapon table.
    public static void AddWeaponsTo(VelkorResourceManager registry)
    {
        var host = GameHost.Current;
        // The set drops repeated ids, which would otherwise reach the registry more than once, and
        // its ordinal order makes registration independent of table order and culture.
        var ids = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var record in ConfigManager.EnergyPuzzleWeapon?.GetAll() ?? [])
        {
            if (!string.IsNullOrWhiteSpace(record.WeaponId))
                ids.Add(record.WeaponId);
        }
        foreach (var id in ids)
        {
            string name = Weapon(id);
            // The host may already hold the name from an earlier call; the registry gets it either
            // way.
            if (!host.Templates.Contains(name))
                host.Templates.Register(name, () => BuildWeapon(id));
            registry.AddTemplate(VelkorTemplateKind.EnergyWeaponFactory, name);
        }
    }

    static Sprite? FindSprite(string name) => GameHost.Current.GetService<SpriteLibrary>().FindSprite(name);

    /// <summary>
    /// Without a sprite name the renderer stays empty until the view assigns its art. Scale applies
    /// to x and y only.
    /// </summary>
    static SpriteRenderer Layer(string name, Transform parent, int order, string? sprite = null, float scale = 1f)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = order;
        if (sprite is not null)
            renderer.Sprite = FindSprite(sprite);
        return renderer;
    }

    /// <summary>
    /// Sets the view's fields directly: ApplyVisualState uses the shape layer, icon layer and
    /// collider without null checks, so they must be assigned before the first state change.
    /// </summary>
    static T BuildPiece<T>(string name) where T : EnergyTetrisShapeObjectView, new()
    {
        var root = new SceneObject(name);
        var collider = root.AddComponent<BoxCollider2D>();
        // One unit is only a starting size; UpdateTouchCollider fits the collider to the shape
        // sprite once one is loaded.
        collider.Size = Vector2.One;
        var touch = root.AddComponent<SpriteTouchController>();
        touch.Collider2D = collider;
        var piece = root.AddComponent<T>();
        piece._spriteTouchController = touch;
        piece._touchCollider = collider;
        piece._shapeLayer = Layer("Shape", root.Transform, ShapeOrder);
        piece._iconLayer = Layer("Icon", root.Transform, ShapeOrder + 1, scale: 0.8f);
        // Layer i draws port i of the template, so a third port would have no layer to appear in.
        piece._portLayers = [Port("Port0", root.Transform), Port("Port1", root.Transform)];
        piece._portOffColor = new Color(0.62f, 0.66f, 0.76f);
        return piece;
    }

    /// <summary>
    /// The hint is a child of the port, so it moves and turns with it. It stays disabled until
    /// UpdatePortHints finds that the port lacks energy.
    /// </summary>
    static SpriteRenderer Port(string name, Transform parent)
    {
        var port = Layer(name, parent, ShapeOrder + 2);
        var hint = Layer(EnergyWeaponObject.HintChildName, port.Transform, ShapeOrder + 4);
        hint.Enabled = false;
        return port;
    }

    static SceneObject BuildChip() => BuildPiece<EnergyChipObject>("EnergyChip").SceneObject;

    static SceneObject BuildWeapon(string weaponId)
    {
        var weapon = BuildPiece<EnergyWeaponObject>(weaponId);
        var root = weapon.Transform;
        var stars = new SceneObject("Stars", root);
        var row = stars.AddComponent<BlockStar>();
        for (int i = 0; i < 3; i++)
        {
            var star = Layer("Star" + i, stars.Transform, ShapeOrder + 3, "star", 0.22f);
            // The stars land at x -0.2, 0 and 0.2, a row centred on the Stars object.
            star.Transform.LocalPosition = new Vector3((i - 1) * 0.2f, 0f, 0f);
            row._lstIcons.Add(star.SceneObject);
        }
        weapon._starView = row;
        // Frame and fill hang under the object that carries the progress component, so switching
        // that object off hides the whole bar.
        var charge = new SceneObject("Charge", root);
        charge.Transform.LocalPosition = new Vector3(0.36f, 0f, 0f);
        Layer("Frame", charge.Transform, ShapeOrder + 3, "charge_bar_frame").Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        var fill = Layer("Fill", charge.Transform, ShapeOrder + 4, "charge_bar_fill");
        fill.Transform.LocalPosition = new Vector3(0f, -0.266f, 0f);
        fill.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        var bar = charge.AddComponent<VisualFactoryProgress>();
        bar._fillRenderer = fill;
        bar._axis = FactoryProgressAxis.Y;
        weapon._factoryProgress = bar;
        var mark = Layer("MergeMark", root, ShapeOrder + 5, "icon_merge", 0.4f);
        mark.Transform.LocalPosition = new Vector3(0.34f, 0.34f, 0f);
        mark.SceneObject.SetActive(false);
        weapon._objMergeAvailableIndicator = mark.SceneObject;
        return weapon.SceneObject;
    }

    static SceneObject BuildSource()
    {
        var root = new SceneObject("EnergySource");
        var view = root.AddComponent<EnergyPuzzleSourceView>();
        view._spriteRenderer = Layer("Sprite", root.Transform, ShapeOrder);
        var fill = Layer("Cooldown", root.Transform, ShapeOrder + 1, "source_cooldown_fill");
        fill.DrawMode = SpriteDrawMode.Sliced;
        fill.Transform.LocalPosition = new Vector3(0f, -0.3f, 0f);
        view._cooldownSliderFillRenderer = fill;
        view._cooldownSliderFillBaseSize = new Vector2(0.6f, 0.69f);
        // The source starts inactive and is drawn only once something activates it.
        root.SetActive(false);
        return root;
    }

    static SceneObject BuildOrb()
    {
        var root = new SceneObject("PulseOrb");
        var orb = root.AddComponent<EnergyPulseOrbView>();
        orb._spriteRenderer = Layer("Sprite", root.Transform, ShapeOrder + 6);
        orb._visualRoot = orb._spriteRenderer.Transform;
        // The list is positional: a sprite that is not found still takes its slot as null, so
        // later elements keep their index.
        foreach (var element in new[] { "water", "fire", "earth", "electric" })
            orb._elementSprites.Add(FindSprite("bloom_" + element));
        return root;
    }

    static SceneObject BuildCarrier()
    {
        var root = new SceneObject("EnergyCarrier");
        var carrier = root.AddComponent<EnergyProjectileCarrierView>();
        // Body and glow are siblings, so either can be switched or scaled without touching the
        // other.
        var body = new SceneObject("Renderer", root.Transform);
        carrier._rendererRoot = body;
        carrier._spriteRenderer = Layer("Sprite", body.Transform, ShapeOrder + 7, "carrier_projectile", 0.8f);
        var glow = new SceneObject("Bloom", root.Transform);
        var bloom = glow.AddComponent<UnitBloom>();
        bloom._sprShadow = Layer("Shadow", glow.Transform, ShapeOrder + 6);
        bloom._spr = Layer("Glow", glow.Transform, ShapeOrder + 7);
        bloom._lstSpr = [FindSprite("unit_bloom_blue"), FindSprite("unit_bloom_green")];
        // The one shadow sprite is repeated so that indexes 0 and 1 exist in both lists.
        bloom._lstSprShadow = [FindSprite("unit_bloom_shadow"), FindSprite("unit_bloom_shadow")];
        glow.SetActive(false);
        carrier._bloom = bloom;
        return root;
    }
}
