using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;
using Orvo.Game.Battle.Flow;

namespace Orvo.Game.Battle.Grid.Layout;

/// The pipe that carries caught carriers to the hero's ammo bag; its parts are found by child name (the entry
/// gate "long_pipe_gate (1)" and the exit gate "long_pipe_gate"), and its path points run from the pull-in end
/// to the exit at the hero.
public sealed class GreenPipe : Component
{
    public const string PointsName = "Points";
    public const string GateInName = "long_pipe_gate (1)";
    public const string GateOutName = "long_pipe_gate";

    [SerializeField] internal ProjectileCarrierPullOutMoving.PullOutStyle _pullOutStyle;
    [NonSerialized] Vector3 _gateInBaseScale = Vector3.One;
    [NonSerialized] Vector3 _gateOutBaseScale = Vector3.One;
    [SerializeField] internal List<Transform> _lstPoints = [];

    public ProjectileCarrierPullOutMoving.PullOutStyle PullOutStyle => _pullOutStyle;

    Transform? GateIn => Transform.Find(GateInName);

    Transform? GateOut => Transform.Find(GateOutName);

    public IReadOnlyList<Transform> Points => _lstPoints;

    /// The pipe's points in travel order.
    public IReadOnlyList<Transform> GetLstPoints() => _lstPoints;

    protected override void OnCreate()
    {
        _gateInBaseScale = GateIn?.LocalScale ?? Vector3.One;
        _gateOutBaseScale = GateOut?.LocalScale ?? Vector3.One;
    }

    protected override void OnDeactivate()
    {
        Settle(GateIn, _gateInBaseScale);
        Settle(GateOut, _gateOutBaseScale);
    }

    public void PlayGateInAnimation() => Pulse(GateIn, _gateInBaseScale);

    public void PlayGateOutAnimation() => Pulse(GateOut, _gateOutBaseScale);

    static void Settle(Transform? gate, Vector3 baseScale)
    {
        if (gate is null)
            return;
        gate.DoKill();
        gate.LocalScale = baseScale;
    }

    static void Pulse(Transform? gate, Vector3 baseScale)
    {
        if (gate is null)
            return;
        Settle(gate, baseScale);
        Tween.Sequence().SetTarget(gate)
            .Append(gate.DoScale(new Vector3(1.6f * baseScale.X, 1.6f * baseScale.Y, 1f), 0.1f).SetEase(Ease.Linear))
            .Append(gate.DoScale(baseScale, 0.1f).SetEase(Ease.Linear))
            .OnComplete(() => gate.LocalScale = baseScale);
    }
}
