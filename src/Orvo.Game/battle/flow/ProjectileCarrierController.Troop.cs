/*
 * Takes a carrier through its life, from leaving the pool to being cleared again. Setup resolves
 * its star, identity and ammo channel from the arguments or the spawner, hides the unit, and
 * starts it in the grid or as a thrown copy. EnterStrategy makes the movement object for a state,
 * and UpdateDT moves that object each frame during battle. Entering Ground shows the unit and lets
 * it fight. ResetTroopParts clears what one life collected, but not the event flag, as the unit
 * keeps its delegates.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Damage;
using Orvo.Game.Battle.Engine.Spatial;
using Orvo.Game.Battle.Flow.Troops;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Battle.Presentation;
using Orvo.Game.Battle.Presentation.Player;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Flow;

// A plain carrier of a spawner piece: its set-up from a path, its per-frame step, the strategy of each state
// and the glow it wears inside pipes.
public partial class ProjectileCarrierController
{
    public enum BloomState
    {
        None = 0,
        Blue = 1,
        Green = 2,
    }

    [SerializeField] internal UnitBloom? _bloom;
    [SerializeField] internal FakeRigibody? _fakeRigibody;
    [SerializeField] internal TroopMoveStrategy _moveStrategy;
    [SerializeField] internal VisualEffectId _deleteEffectId = VisualEffectId.Disappear;
    [SerializeField] internal List<TroopSkillUnit?> _lstTroopSkill = [];
    /// <summary>
    /// Seconds to wait before moving; UpdateDT counts it down.
    /// </summary>
    [SerializeField] internal float _delay;
    [NonSerialized] int _totalTroops = 1;
    /// <summary>
    /// Setup keeps the present value when the path has no spawner data to read a star from.
    /// </summary>
    [NonSerialized] int _star = 1;
    [NonSerialized] WeaponIdentityId _identityId;
    [NonSerialized] int _ammoChannelId;
    [NonSerialized] BlockUnit? _root;
    [NonSerialized] BlockSpawnerPath? _path;
    [NonSerialized] readonly List<TroopBuffInfo> _lstTroopBuff = [];
    [NonSerialized] readonly List<WeaponUpgradeInfo> _lstWeaponUpgrade = [];
    [NonSerialized] TroopWeapon? _troopWeapon;
    /// <summary>
    /// Left set by ResetTroopParts on purpose of the pooling: clearing it would attach the additive
    /// handlers a second time.
    /// </summary>
    [NonSerialized] bool _unitEventsBound;

    public int TotalTroops
    {
        get => _totalTroops;
        set => _totalTroops = value;
    }

    public int Star => _star;

    public WeaponIdentityId IdentityId => _identityId;

    public int AmmoChannelId => _ammoChannelId;

    public BlockUnit? Root => _root;

    public BlockSpawnerPath? Path => _path;

    public List<TroopBuffInfo> LstTroopBuff => _lstTroopBuff;

    public List<WeaponUpgradeInfo> LstWeaponUpgrade => _lstWeaponUpgrade;

    public FakeRigibody? FakeRigibody => _fakeRigibody;

    public TroopWeapon? TroopWeapon => _troopWeapon;

    public IReadOnlyList<TroopSkillUnit?> LstTroopSkill => _lstTroopSkill;

    public bool IsMelee => _isMelee;

    /// The charge a passing carrier gives a power-up piece and a castle-technology piece.
    public float PowerupValue => 0f;

    public float CastleTechValue => 1f;

    /// Prepares a carrier taken from the pool: a first carrier walks its path from the first piece, a copy
    /// (start index other than 0) is thrown from where its source ended.
    public virtual void Setup(BlockSpawnerPath? path, int startIndex, Vector2 startPos, IReadOnlyList<TroopBuffInfo>? baseBuffs,
        Vector3 baseDir, IReadOnlyList<WeaponUpgradeInfo>? baseUpgrades, int ammoChannelId, WeaponIdentityId identityId)
    {
        _path = path;
        _root = path?.Spawner;
        _star = _root?.Data?.Star ?? _star;
        var spawner = _root as BlockSpawner;
        // An identity passed in wins; with None the spawner's own identity is used.
        _identityId = identityId != WeaponIdentityId.None ? identityId
            : Orvo.Game.Data.VelkorUtils.NormalizeSpawnerIdentityId(_root?.Data?.Spawner);
        // A channel above 0 wins, then the spawner's, and 0 remains when the root is not a
        // BlockSpawner.
        _ammoChannelId = ammoChannelId > 0 ? ammoChannelId : spawner?.WeaponChannelId ?? 0;
        _troopRole = TroopRole.Shooter;
        Transform.Position = new Vector3(startPos.X, startPos.Y, 0f);
        // The body stays hidden through the grid and pipes until EnterStrategy handles Ground.
        if (Unit is { } unit)
            unit.Invisible = true;
        // Emptied before the inherited entries are added, so nothing from an earlier life mixes
        // in.
        _lstTroopBuff.Clear();
        foreach (var buff in baseBuffs ?? [])
            AddTroopBuff(buff.Id, buff.Star);
        _lstWeaponUpgrade.Clear();
        foreach (var upgrade in baseUpgrades ?? [])
            AddWeaponUpgrade(upgrade.Id, upgrade.Star);
        BindVictory();
        if (startIndex != 0)
            ChangeState(State.Drop, new ProjectileCarrierDropMoving.Param { BaseDir = baseDir });
        else
            ChangeState(State.PuzzleGrid, new ProjectileCarrierInPuzzleMoving.Param { Path = path, StartIndex = 0 });
        BindUnitEvents();
    }

    void BindUnitEvents()
    {
        if (Unit is not { } unit)
            return;
        // A pooled unit keeps its delegates across lives; attach the additive ones once per controller.
        if (!_unitEventsBound)
        {
            unit.OnBeginKnockback += OnBeginKnockback;
            unit.OnPreTakeDamage += OnPreTakeDamage;
            _unitEventsBound = true;
        }
        // Assignment replaces the handler of an earlier life, so repeating it on each Setup cannot
        // stack calls.
        unit.OnDelete = OnDeleteEvent;
        unit.OnDie = OnDieEvent;
    }

    /// A thrown unit stays inside the ground's bounds and drops whatever path its body was on.
    public virtual void OnBeginKnockback(Knockback knockback)
    {
        if (GamePlayManager.Instance?.Map?.Ground is { } ground)
            knockback.Fly?.SetBounds(ground.GetKnockbackBounds(), false);
        // Runs even without a ground to set bounds from, so the old path cannot pull against the
        // throw.
        _fakeRigibody?.Reset();
    }

    public override void UpdateDT(float dt)
    {
        // A carrier never outlives the battle phase of its wave.
        if (GamePlayManager.Instance is not { State: GameState.Battle })
        {
            // A missing manager also fails the pattern above, so the unit is deleted in that case
            // too.
            Unit?.Delete();
            return;
        }
        if (Pause)
            return;
        // The frame that ends the delay does not move the carrier, and its spare time is dropped:
        // a delay of 0.05 with a dt of 0.1 starts moving on the next frame. A paused carrier does
        // not count down.
        if (_delay > 0f)
        {
            _delay -= dt;
            return;
        }
        if (_state != State.Victory)
            _troopMoving?.Move(dt);
    }

    /// Creates the strategy of a state; Victory keeps the previous one, no longer moved.
    protected virtual void EnterStrategy(State state, object? param)
    {
        // A state without a case, Victory among them, leaves _troopMoving as it was.
        switch (state)
        {
            case State.Drop:
                _troopMoving = new ProjectileCarrierDropMoving(this, param);
                break;
            case State.PuzzleGrid:
                _troopMoving = new ProjectileCarrierInPuzzleMoving(this, param);
                break;
            case State.PullIn:
                _troopMoving = new ProjectileCarrierPullInMoving(this, param);
                break;
            case State.InGreenPipe:
                _troopMoving = new ProjectileCarrierInGreenPipeMoving(this, param);
                break;
            case State.PullOut:
                _troopMoving = new ProjectileCarrierPullOutMoving(this, param);
                break;
            case State.Ground:
                // Ignores the passed param and builds its own from the serialized _moveStrategy.
                _troopMoving = new ProjectileCarrierGroundMoving(this, new ProjectileCarrierGroundMoving.Param { MoveStrategy = _moveStrategy });
                if (Unit is { } unit)
                    unit.Invisible = false;
                PauseAttack(false);
                var map = GamePlayManager.Instance?.Map;
                // Depends on _isMelee, which SetupWeapon sets, so the weapon must be in place
                // before this state is entered. Without a map the system is null.
                _fakeRigibody?.ChangeAvoidGridSystem(_isMelee ? map?.AvoidMeleeSystem : map?.AvoidRangedSystem);
                // Clears any turn left from the way here, so the body stands upright on the field.
                Transform.LocalRotation = Quaternion.Identity;
                break;
        }
    }

    /// Shows the glow instead of the body inside pipes, or the body at its field scale.
    public void EnableBloom(BloomState state)
    {
        // The renderer's object is switched off rather than the unit, so the carrier keeps running
        // while its body is hidden.
        var body = Unit?.Renderer?.SceneObject;
        switch (state)
        {
            case BloomState.Green:
                _bloom?.ShowGreen();
                body?.SetActive(false);
                Transform.LocalScale = Vector3.One;
                break;
            case BloomState.Blue:
                _bloom?.ShowBlue();
                body?.SetActive(false);
                Transform.LocalScale = Vector3.One;
                break;
            // None and any unknown value bring the body back; the glow cases use scale 1 in place
            // of _unitScale.
            default:
                _bloom?.Hide();
                body?.SetActive(true);
                Transform.LocalScale = new Vector3(_unitScale, _unitScale, 1f);
                break;
        }
    }

    public void UpdateTroopSkill(float dt) => _troopWeapon?.UpdateDT(dt);

    void PlayDeleteEffect()
    {
        if (Unit is not { } unit)
            return;
        if (ZkObjectManager.Instance?.CreateVisualEffect(_deleteEffectId) is not { } effect)
            return;
        // Takes the unit's position but sets z to 0, so depth does not carry over to the effect.
        var p = unit.Transform.Position;
        effect.Transform.Position = new Vector3(p.X, p.Y, 0f);
        effect.Transform.LocalScale = Vector3.One;
        effect.Play();
    }

    /// <summary>
    /// Returns the carrier's parts to their starting values for the next life. Path, root and star
    /// are not touched here; Setup assigns them again.
    /// </summary>
    void ResetTroopParts()
    {
        if (_troopWeapon is { } troopWeapon)
        {
            troopWeapon.Reset();
            // The reference is dropped after its reset because the next loadout finds a new
            // component.
            _troopWeapon = null;
        }
        foreach (var skill in _lstTroopSkill)
        {
            if (skill is null)
                continue;
            // Empty slots are skipped, and the list itself stays because it is serialized set-up,
            // not something collected.
            skill.Reset();
            skill.IsRunning = false;
        }
        _fakeRigibody?.Reset();
        _totalTroops = 1;
        _lstTroopBuff.Clear();
        _lstWeaponUpgrade.Clear();
        _identityId = WeaponIdentityId.None;
        _ammoChannelId = 0;
        if (Unit?.Renderer is UnitVelkorTestRenderer renderer)
            renderer.Reset();
    }

    /// <summary>
    /// Fixed answers here and below: the buffs and upgrades in the carrier's lists do not change
    /// them.
    /// </summary>
    public bool HasPowerupBuff() => false;

    public int GetEvolveLevel() => 0;

    public int GetTroopLevel() => 1;
}
