/*
 * Plays each weapon trial layout as a battle and watches until every weapon in it has shown its
 * effect. The scene is opened under the layout's name, the trial driver lays out the pieces, and
 * the battle starts only after that. Each frame then removes from a pending set the weapons whose
 * effect has been seen, and the test passes when the set is empty, the ports are active and no
 * errors were logged.
 */
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Tests.Battle.Flow;
using Orvo.Game.Tools.WeaponTrial;

namespace Orvo.Game.Tests.Tools;

/// Each weapon trial on stage 3's board: its pieces all fit, every weapon gets all its ports' elements, and in
/// the battle each one does what its output type says (the hero shoots its shot, shields, heals with a boost,
/// or a source runs faster).
public sealed class WeaponTrialTests
{
    public static TheoryData<string> LayoutNames => [.. WeaponTrialScene.Layouts.Select(l => l.Name)];

    [Theory]
    [MemberData(nameof(LayoutNames))]
    public void Every_weapon_of_a_trial_is_powered_and_fires_its_output(string layoutName)
    {
        var layout = WeaponTrialScene.Layouts.Single(l => l.Name == layoutName);
        using var scene = new BattleScene("3", scene: WeaponTrialScene.Prefix + layoutName);
        var fired = new HashSet<string>();
        // Subscribed before the battle starts so that the first shot is not missed.
        scene.Hero.OnWeaponFired += info => fired.Add(info.WeaponId);
        var energy = scene.Driver.EnergyPuzzleV2!;
        var trial = scene.Host.Scenes.FindFirst<WeaponTrialDriver>()!;
        scene.Host.RunUntil(() => trial.IsLaidOut, maxFrames: 10);
        scene.Host.StepFrame();
        scene.Play();
        var pending = layout.Weapons.Select(w => w.WeaponId).ToHashSet();
        bool shielded = false, boosted = false, sped = false;
        // The limit of 2700 frames is 45 seconds at 60 frames a second; the loop ends sooner when
        // nothing is pending or the battle is over.
        for (int frame = 0; frame < 60 * 45 && pending.Count > 0 && scene.Driver.State != GameState.End; frame++)
        {
            scene.Host.StepFrame();
            // These effects can fade again, so each flag stays true once it has been seen. The
            // flags are not tied to a weapon: one shield satisfies each pending weapon of the
            // shield type.
            shielded |= scene.Hero.Unit!.GetHPShield() > 0;
            boosted |= scene.Hero.EnergyAttackBoostPercent > 0f;
            sped |= energy.Board.Sources.Any(s => s.SpeedBoostTimer > 0f);
            // Walks a copy, because finished weapons are removed from the set inside the loop.
            foreach (string id in pending.ToList())
            {
                var output = ConfigManager.EnergyPuzzleWeapon!.GetByWeaponId(id)!.OutputType;
                bool done = output switch
                {
                    EnergyWeaponOutputType.Shield => shielded,
                    EnergyWeaponOutputType.Heal => boosted,
                    EnergyWeaponOutputType.SourceSpeedBoost => sped,
                    _ => fired.Contains(id),
                };
                if (done)
                    pending.Remove(id);
            }
        }

        Assert.Equal(layout.Weapons.Count, energy.Board.Weapons.Count);
        Assert.All(energy.Board.Weapons, w => Assert.True(w.IsAllPortsActive(), w.WeaponId + " is missing an element"));
        Assert.Empty(pending);
        Assert.Empty(scene.Errors);
    }
}
