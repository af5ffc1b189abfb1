/*
 * Tests the registry that hands out templates, map backgrounds and atlas sprites by name. Most
 * tests create it as a component on a new scene object, fill it through its Add methods and read
 * it back through the typed getters. The registry is reached through a static Instance, so each
 * test runs in its own TestGame, which is disposed at the end. Tests that need known sprites put
 * their own common and gameplay atlases into the host's SpriteLibrary before creating the
 * registry, because the registry loads the shipped ones when it starts.
 */
using Orvo.Engine.Assets;
using Orvo.Engine.Logging;
using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;
using Orvo.Game.Tests.Core;
using static Orvo.Game.Battle.Engine.Resources.VelkorTemplateKind;

namespace Orvo.Game.Tests.Data.Resources;

public sealed class VelkorResourceManagerTests : IDisposable
{
    readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Lookups compare names, so every test sprite can share one page that has no pixel data.
    /// </summary>
    static readonly Texture Page = new("page", 8, 8, (byte[]?)null);

    static Sprite Art(string name) => new(name, Page, new Rect(0, 0, 1, 1), Vector2.Zero);

    /// <summary>
    /// Call this before NewRegistry so the atlas is in the library when the registry starts. The
    /// atlas is returned so that a test can add sprites to it later.
    /// </summary>
    SpriteAtlas PutAtlas(string name, params string[] sprites)
    {
        var atlas = new SpriteAtlas(name);
        foreach (var sprite in sprites)
            atlas.Add(Art(sprite));
        _game.Host.GetService<SpriteLibrary>().Add(atlas);
        return atlas;
    }

    static VelkorResourceManager NewRegistry(string objectName = "Resources") =>
        new SceneObject(objectName).AddComponent<VelkorResourceManager>();

    static SceneObject Template(string name) => new(name);

    /// <summary>
    /// Maps a template kind to its getter so one theory can cover them all. Block and harm kinds
    /// take an enumeration value, so their test names must be exact member names or Enum.Parse
    /// throws.
    /// </summary>
    static SceneObject? Lookup(VelkorResourceManager m, VelkorTemplateKind kind, string name) => kind switch
    {
        Unit => m.GetUnit(name),
        UnitEffectObject => m.GetUnitEffectObject(name),
        VisualEffectObject => m.GetVisualEffectObject(name),
        Projectile => m.GetProjectile(name),
        Explosion => m.GetExplosion(name),
        UIEffectObject => m.GetUIEffectObject(name),
        BlockUnit => m.GetBlockUnit(Enum.Parse<BlockUnitType>(name)),
        UIBlockUnit => m.GetUIBlockUnit(Enum.Parse<BlockUnitType>(name)),
        Weapon => m.GetWeapon(name),
        VelkorTemplateKind.PuzzleGrid => m.GetPuzzleGrid(name),
        EnergyWeaponFactory => m.GetEnergyWeaponFactory(name),
        HarmAttackObject => m.GetHarmAttackObject(Enum.Parse<HarmAttachId>(name)),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    [Theory]
    [InlineData(Unit, "Knight")]
    [InlineData(UnitEffectObject, "HPShield")]
    [InlineData(VisualEffectObject, "HitSpark")]
    [InlineData(Projectile, "Arrow")]
    [InlineData(Explosion, "Blast")]
    [InlineData(UIEffectObject, "CoinBurst")]
    [InlineData(BlockUnit, "PathPipeCorner")]
    [InlineData(UIBlockUnit, "PathPipeTee")]
    [InlineData(Weapon, "Bow")]
    [InlineData(VelkorTemplateKind.PuzzleGrid, "Grid7x5")]
    [InlineData(EnergyWeaponFactory, "Laser_01")]
    [InlineData(HarmAttackObject, "HarmIce")]
    public void A_template_is_found_by_its_exact_name_in_its_own_list_and_the_first_wins(VelkorTemplateKind kind, string name)
    {
        var m = NewRegistry();
        // The right name goes into a wrong list: Projectile when testing Unit, Unit for the other
        // kinds. A search across lists would find it and fail the null check below.
        m.AddTemplate(kind == Unit ? Projectile : Unit, Template(name));
        // Upper and lower case variants sit in the right list, so a lookup that ignored case would
        // also fail.
        m.AddTemplate(kind, Template(name.ToUpperInvariant()));
        m.AddTemplate(kind, Template(name.ToLowerInvariant()));
        Assert.Null(Lookup(m, kind, name));

        var first = Template(name);
        // The exact name is added twice after the decoys, and the getter must return the earlier
        // of the two objects.
        m.AddTemplate(kind, first);
        m.AddTemplate(kind, Template(name));
        Assert.Same(first, Lookup(m, kind, name));
    }

    [Fact]
    public void A_unit_effect_is_also_found_by_its_effect_id()
    {
        var m = NewRegistry();
        var shield = Template("HPShieldEffect");
        // The effect id differs from the object's name, and both keys must lead to the same
        // template.
        m.AddUnitEffectObject(shield, "HPShield");
        Assert.Same(shield, m.GetUnitEffectObject("HPShield"));
        Assert.Same(shield, m.GetUnitEffectObject("HPShieldEffect"));
        Assert.Null(m.GetUnitEffectObject(null));
    }

    [Fact]
    public void Blank_ids_and_destroyed_templates_find_nothing()
    {
        var m = NewRegistry();
        // A template really named with a space is present, so the null result below shows that a
        // blank id is refused before names are compared.
        m.AddTemplate(EnergyWeaponFactory, Template(" "));
        var dead = Template("Knight");
        var alive = Template("Knight");
        m.AddTemplate(Unit, dead);
        m.AddTemplate(Unit, alive);
        // Immediate destruction makes the object dead before the lookup runs, without stepping a
        // frame. It was added first, so finding the other Knight proves that dead entries are
        // skipped.
        dead.DestroyImmediate();

        Assert.Null(m.GetEnergyWeaponFactory(" "));
        Assert.Null(m.GetEnergyWeaponFactory(null));
        Assert.Null(m.GetUnit(null));
        Assert.Same(alive, m.GetUnit("Knight"));
        Assert.Empty(_game.Host.LogLines.Errors);
    }

    [Fact]
    public void Host_templates_are_added_by_name_and_a_missing_one_is_named_in_an_error()
    {
        _game.Host.Templates.Register("KnightPrefab", () => new SceneObject("Knight"));
        var m = NewRegistry();

        // The host is asked for "KnightPrefab", but the created object is called "Knight", and
        // that object name is the key for GetUnit.
        var knight = m.AddTemplate(Unit, "KnightPrefab");
        Assert.Null(m.AddTemplate(Unit, "NoSuchPrefab"));

        Assert.Same(knight, m.GetUnit("Knight"));
        Assert.Equal(1, _game.Host.LogLines.Count("Template not found: NoSuchPrefab"));
    }

    [Fact]
    public void A_map_background_is_found_by_its_sprite_name()
    {
        var m = NewRegistry();
        var forest = Art("map_forest");
        m.AddMapBackground(forest);
        m.AddMapBackground(Art("map_forest"));
        Assert.Same(forest, m.GetMapBackground("map_forest"));
        Assert.Null(m.GetMapBackground("map_Forest"));
    }

    [Fact]
    public void A_second_registry_removes_its_object_and_the_first_stays_registered()
    {
        var first = NewRegistry("First");
        var second = NewRegistry("Second");
        // The step lets the pending removal of the second object finish before its state is
        // checked.
        _game.Host.StepFrame();

        Assert.Same(first, VelkorResourceManager.Instance);
        Assert.True(second.SceneObject.IsDestroyed);
        // Giving way to an existing registry is a normal event and must not log a warning or
        // anything more severe.
        Assert.DoesNotContain(_game.Host.LogLines.Entries, e => e.Level >= LogLevel.Warning);

        // Destroying the holder must clear Instance once the frame has run. Otherwise a later
        // registry would give way to a dead one.
        SceneObject.Destroy(first.SceneObject);
        _game.Host.StepFrame();
        Assert.Null(VelkorResourceManager.Instance);
        var next = NewRegistry("Next");
        Assert.Same(next, VelkorResourceManager.Instance);
    }

    [Fact]
    public void The_shipped_common_and_gameplay_atlases_are_loaded_when_the_registry_starts()
    {
        var m = NewRegistry();
        var library = _game.Host.GetService<SpriteLibrary>();

        Assert.NotNull(library.FindAtlas(VelkorResourceManager.CommonAtlasName));
        Assert.NotNull(library.FindAtlas(VelkorResourceManager.GameplayAtlasName));
        Assert.Equal("arrow", m.GetCommonIcon("arrow")?.Name);
        Assert.Equal("coin", m.GetGameplayIcon("coin")?.Name);
        // The coin exists in the gameplay atlas alone, so this shows that the common lookup does
        // not search the other atlas.
        Assert.Null(m.GetCommonIcon("coin"));
        Assert.Null(m.GetGameplayIcon(null));
        Assert.Empty(_game.Host.LogLines.Errors);
    }

    [Fact]
    public void A_missing_sprite_stays_missing_after_the_atlas_gains_it()
    {
        var common = PutAtlas(VelkorResourceManager.CommonAtlasName);
        PutAtlas(VelkorResourceManager.GameplayAtlasName);
        var m = NewRegistry();

        // This first miss is what gets remembered. The sprite added on the next line therefore
        // stays invisible to this registry.
        Assert.Null(m.GetCommonIcon("icon_gold"));
        common.Add(Art("icon_gold"));
        Assert.Null(m.GetCommonIcon("icon_gold"));
        Assert.Null(m.GetGameplayIcon("icon_gold"));
    }

    /// <summary>
    /// The three cases are: both names present, where the plain id wins; only the Epic name
    /// present, which is the second choice; and only a Rare sprite, which does not serve an Epic
    /// request.
    /// </summary>
    [Theory]
    [InlineData(new[] { "helmet_01", "helmet_01_Epic" }, "helmet_01")]
    [InlineData(new[] { "helmet_01_Epic" }, "helmet_01_Epic")]
    [InlineData(new[] { "helmet_01_Rare" }, null)]
    public void An_equipment_icon_is_the_id_else_the_id_with_its_rarity(string[] sprites, string? expected)
    {
        PutAtlas(VelkorResourceManager.CommonAtlasName, sprites);
        PutAtlas(VelkorResourceManager.GameplayAtlasName);
        var m = NewRegistry();

        Assert.Equal(expected, m.GetEquipmentIcon("helmet_01", EquipmentRarity.Epic)?.Name);
        Assert.Null(m.GetEquipmentIcon(" ", EquipmentRarity.Epic));
    }

    /// <summary>
    /// Tags, locks and titles put a prefix before the rarity name, while backgrounds and type icons
    /// use the bare name. Values without a member, such as rarity 9 or type 12, appear as their
    /// number.
    /// </summary>
    [Theory]
    [InlineData("tag", 2, "tag_Rare")]
    [InlineData("tag", 9, "tag_9")]
    [InlineData("lock", 3, "lock_Epic")]
    [InlineData("title", 4, "title_Legendary")]
    [InlineData("bg", 5, "Mythical")]
    [InlineData("type", 2, "Helmet")]
    [InlineData("type", 12, "12")]
    public void Equipment_sprites_are_named_after_the_enumeration_value(string lookup, int value, string expected)
    {
        // The same sprite goes into both atlases, so the test fixes the name that is asked for and
        // not the atlas it comes from.
        PutAtlas(VelkorResourceManager.CommonAtlasName, expected);
        PutAtlas(VelkorResourceManager.GameplayAtlasName, expected);
        var m = NewRegistry();
        var rarity = (EquipmentRarity)value;

        var sprite = lookup switch
        {
            "tag" => m.GetEquipmentTag(rarity),
            "lock" => m.GetEquipmentLockIcon(rarity),
            "title" => m.GetEquipmentTitle(rarity),
            "bg" => m.GetEquipmentRarityBg(rarity),
            _ => m.GetEquipmentTypeIcon((EquipmentType)value),
        };
        Assert.Equal(expected, sprite?.Name);
    }
}
