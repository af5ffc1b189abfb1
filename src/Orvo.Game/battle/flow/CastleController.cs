using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Controllers;

namespace Orvo.Game.Battle.Flow;

/// A castle the enemies march on; its fall loses the battle.
public sealed class CastleController : UnitController
{
    protected override void OnCreate()
    {
        if (Unit is { } unit)
            unit.OnDie += OnCastleDie;
    }

    static void OnCastleDie() => GamePlayManager.Instance?.EndGame(false);

    /// Gives the castle its HP, registers it with the battle and starts it.
    public void Setup(double hp)
    {
        if (Unit is not { } unit)
            return;
        // A pooled castle's reset drops its listeners, so each set-up makes sure the loss is wired.
        unit.OnDie -= OnCastleDie;
        unit.OnDie += OnCastleDie;
        unit.Stat.MaxHP = hp;
        ZkObjectManager.Instance?.AddObject(unit);
        unit.Play();
    }

    public override void UpdateDT(float dt) { }
}
