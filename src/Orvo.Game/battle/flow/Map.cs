/*
 * Gives the rest of the battle its fixed places (walls, spawn points, ground, pull-in line) and
 * owns the hero's creation. Setup dresses the background and caches the wall positions, while
 * SetupMainCharacter builds the hero from a unit template and puts it at the spawn anchor. After a
 * layout change RefreshLayoutRuntime must run, because the wall bounds are cached and the hero
 * does not follow its anchor by itself. Optional anchors fall back to others, ending at the map's
 * own transform.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Battle.Engine.Spatial;
using Orvo.Game.Battle.Grid.Layout;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Flow;

/// The battlefield above the grid, part of the same template: its background, walls, anchors and the hero.
/// Positions are read when used, so a layout profile that moves an anchor moves every user at once.
public sealed class Map : Component, IEnergyBattleMap, IEnergyCarrierRoad
{
    public const string MainCharacterUnitId = "ManKing";

    [SerializeField] internal Transform _bgChapterTransform = null!;
    [SerializeField] internal Transform _bgColorTransform = null!;
    [SerializeField] internal HeroId _mainCharacterId = HeroId.HumanKing;
    public Transform wallLeft = null!;
    public Transform wallRight = null!;
    public Transform transEnemySpawnerPos = null!;
    public Transform transPowerupCenterPos = null!;
    public Transform transMainCharacterSpawn = null!;
    public Ground ground = null!;
    public AvoidGridSystem avoidMeleeSystem = null!;
    public AvoidGridSystem avoidRangedSystem = null!;
    public PullInArea pullInArea = null!;
    public GreenPipe greenPipe = null!;
    /// <summary>
    /// Cached copies of the wall positions, and so the exception to reading anchors when used: they
    /// stay 0 until RefreshWallBounds first runs and go stale when a wall moves without it.
    /// </summary>
    [NonSerialized] float _xLeft;
    [NonSerialized] float _xRight;
    [NonSerialized] HeroController? _mainCharacter;

    public Transform? BgChapterTransform => _bgChapterTransform;

    public Transform? BgColorTransform => _bgColorTransform;

    public Ground? Ground => ground;

    public PullInArea? PullInArea => pullInArea;

    public GreenPipe? GreenPipe => greenPipe;

    public AvoidGridSystem? AvoidMeleeSystem => avoidMeleeSystem;

    public AvoidGridSystem? AvoidRangedSystem => avoidRangedSystem;

    public float XLeft => _xLeft;

    public float XRight => _xRight;

    public Transform? WallLeft => wallLeft;

    public Transform? WallRight => wallRight;

    public Transform? TransEnemySpawnerPos => transEnemySpawnerPos;

    public Transform? TransPowerupCenterPos => transPowerupCenterPos;

    public Transform? MainCharacterSpawn => transMainCharacterSpawn;

    public HeroController? MainCharacter => _mainCharacter;

    IEnergyHero? IEnergyBattleMap.MainCharacter => _mainCharacter;

    public Vector3 PowerupCenterPosition => (transPowerupCenterPos ?? Transform).Position;

    public IReadOnlyList<Transform>? GreenPipePoints => greenPipe.Points;

    /// <summary>
    /// Without a line there is no pull-in area, and IsInPullInArea then answers false for every
    /// point.
    /// </summary>
    public bool HasPullInArea => pullInArea.transLine is not null;

    /// At or below the pull-in line; x does not matter.
    public bool IsInPullInArea(float x, float y) => pullInArea.transLine is { } line && y <= line.Position.Y;

    /// <summary>
    /// Either background part is skipped when its object has no sprite renderer. The wall bounds
    /// are cached here too, so XLeft and XRight are valid once this has run.
    /// </summary>
    public void Setup(string mapId, Color bgColor)
    {
        RefreshWallBounds();
        if (_bgChapterTransform.SceneObject.GetComponent<SpriteRenderer>() is { } picture)
            picture.Sprite = VelkorResourceManager.Instance?.GetMapBackground(mapId);
        if (_bgColorTransform.SceneObject.GetComponent<SpriteRenderer>() is { } colour)
            colour.Color = bgColor;
    }

    public void RefreshWallBounds()
    {
        _xLeft = (wallLeft ?? Transform).Position.X;
        _xRight = (wallRight ?? Transform).Position.X;
    }

    /// <summary>
    /// Updates the wall bounds in every case, but moves the hero only on request and only while it
    /// has a unit, so a layout change can leave a hero where it stands.
    /// </summary>
    public void RefreshLayoutRuntime(bool repositionMainCharacter)
    {
        RefreshWallBounds();
        if (!repositionMainCharacter || _mainCharacter?.Unit is null)
            return;
        _mainCharacter.Transform.Position = GetMainCharacterSpawnPos();
        _mainCharacter.Transform.LocalRotation = Quaternion.Identity;
        // Comes after the move, so that the anchor is refreshed against the hero's new position.
        _mainCharacter.RefreshProjectileBagAnchorPosition();
    }

    /// <summary>
    /// Tries the spawn anchor, then the power-up centre, then the map itself, so a layout without a
    /// spawn anchor still yields a position.
    /// </summary>
    public Vector3 GetMainCharacterSpawnPos() => (transMainCharacterSpawn ?? transPowerupCenterPos ?? Transform).Position;

    public void ResetAvoidGridSystem()
    {
        avoidMeleeSystem.Reset();
        avoidRangedSystem.Reset();
    }

    /// Creates the hero from the "ManKing" unit template; a second call replaces the first hero.
    public void SetupMainCharacter()
    {
        if (_mainCharacter?.Unit is { } old)
            old.Delete();
        // Cleared before the new hero is made, so a failure below leaves the map with no hero
        // instead of a reference to the deleted one.
        _mainCharacter = null;
        var unit = ZkObjectManager.Instance?.CreateUnit(MainCharacterUnitId);
        if (unit is null)
        {
            Log.Error("[Map] No unit template '" + MainCharacterUnitId + "' for the hero");
            return;
        }
        if (unit.Controller is not HeroController hero)
        {
            Log.Error("[Map] The unit template '" + MainCharacterUnitId + "' has no hero controller");
            // The unit already exists at this point, so it has to be deleted or it would stay in
            // the battle without an owner.
            unit.Delete();
            return;
        }
        _mainCharacter = hero;
        // Parented to the map before Setup hands over the spawn point; the unit starts playing
        // only after both, when its place and hero id are set.
        unit.Transform.SetParent(Transform, keepWorldPose: true);
        var spawn = GetMainCharacterSpawnPos();
        hero.Setup((int)_mainCharacterId, new Vector2(spawn.X, spawn.Y), null);
        unit.Play();
    }
}
