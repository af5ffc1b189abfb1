/*
 * Plays the same stage at three time scales and demands identical results, so the simulation may
 * not depend on how much game time a frame covers. Play builds the board, drives the battle to its
 * end and returns an Outcome for comparison.
 */
using Orvo.Engine.Timing;
using Orvo.Game.Battle.Grid;

namespace Orvo.Game.Tests.Battle.Flow;

public sealed class GameSpeedTests
{
    /// <summary>
    /// Being a record it compares by value, so one Assert.Equal covers all four results.
    /// </summary>
    sealed record Outcome(bool Won, int Waves, int Kills, double HeroHealth);

    // One pipe and one water weapon, then every coin into more weapons; stage 1 to its end.
    static Outcome Play(float speed)
    {
        using var scene = new BattleScene("1");
        try
        {
            Time.TimeScale = speed;
            scene.BuyPipe(2, 0);
            scene.BuyWeapon("IceBullet", "Single1_1L", 2, 1);
            int[] freeRows = [1, 3, 0, 4];
            int placed = 0;
            var driver = scene.Driver;
            // The frame cap turns a battle that never ends into a failed state check instead of a
            // hang.
            for (int frames = 0; driver.State != GameState.End && frames < 40_000; frames++)
            {
                if (driver.State == GameState.Prepare)
                {
                    while (placed < freeRows.Length && driver.Gold >= 5)
                        scene.BuyWeapon("IceBullet", "Single1_1L", freeRows[placed++], 0);
                    scene.Play();
                }
                scene.Host.StepFrame();
            }
            Assert.Equal(GameState.End, driver.State);
            Assert.Empty(scene.Errors);
            var hero = scene.Hero.Unit!;
            // Winning needs both a living hero and the last wave reached.
            return new Outcome(hero.IsAlive && driver.WaveIndex >= driver.TotalWave, driver.WaveIndex, driver.TotalKillCount,
                Math.Round(hero.GetRemainHp(), 3));
        }
        finally
        {
            // The time scale is static and would otherwise carry over into later tests, even after
            // a failed assert.
            Time.TimeScale = 1f;
        }
    }

    [Fact]
    public void A_seeded_stage_ends_the_same_at_normal_double_and_four_times_the_speed()
    {
        var normal = Play(1f);
        // Guards against three equal but empty battles passing as proof.
        Assert.True(normal.Kills > 0 && normal.HeroHealth > 0, "the battle was fought");

        Assert.Equal(normal, Play(2f));
        Assert.Equal(normal, Play(4f));
    }
}
