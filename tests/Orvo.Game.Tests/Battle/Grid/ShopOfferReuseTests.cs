using System.Text.Json;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Hud;
using Orvo.Game.Data.Config;
using Orvo.Game.Tests.Battle.Flow;
using Orvo.Game.Tests.Career;

namespace Orvo.Game.Tests.Battle.Grid;

/// The shop keeps its offers and views for the battle: refills reuse them and the player sees the same offers.
public sealed class ShopOfferReuseTests
{
    static readonly JsonSerializerOptions AllFields = new() { IncludeFields = true };

    [Fact]
    public void Offers_built_from_the_pool_match_fresh_ones_draw_for_draw()
    {
        using var game = new TestGame(new GameOptions { ShopSeed = 7 });
        ConfigManager.Init();
        var table = ConfigManager.BlockRandom!;
        string[] slots = [ConfigBlockRandom.FallbackSlotId, "Pipe_Mixed", "Stage3_Weapon", "Stage7_Weapon"];
        List<string> Roll(ShopOfferPool? pool)
        {
            ShopRandom.BeginBattle(4);
            var seen = new List<string>();
            for (int i = 0; i < 60; i++)
            {
                // Every kind in turn, so a pooled offer comes back as another kind than it was.
                bool pipes = i % 3 != 1, weapons = i % 3 != 0;
                if (table.Random(slots[i % slots.Length], pipes, weapons, false, pool) is not { } offer)
                    continue;
                seen.Add(JsonSerializer.Serialize(offer, AllFields));
                pool?.Return(offer);
            }
            return seen;
        }
        var fresh = Roll(pool: null);
        // A second try of the stage draws another stream; a new session of the seed draws the same one.
        game.Restart();
        ConfigManager.Init();
        table = ConfigManager.BlockRandom!;
        var pool = new ShopOfferPool();
        pool.Reserve(1);
        Assert.Equal(fresh, Roll(pool));
        Assert.Contains(fresh, o => o.Contains("\"EnergyWeapon\":{", StringComparison.Ordinal));
        Assert.Contains(fresh, o => o.Contains("\"Data\":{", StringComparison.Ordinal));
    }

    [Fact]
    public void A_bought_pipe_keeps_its_piece_data_through_the_refills_after_it()
    {
        using var scene = new PuzzleScene();
        scene.SetGold(200);
        // The battle's shop, of pipes and weapons, from the pipe-only slot "Pipe_Mixed".
        scene.Panel._useEnergyWeaponShop = true;
        string?[] ids = ["Pipe_Mixed"];
        scene.Panel.Show(ids, ids, canReroll: true, canExpand: false, waveIndex: 0);
        scene.Host.StepFrame();
        int slot = scene.Panel.Items.ToList().FindIndex(s => s.UIBlockUnit is { IsDropped: false });
        scene.Drag(scene.SlotCenter(slot), scene.CellCenter(2, 2));
        var piece = scene.PieceAt(2, 2)!;
        var data = piece.Data!;
        (var type, int star) = (data.Type, data.Star);
        for (int i = 0; i < 12; i++)
        {
            scene.Panel.OnBtnRefresh();
            scene.Host.StepFrame();
            Assert.DoesNotContain(scene.Panel.Items, s => ReferenceEquals(s.UIBlockUnit?.RandomData?.Data, data));
        }
        Assert.Same(data, piece.Data);
        Assert.Equal((type, star), (data.Type, data.Star));
        Assert.Empty(scene.Host.LogLines.Errors);
    }

    [Fact]
    public void After_the_first_prepare_refills_show_every_offer_in_views_the_slots_already_hold()
    {
        using var scene = new BattleScene("10");
        var panel = scene.Driver.UIPanelUnitChoice!;
        Assert.True(panel.IsReserved);
        int[] Views() => [.. panel.Items.Select(s => s._rTransIconContainer.Transform.ChildCount)];
        var reserved = Views();
        scene.Driver.AddGold(500);
        for (int i = 0; i < 10; i++)
        {
            panel.OnBtnRefresh();
            scene.Host.StepFrame();
        }
        Assert.True(scene.Driver.SkipToWave(2));
        scene.Host.StepFrame();
        Assert.Equal(reserved, Views());
        Assert.All(panel.Items, s => Assert.True(s.SceneObject.ActiveInHierarchy && !s.IsEmpty()));
        // The HUD's label, written once for every wave at the first prepare, follows the wave.
        Assert.Equal($"Wave 3/{scene.Driver.TotalWave}", GamePlayHud.Find()!.WaveText);
        Assert.Empty(scene.Errors);
    }
}
