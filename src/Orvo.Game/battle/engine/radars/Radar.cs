using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Engine.Radars;

/// The list of units a weapon, projectile or explosion may hit: units of the chosen teams, groups or ids, kept
/// nearest first as they are added (the list is not re-sorted as they move). The variants fill it by scans of
/// the registry's indexes or by contacts.
public class Radar : Component
{
    [SerializeField] float _range = 1f;
    // Room for a crowd from the start: pooled units bring fresh radars into the battle, and a list that grew at
    // its first targets would allocate in the middle of a wave.
    [NonSerialized] protected readonly List<Unit> _lstTarget = new(TargetCapacity);

    const int TargetCapacity = 32;

    // The radar's own filters, from before a firer shared its lists with it.
    [NonSerialized] List<string>? _ownTeam;
    [NonSerialized] List<string>? _ownGroup;

    /// Team ids to target; <see cref="Setup"/> may share the list with the firer.
    public List<string> LstTargetTeam { get; set; } = [];

    public List<string> LstTargetGroup { get; set; } = [];

    public List<string> LstTargetId { get; set; } = [];

    [field: SerializeField]
    public RadarRenderer? RadarRenderer { get; set; }

    /// The random spread of the range given by each <see cref="SetRange"/>.
    [field: SerializeField]
    public float RangeSaltRandom { get; set; }

    /// The current range, salt included.
    public float Range => _range;

    /// The live list, nearest first when added; read it, radars alone change it.
    public IReadOnlyList<Unit> LstTarget => _lstTarget;

    /// Raised for each unit added.
    public Action<Unit>? OnTargetEnter;

    /// Raised by the contact radars when a unit leaves.
    public Action<Unit>? OnTargetExit;

    /// The team and group filters become these very lists (shared with whoever passed them).
    public void Setup(List<string> lstTargetTeam, List<string> lstTargetGroup)
    {
        _ownTeam ??= LstTargetTeam;
        _ownGroup ??= LstTargetGroup;
        LstTargetTeam = lstTargetTeam;
        LstTargetGroup = lstTargetGroup;
    }

    /// Back to the filters the radar had before any <see cref="Setup"/>: a pooled radar set up without a firer
    /// must not keep the last firer's.
    public void RestoreOwnFilters()
    {
        if (_ownTeam is not null)
            LstTargetTeam = _ownTeam;
        if (_ownGroup is not null)
            LstTargetGroup = _ownGroup;
    }

    /// Range plus a fresh random salt; a result of exactly 0 is logged and kept.
    public virtual void SetRange(float range)
    {
        float salt = RangeSaltRandom > 0f ? Rng.Range(-RangeSaltRandom, RangeSaltRandom) : 0f;
        _range = range + salt;
        if (_range == 0f)
            Log.Error(range + " " + RangeSaltRandom);
        RadarRenderer?.SetRange(_range);
    }

    /// Refreshes the list; the base does nothing.
    public virtual void Scan() { }

    /// The unit's team, group or id is in a non-empty filter.
    public bool IsTarget(Unit unit) =>
        (LstTargetTeam.Count > 0 && LstTargetTeam.Contains(unit.TeamId)) ||
        (LstTargetGroup.Count > 0 && LstTargetGroup.Contains(unit.UnitGroup)) ||
        (LstTargetId.Count > 0 && LstTargetId.Contains(unit.ID));

    /// Inserts the unit before the first listed unit strictly farther away (so the first of equals stays
    /// ahead), then raises <see cref="OnTargetEnter"/>.
    /// Moves a listed target to the front of the list, so the weapon aims at it first; an unlisted one is ignored.
    public void MoveTargetToFront(Unit unit)
    {
        int index = _lstTarget.IndexOf(unit);
        if (index <= 0)
            return;
        _lstTarget.RemoveAt(index);
        _lstTarget.Insert(0, unit);
    }

    public void AddTarget(Unit unit)
    {
        var here = Utils.Position2D(Transform);
        float distance = Vector2.DistanceSquared(here, Utils.Position2D(unit.Transform));
        int index = _lstTarget.Count;
        for (int i = 0; i < _lstTarget.Count; i++)
        {
            if (Vector2.DistanceSquared(here, Utils.Position2D(_lstTarget[i].Transform)) > distance)
            {
                index = i;
                break;
            }
        }
        _lstTarget.Insert(index, unit);
        OnTargetEnter?.Invoke(unit);
    }

    protected void RemoveTarget(Unit unit)
    {
        if (_lstTarget.Remove(unit))
            OnTargetExit?.Invoke(unit);
    }

    protected override void OnDeactivate() => _lstTarget.Clear();

    /// Whether a unit can be listed at all: it is in play, alive and visible.
    protected static bool IsLive(Unit? unit) =>
        unit.IsPresent() && unit.SceneObject.ActiveInHierarchy && unit.IsAlive && !unit.Invisible;
}
