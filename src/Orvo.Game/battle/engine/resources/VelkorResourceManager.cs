using Orvo.Engine.Assets;
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Core;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Battle.Engine.Resources;

/// The scene's registry of object templates, map backgrounds and the common and gameplay sprite atlases.
/// Scene builders fill the lists in order with the Add members; every look-up returns the first match or
/// null, silently. The first registry created in a scene registers as <see cref="Instance"/>; a later one
/// destroys its own object.
public sealed partial class VelkorResourceManager : Battle.Engine.ZkResourceManager
{
    public const string CommonAtlasName = MenuArt.CommonAtlasName;
    public const string GameplayAtlasName = "gameplay";
    public const string CommonAtlasFolder = MenuArt.CommonAtlasFolder;
    public const string GameplayAtlasFolder = "assets/sprites/gameplay";

    readonly List<SceneObject> _units = [];
    readonly List<(SceneObject Template, string? Id)> _unitEffectObjects = [];
    readonly List<SceneObject> _visualEffectObjects = [];
    readonly List<SceneObject> _projectiles = [];
    readonly List<SceneObject> _explosions = [];
    readonly List<SceneObject> _uiEffectObjects = [];
    readonly List<Sprite> _mapBackgrounds = [];
    readonly List<SceneObject> _blockUnits = [];
    readonly List<SceneObject> _uiBlockUnits = [];
    readonly List<SceneObject> _weaponDatas = [];
    readonly List<SceneObject> _puzzleGrids = [];
    readonly List<SceneObject> _energyWeaponFactoryTemplates = [];
    readonly List<SceneObject> _harmAttackObjects = [];
    SpriteAtlasContainer<Sprite>? _sprAtlasCommon;
    SpriteAtlasContainer<Sprite>? _sprAtlasGameplay;

    /// The registered registry; null before one is created and once it is destroyed.
    public static VelkorResourceManager? Instance => GameContext.CurrentOrNull?.Singletons.Find<VelkorResourceManager>() is { } held && held.IsPresent() ? held : null;

    /// Appends a template to the list of its kind; a null template is left out. A unit effect added here
    /// is found by its object name only (see <see cref="AddUnitEffectObject"/>).
    public void AddTemplate(VelkorTemplateKind kind, SceneObject? template)
    {
        if (template is null)
            return;
        if (kind == VelkorTemplateKind.UnitEffectObject)
            _unitEffectObjects.Add((template, null));
        else if (ListOf(kind) is { } list)
            list.Add(template);
        else
            Log.Error("No template list of kind " + kind + " for " + template.Name);
    }

    /// Appends the host template registered under <paramref name="templateName"/> (built now) and returns
    /// it; null, with the host's "Template not found" error line, when there is none.
    public SceneObject? AddTemplate(VelkorTemplateKind kind, string templateName)
    {
        var template = GameHost.Current.Templates.Find(templateName);
        AddTemplate(kind, template);
        return template;
    }

    /// Appends a unit effect template that is also found by its effect id.
    public void AddUnitEffectObject(SceneObject? template, string? id)
    {
        if (template is not null)
            _unitEffectObjects.Add((template, id));
    }

    public void AddMapBackground(Sprite? sprite)
    {
        if (sprite is not null)
            _mapBackgrounds.Add(sprite);
    }

    protected override void OnCreate()
    {
        if (Instance is { } held && !ReferenceEquals(held, this))
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        GameContext.Current.Singletons.Set(this);
        // Opened now rather than on first use, so a missing sprite folder shows when the scene starts.
        _ = CommonAtlas;
        _ = GameplayAtlas;
    }

    protected override void OnDispose()
    {
        var registry = GameContext.CurrentOrNull?.Singletons;
        if (registry is not null && ReferenceEquals(registry.Find<VelkorResourceManager>(), this))
            registry.Set<VelkorResourceManager>(null);
    }

    SpriteAtlasContainer<Sprite> CommonAtlas => _sprAtlasCommon ??= OpenAtlas(CommonAtlasName, CommonAtlasFolder);

    SpriteAtlasContainer<Sprite> GameplayAtlas => _sprAtlasGameplay ??= OpenAtlas(GameplayAtlasName, GameplayAtlasFolder);

    // An atlas another scene (or a test) has put in the library already is shared, not built again.
    static SpriteAtlasContainer<Sprite> OpenAtlas(string name, string folder)
    {
        var library = GameHost.Current.GetService<SpriteLibrary>();
        var atlas = library.FindAtlas(name) ?? library.LoadSvgAtlas(name, folder);
        return new SpriteAtlasContainer<Sprite>(atlas.FindSprite);
    }

    List<SceneObject>? ListOf(VelkorTemplateKind kind) => kind switch
    {
        VelkorTemplateKind.Unit => _units,
        VelkorTemplateKind.VisualEffectObject => _visualEffectObjects,
        VelkorTemplateKind.Projectile => _projectiles,
        VelkorTemplateKind.Explosion => _explosions,
        VelkorTemplateKind.UIEffectObject => _uiEffectObjects,
        VelkorTemplateKind.BlockUnit => _blockUnits,
        VelkorTemplateKind.UIBlockUnit => _uiBlockUnits,
        VelkorTemplateKind.Weapon => _weaponDatas,
        VelkorTemplateKind.PuzzleGrid => _puzzleGrids,
        VelkorTemplateKind.EnergyWeaponFactory => _energyWeaponFactoryTemplates,
        VelkorTemplateKind.HarmAttackObject => _harmAttackObjects,
        _ => null,
    };
}
