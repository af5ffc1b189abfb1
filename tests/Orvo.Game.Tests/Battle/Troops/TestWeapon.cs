using Orvo.Game.Battle.Engine.Weapons;

namespace Orvo.Game.Tests.Battle.Troops;

/// A weapon whose shot events a test raises by hand.
public sealed class TestWeapon : Weapon
{
    public void PreShot() => RaisePreShot();

    public void ShotEnd() => RaiseShotEnd();
}
