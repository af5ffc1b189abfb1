using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;
using Orvo.Game.Tests.Battle.Flow;
using Orvo.Game.Tools.TroopBattle;

namespace Orvo.Game.Tests.Battle.Troops;

/// The troop_battle scene headless, its first wave running; <see cref="Quiet"/> stops the fixture's timers so
/// a test makes its own carriers on the fixture's road.
public sealed class TroopBattle : IDisposable
{
    public TroopBattle(int seed = 5)
    {
        Scene = new BattleScene(seed: seed, scene: TroopBattleScene.Name);
        Host.RunUntil(() => Driver.State == GameState.Battle, maxFrames: 120);
        Fixture = Host.Scenes.Active!.FindFirst<TroopBattleFixture>()!;
    }

    public BattleScene Scene { get; }

    public Orvo.Engine.Hosting.HeadlessHost Host => Scene.Host;

    public GamePlayManager Driver => Scene.Driver;

    public TroopBattleFixture Fixture { get; }

    public Map Map => Driver.Map!;

    public ProjectileBagManager Bag => Driver.CurrentProjectileBag!;

    public TroopBattle Quiet()
    {
        Fixture.Enabled = false;
        // The fixture's last carriers may still have copies queued; let them come out before clearing the field.
        Host.StepSeconds(0.5f);
        foreach (var unit in ZkObjectManager.Instance!.GetUnitsByTeam("Blue").ToList())
        {
            if (unit.Controller is ProjectileCarrierController and not HeroController)
                unit.Delete();
        }
        // Enemies stay away, so nothing but the test's own carriers moves.
        foreach (var unit in ZkObjectManager.Instance!.GetUnitsByTeam("Red").ToList())
            unit.Transform.Position += new Vector3(40f, 0f, 0f);
        Bag.ClearBag();
        Host.StepFrame();
        return this;
    }

    /// A carrier from the pool, set up as a thrown copy at <paramref name="at"/>.
    public ProjectileCarrierController Carrier(Vector2 at, string pool = ProjectileCarrierSpawner.CarrierPoolId, int channel = 1)
    {
        var unit = ZkObjectManager.Instance!.CreateUnit(pool)!;
        var carrier = (ProjectileCarrierController)unit.Controller!;
        carrier.Setup(null, 1, at, null, Vector3.Zero, null, channel, WeaponIdentityId.None);
        unit.Play();
        return carrier;
    }

    public List<ProjectileCarrierController> Carriers() =>
        [.. ZkObjectManager.Instance!.GetUnitsByTeam("Blue").Select(u => u.Controller).OfType<ProjectileCarrierController>()
            .Where(c => c is not HeroController && c.SceneObject.ActiveInHierarchy)];

    public void Dispose() => Scene.Dispose();
}
