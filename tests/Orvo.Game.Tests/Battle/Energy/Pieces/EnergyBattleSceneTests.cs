/*
 * Plays the whole energy chain in a real scene and checks its order, its pause and its source
 * views. The driver starts the battle, and the host then steps frames until a condition holds or a
 * frame limit runs out. Orbs and carriers are read from the controller's pools, and shots from the
 * driver's bag.
 */
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Grid;

namespace Orvo.Game.Tests.Battle.Energy.Pieces;

/// The energy scene played through a battle: pulses reach the weapons as orbs, full weapons send carriers
/// down the green pipe, and the bag receives and fires their ammo.
public sealed class EnergyBattleSceneTests : IDisposable
{
    readonly EnergyScene _scene = new();

    public void Dispose()
    {
        // An error logged during a battle fails the test even when its own conditions were met.
        Assert.Empty(_scene.Host.LogLines.Errors);
        _scene.Dispose();
    }

    EnergyPulseOrbPool Orbs => (EnergyPulseOrbPool)_scene.Energy.PulseOrbPool!;

    EnergyProjectileCarrierPool Carriers => (EnergyProjectileCarrierPool)_scene.Energy.CarrierPool!;

    [Fact]
    public void A_battle_sends_orbs_then_carriers_whose_ammo_the_bag_fires()
    {
        // Without power no weapon would fill, and the waits below would run out without showing
        // why.
        Assert.All(_scene.Energy.Board.Weapons, w => Assert.True(w.IsOn, w.WeaponId + " should be powered"));
        _scene.Driver.StartWaveBattle();
        _scene.Host.RunUntil(() => Orbs.Active.Count > 0, maxFrames: 600);
        // Waits for a carrier inside the pipe, which proves that the bag granted it a place.
        _scene.Host.RunUntil(() => Carriers.Active.Any(c => c.State == EnergyProjectileCarrierView.MoveState.GreenPipe), maxFrames: 1200);
        _scene.Host.RunUntil(() => _scene.Driver.Bag!.Fired > 0, maxFrames: 1200);
    }

    [Fact]
    public void Pause_freezes_orbs_and_carriers_in_place()
    {
        _scene.Driver.StartWaveBattle();
        _scene.Host.RunUntil(() => Orbs.Active.Count > 0 && Carriers.Active.Count > 0, maxFrames: 1200);
        ZkObjectManager.Instance!.IsPause = true;
        // Remembers the position of each moving object, keyed by the object itself, for comparison
        // during and after the pause.
        var before = Orbs.Active.Concat<Orvo.Engine.Objects.Component>(Carriers.Active).ToDictionary(c => c, c => c.Transform.Position);
        _scene.Host.StepSeconds(1f);
        foreach (var (moving, at) in before)
            Assert.Equal(at, moving.Transform.Position);
        ZkObjectManager.Instance.IsPause = false;
        _scene.Host.StepSeconds(0.2f);
        // One moved object is enough, as a carrier may rightly hang still while it waits for a
        // place.
        Assert.Contains(before, kv => kv.Key.Transform.Position != kv.Value);
    }

    [Fact]
    public void Sources_stand_at_the_middles_of_their_edges_with_bars_only_in_battle()
    {
        var field = _scene.Driver.Battlefield!.Transform;
        // This stage has no source on the right edge, so that view stays hidden.
        Assert.False(field.Find("EnergySource_Right")!.SceneObject.ActiveSelf);
        var views = new[] { "Left", "Up", "Down" }.Select(s => field.Find("EnergySource_" + s)!.SceneObject.GetComponent<EnergyPuzzleSourceView>()!).ToList();
        Assert.All(views, v => Assert.True(v.SceneObject.ActiveSelf));
        var grid = _scene.Grid;
        var centre = grid.Transform.Position;
        foreach (var view in views)
        {
            var p = view.Transform.Position - centre;
            // Measured from the grid's centre, the middle of an edge has one coordinate near 0: X
            // for the upper and lower edges, Y for the left one.
            Assert.True(MathF.Abs(p.X) < 0.01f || MathF.Abs(p.Y) < 0.01f, view.SceneObject.Name + " is off its edge's middle");
            Assert.False(view.CooldownFill!.Enabled);
        }
        _scene.Driver.StartWaveBattle();
        // One frame lets the views take up the battle state before their bars are read.
        _scene.Host.StepFrame();
        Assert.All(views, v => Assert.True(v.CooldownFill!.Enabled));
        Assert.Equal(GameState.Battle, _scene.Driver.State);
    }
}
