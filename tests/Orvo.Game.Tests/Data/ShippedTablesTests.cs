/*
 * Checks that the shipped config tables agree with one another. The constructor loads them into
 * ConfigManager's static properties, and the tests follow keys from one table to the next: stage
 * to chapter, waves, turns and enemies, then wave slots to offers, port setups and costs. Failures
 * here usually point at a data row whose key has no partner, so the row and its target should be
 * changed together.
 */
using Orvo.Engine.Mathematics;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Tests.Data;

public sealed class ShippedTablesTests : IDisposable
{
    readonly TestGame _game = new();

    public ShippedTablesTests()
    {
        ConfigManager.Init();
    }

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Stages_one_to_three_have_waves_whose_turns_name_known_enemies(int stage)
    {
        var stageRow = ConfigManager.Stage!.GetStage(stage)!;
        Assert.NotNull(ConfigManager.Chapter!.GetChapter(stageRow.Chapter));
        var waves = ConfigManager.StageWave!.GetStageWaves(stage)!;
        Assert.NotEmpty(waves);
        foreach (var wave in waves)
        {
            // Turns are looked up by the wave's own WaveIndex, not by its position in the list.
            var turns = ConfigManager.WaveTurn!.GetWaveTurns(stage, wave.WaveIndex)!;
            Assert.NotEmpty(turns);
            foreach (var kind in turns.SelectMany(t => t.EnemyIdList))
                Assert.NotNull(ConfigManager.Enemy!.GetById(kind));
        }
    }

    [Fact]
    public void Every_offer_slot_of_every_wave_gives_offers_and_every_weapon_offer_resolves_its_ports()
    {
        // A fixed seed makes any random choice inside the offers repeat from run to run.
        Rng.Seed(5);
        // Six columns of every wave row name a slot, and many rows may share one, so each distinct
        // id is checked once.
        var slots = ConfigManager.StageWave!.Records
            .SelectMany(w => new[] { w.RandomSlot1, w.RandomSlot2, w.RandomSlot3, w.RerollSlot1, w.RerollSlot2, w.RerollSlot3 })
            .Distinct();
        foreach (string slot in slots)
        {
            var offers = ConfigManager.BlockRandom!.GetAll(slot, null, true, true, false)!;
            Assert.NotEmpty(offers);
            foreach (var weapon in offers.Where(o => o.IsEnergyWeapon).Select(o => o.EnergyWeapon!))
            {
                Assert.True(EnergyWeaponPortSetupDatabase.Current!.TryGetPortCount(weapon.PortSetupId, weapon.Shape, out int ports));
                // The weapon row implies its port count: one when the second element is None,
                // otherwise two. The port setup chosen for its shape must have the same number.
                Assert.Equal(weapon.PortElement2 == EnergyElementType.None ? 1 : 2, ports);
                Assert.True(ConfigManager.BlockCost!.GetCost(BlockUnitType.EnergyWeapon, weapon.WeaponId, weapon.Star) > 0);
            }
        }
        Assert.Empty(_game.Host.LogLines.Errors);
    }

    [Fact]
    public void Every_weapon_has_stars_one_to_three_and_the_shop_basics_exist()
    {
        foreach (var id in ConfigManager.EnergyPuzzleWeapon!.Records.Select(r => r.WeaponId).Distinct())
        {
            // Comparing the returned star also catches a lookup that answers with a row of another
            // star.
            foreach (int star in new[] { 1, 2, 3 })
                Assert.Equal(star, ConfigManager.EnergyPuzzleWeapon.GetByWeaponIdAndStar(id, star)!.Star);
        }
        Assert.NotNull(ConfigManager.BlockRandom!.GetRecordsById("All"));
        // The check-in table is read by day number, and days 1 to 7 must all have a row.
        for (int day = 1; day <= 7; day++)
            Assert.NotNull(ConfigManager.DailyCheckin!.GetRecordByDay(day));
        Assert.NotNull(ConfigManager.QuestAction!.GetQuestById("Daily_Point1"));
        Assert.NotNull(ConfigManager.QuestAction.GetQuestById("Weekly_Point1"));
    }
}
