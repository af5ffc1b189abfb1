/*
 * Checks the rules behind the shop panel: what a reroll costs, which offers a show must contain,
 * which table id a slot rolls from, and what a sale refunds. Most tests set the gold or call Show
 * on the puzzle scene's panel, press its buttons through their handlers, and read prices, offers
 * and labels back. The id and refund rules are static functions and are tested on plain values.
 * The scene is new for each test, and Dispose fails a test that left errors in the log.
 */
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Shop;
using Orvo.Game.Data;

namespace Orvo.Game.Tests.Battle.Grid;

/// The shop panel's prices, rolls and marks, in the puzzle scene.
public sealed class ShopPanelTests : IDisposable
{
    readonly PuzzleScene _scene = new();

    public void Dispose()
    {
        Assert.Empty(_scene.Host.LogLines.Errors);
        _scene.Dispose();
    }

    UIPanelUnitChoice Panel => _scene.Panel;

    /// <summary>
    /// Fills the shop with energy weapons allowed. The flag is set before Show, which fills the
    /// slots, and the same ids go in for both of its id lists.
    /// </summary>
    void ShowMixed(int waveIndex, params string?[] ids)
    {
        Panel._useEnergyWeaponShop = true;
        Panel.Show(ids, ids, canReroll: true, canExpand: false, waveIndex);
        _scene.Host.StepFrame();
    }

    [Fact]
    public void Rerolls_cost_five_seven_nine_and_the_next_show_starts_at_five_again()
    {
        // Three rerolls take 5 + 7 + 9 = 21 of the 30 gold, so none is refused for lack of money.
        // The price grows by 2 with each one, which makes the fourth 11.
        _scene.SetGold(30);
        var paid = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            int before = _scene.Driver.Gold;
            Panel.OnBtnRefresh();
            paid.Add(before - _scene.Driver.Gold);
        }
        Assert.Equal([5, 7, 9], paid);
        Assert.Equal(11, Panel.GetRerollCost());
        Panel.Show(null, null, true, false, 1);
        Assert.Equal(5, Panel.GetRerollCost());
        Assert.Equal("5", Panel._txtRerollCost!.Value);
    }

    [Fact]
    public void A_reroll_the_gold_cannot_pay_changes_nothing()
    {
        // One gold short of the first reroll price of 5.
        _scene.SetGold(4);
        var before = Panel.Items.Select(s => s.UIBlockUnit).ToList();
        Panel.OnBtnRefresh();
        Assert.Equal(4, _scene.Driver.Gold);
        Assert.Equal(0, Panel.RerollCount);
        Assert.Equal(before, Panel.Items.Select(s => s.UIBlockUnit).ToList());
    }

    [Fact]
    public void The_tutorial_lock_blocks_reroll_and_play()
    {
        // Under the lock both handlers must return without effect: gold stays at the start amount
        // and the state stays Prepare. The same play call starts the battle once the lock is
        // lifted, which shows that the lock alone held it back.
        Panel.LockTutorialAll();
        Panel.OnBtnRefresh();
        Panel.OnBtnPlay();
        Assert.Equal(PuzzleGridSceneDriverStart, _scene.Driver.Gold);
        Assert.Equal(GameState.Prepare, _scene.Driver.State);
        Assert.True(Panel.Items.All(s => s.UIBlockUnit!.TutorialLockDrag && s.UIBlockUnit.TutorialLockTap));
        Panel.UnlockTutorial();
        Panel.OnBtnPlay();
        Assert.Equal(GameState.Battle, _scene.Driver.State);
    }

    const int PuzzleGridSceneDriverStart = Orvo.Game.Tools.PuzzleGrid.PuzzleGridSceneDriver.StartGold;

    [Theory]
    [InlineData(8, true)]
    [InlineData(9, false)]
    public void Play_pulses_while_the_gold_is_below_nine(int gold, bool pulses)
    {
        _scene.SetGold(gold);
        Assert.Equal(pulses, Panel.IsPlayPulsing);
    }

    [Fact]
    public void The_fixed_pipe_shop_alternates_straight_and_corner()
    {
        var kinds = Panel.Items.Select(s => s.UIBlockUnit!.RandomData!.Data!.Type).ToList();
        Assert.Equal([BlockUnitType.PathPipeStraight, BlockUnitType.PathPipeCorner, BlockUnitType.PathPipeStraight], kinds);
        Assert.Equal(3, Panel.LstCurData.Count);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_first_two_waves_always_offer_a_projectile_weapon(int wave)
    {
        // Offers are drawn at random, so the rule is tried on twenty fills; a single fill could
        // meet it by luck.
        for (int roll = 0; roll < 20; roll++)
        {
            ShowMixed(wave, "Pipe_Mixed", "Pipe_Mixed", "Pipe_Mixed");
            Assert.Contains(Panel.LstCurData, o => o.EnergyWeapon is { OutputType: EnergyWeaponOutputType.Projectile });
            Assert.DoesNotContain(Panel.LstCurData, o => o.IsEnergyChip);
        }
    }

    [Fact]
    public void Later_waves_still_offer_some_energy_weapon()
    {
        for (int roll = 0; roll < 20; roll++)
        {
            // A single id serves all the slots, because a slot past the end of the list takes the
            // last id.
            ShowMixed(4, "Stage1_Pipe");
            Assert.Contains(Panel.LstCurData, o => o.IsEnergyWeapon);
        }
    }

    /// <summary>
    /// Index 2 of two ids falls back to the last, "B". A null or empty entry within the list gives
    /// "All" and does not borrow its neighbour's id.
    /// </summary>
    [Theory]
    [InlineData(new string?[0], 0, "All")]
    [InlineData(new[] { "A", "B" }, 1, "B")]
    [InlineData(new[] { "A", "B" }, 2, "B")]
    [InlineData(new[] { "A", "" }, 1, "All")]
    [InlineData(new[] { "A", null }, 1, "All")]
    public void A_slot_takes_its_id_the_last_id_past_the_end_and_All_for_none(string?[] ids, int index, string expected) =>
        Assert.Equal(expected, UIPanelUnitChoice.ResolveSlotId(ids, index));

    [Fact]
    public void Without_ids_every_slot_rolls_from_All() =>
        Assert.Equal("All", UIPanelUnitChoice.ResolveSlotId(null, 2));

    /// <summary>
    /// Odd prices round up, so 7 gives 4 and 1 gives 1. Zero and negative prices give 0, so a sale
    /// can't take gold away.
    /// </summary>
    [Theory]
    [InlineData(7, 4)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(0, 0)]
    [InlineData(-3, 0)]
    public void A_sale_pays_back_half_the_price_rounded_up(int price, int refund) =>
        Assert.Equal(refund, UISellButton.GetRefund(price));

    [Fact]
    public void A_free_sale_hides_the_refund_text()
    {
        var sell = Panel._sellButton!;
        // A price of 0 refunds nothing, so the text is hidden; 7 then has to bring it back as "+4"
        // on the same button.
        Panel.ShowSellButton(0);
        Assert.False(sell._txtPrice!.SceneObject.ActiveSelf);
        Panel.ShowSellButton(7);
        Assert.Equal("+4", sell._txtPrice.Value);
        Assert.True(sell._txtPrice.SceneObject.ActiveSelf);
        Panel.HideSellButton();
        // Hiding may take a moment, so the button is only required to be inactive after 0.3
        // seconds.
        _scene.Host.StepSeconds(0.3f);
        Assert.False(sell.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_developer_entry_for_a_straight_kind_folds_its_direction()
    {
        var slot = _scene.Slot(0);
        var folded = new List<BlockDirection>();
        foreach (var d in new[] { BlockDirection.Left, BlockDirection.Down, BlockDirection.Right, BlockDirection.Up })
        {
            // The same slot is set up four times. A straight pipe looks the same after a half
            // turn, so Right folds to Left and Up to Down.
            slot.SetupCheat(0, new CheatData { BlockType = BlockUnitType.PathPipeStraight, Direction = d });
            folded.Add(slot.UIBlockUnit!.Direction);
        }
        Assert.Equal([BlockDirection.Left, BlockDirection.Down, BlockDirection.Left, BlockDirection.Down], folded);
    }
}
