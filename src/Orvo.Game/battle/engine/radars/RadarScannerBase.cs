using Orvo.Engine.Objects;
using Orvo.Engine.Timing;
using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Engine.Radars;

/// A radar that fills its list by searching the registry's indexes inside a shape. With a positive
/// <see cref="TimeScan"/> it scans by itself every that many seconds of game time (the registry's pause does not
/// stop it) and its list persists between scans; with none, every scan rebuilds the list.
public abstract class RadarScannerBase : Radar
{
    [field: SerializeField]
    public float TimeScan { get; set; } = 0.5f;

    /// Whether the unit's position lies inside the shape.
    public abstract bool InShape(Unit unit);

    // Waits end a hair early, as the engine's timed waits do: float deltas summed into the clock fall short.
    const double WakeSlack = 1e-5;

    // Game time of the next scan of its own. A timer rather than a routine, since pooled units switch their
    // radars on with every spawn and a routine costs garbage at each start.
    // The period is taken at activation: a change of TimeScan while active shows at the next activation.
    [NonSerialized] double _nextScanTime = double.MaxValue;
    [NonSerialized] float _scanPeriod;

    protected override void OnActivate()
    {
        _scanPeriod = TimeScan;
        _nextScanTime = _scanPeriod > 0f ? Time.NowAsDouble + _scanPeriod : double.MaxValue;
    }

    protected override void OnDeactivate()
    {
        _nextScanTime = double.MaxValue;
        base.OnDeactivate();
    }

    // Late, so a scan sees the positions the frame's battle pass left.
    protected override void LateTick()
    {
        double now = Time.NowAsDouble;
        if (now + WakeSlack < _nextScanTime)
            return;
        _nextScanTime = now + _scanPeriod;
        Scan();
    }

    public override void Scan()
    {
        if (TimeScan <= 0f)
            _lstTarget.Clear();
        for (int i = _lstTarget.Count - 1; i >= 0; i--)
        {
            var unit = _lstTarget[i];
            if (!IsLive(unit) || !InShape(unit))
                _lstTarget.RemoveAt(i);
        }
        var manager = ZkObjectManager.Instance;
        if (manager is null)
            return;
        for (int i = 0; i < LstTargetTeam.Count; i++)
            AddFrom(manager.GetUnitsByTeam(LstTargetTeam[i]));
        for (int i = 0; i < LstTargetGroup.Count; i++)
            AddFrom(manager.GetUnitsByUnitGroup(LstTargetGroup[i]));
        for (int i = 0; i < LstTargetId.Count; i++)
            AddFrom(manager.GetUnitsById(LstTargetId[i]));
    }

    void AddFrom(IReadOnlyList<Unit> units)
    {
        for (int i = units.Count - 1; i >= 0; i--)
        {
            var unit = units[i];
            if (IsLive(unit) && InShape(unit) && !_lstTarget.Contains(unit))
                AddTarget(unit);
        }
    }
}
