/*
 * Drives the skill tree popup in a headless menu game and checks what its nodes and info panel
 * show as skills are bought. Each screen test builds a MenuGame from a profile JSON, opens the
 * popup with Open, reads nodes by position through Node, then presses OnBtnBuy or sets the
 * unlocked count directly. The count and the coin balance live in the game data, so a test that
 * changes the count while the popup is open must redraw before it reads the screen.
 */
using Orvo.Game.Data;
using Orvo.Game.Meta.SkillTree;
using Orvo.Game.Tests.Meta;
using Orvo.Game.UI.Screens;
using State = Orvo.Game.Meta.SkillTree.UISkillTreeItem.SkillNodeState;

namespace Orvo.Game.Tests.Meta2;

public sealed class SkillTreeScreenTests
{
    // The current stage is the one after the last stage won: 2 here.
    const string StageOne = "{\"Stage\":1,\"ListFeatureRewardClaimed\":[\"feature_factory\",\"feature_expand\"]}";

    static UISkillTreePopup Open(MenuGame game)
    {
        UIManager.ShowPopup(nameof(PopupName.SkillTree));
        game.StepSeconds(0.6f);
        return Assert.IsType<UISkillTreePopup>(game.Visible(PopupName.SkillTree));
    }

    /// <summary>
    /// The index must belong to a row the list currently shows; the null-forgiving operators turn a
    /// missing row or component into an exception here.
    /// </summary>
    static UISkillTreeItem Node(UISkillTreePopup popup, int index) =>
        popup._skillGenerator!.GetShownItem(index)!.SceneObject.GetComponent<UISkillTreeItem>()!;

    [Fact]
    public void Buying_pays_the_coin_unlocks_the_node_and_makes_the_next_one_buyable()
    {
        using var game = new MenuGame(StageOne);
        var popup = Open(game);
        Assert.Equal([State.Buyable, State.Lock, State.Lock], Enumerable.Range(0, 3).Select(i => Node(popup, i).CurrentState));
        var info = popup._itemInfo!;
        Assert.True(info._stgBuyable!.ActiveSelf);
        Assert.Equal(("Troop HP", "0%", "5%", "100"), (info._txtName!.Value, info._txtOldStat!.Value, info._txtNewStat!.Value, info._txtCost!.Value));
        Assert.Equal(info._colorNotEnoughCost, info._txtCost.Color);

        // The balance is still zero against a cost of 100, so this press must leave the unlocked
        // count at 0.
        popup.OnBtnBuy();
        Assert.Equal(0, game.Data.SkillTree!.GetUnlockedSkillNumber());

        // 120 coins less the cost of 100 leave the 20 asserted below.
        game.Data.Coin!.Add(120, "test");
        popup.OnBtnBuy();
        Assert.Equal((1, 20.0), (game.Data.SkillTree.GetUnlockedSkillNumber(), game.Data.Coin.Value));
        Assert.Equal([State.Unlock, State.Buyable], Enumerable.Range(0, 2).Select(i => Node(popup, i).CurrentState));
        Assert.True(Node(popup, 0)._objNoti!.SceneObject.ActiveSelf);
        Assert.False(popup.IsNewSkillUnlocked);
    }

    [Fact]
    public void A_node_out_of_the_stages_reach_names_its_own_stage_and_the_last_node_ends_the_tree()
    {
        using var game = new MenuGame("{\"Stage\":0,\"ListFeatureRewardClaimed\":[\"feature_factory\",\"feature_expand\"]}");
        // Plenty of coin rules out the price as the reason for the refusal, leaving only the
        // stage.
        game.Data.Coin!.Add(100000, "test");
        game.Data.SkillTree!.SetUnlockedSkillNumber(4);
        var popup = Open(game);
        var info = popup._itemInfo!;
        Assert.Equal(1, game.Data.Profile!.GetCurrentStage());
        Assert.True(info._stgLock!.ActiveSelf);
        Assert.Equal("Next skill is unlockable at stage 3", info._txtLock!.Value);
        popup.OnBtnBuy();
        Assert.Equal(4, game.Data.SkillTree.GetUnlockedSkillNumber());

        int rows = Orvo.Game.Data.Config.ConfigManager.SkillTreeUnlock!.Records.Count;
        game.Data.SkillTree.SetUnlockedSkillNumber(rows);
        popup.Refresh();
        Assert.Equal("All skills have been unlocked", info._txtLock.Value);
        popup.OnBtnBuy();
        Assert.Equal(rows, game.Data.SkillTree.GetUnlockedSkillNumber());
    }

    [Fact]
    public void The_second_node_callback_sets_a_node_up_once_and_a_redraw_leaves_it_as_it_was()
    {
        using var game = new MenuGame(StageOne);
        var popup = Open(game);
        var scroll = popup.SceneObject.AddComponent<UISkillTreeScoll>();
        var view = popup._skillGenerator!;
        // The popup was opened with a count of 0, so the first node reading Unlock proves that
        // this scroll's callback set the nodes up again.
        game.Data.SkillTree!.SetUnlockedSkillNumber(1);
        scroll.SetupListView(view);
        Assert.Equal([State.Unlock, State.Buyable, State.Lock], Enumerable.Range(0, 3).Select(i => Node(popup, i).CurrentState));

        // With a count of 2 a fresh set-up would show the second node as Unlock; it stays Buyable
        // because the repeated pass skips nodes already set up.
        game.Data.SkillTree.SetUnlockedSkillNumber(2);
        scroll.SetupListView(view);
        Assert.Equal([State.Unlock, State.Buyable, State.Lock], Enumerable.Range(0, 3).Select(i => Node(popup, i).CurrentState));
        // Valid indexes end at ItemCount - 1, so this asks for one past the end and must get null.
        Assert.Null(scroll.OnGetItemByIndex(view, view.ItemCount));
    }

    [Theory]
    [InlineData(SkillId.TroopLimit, 2f, "+2")]
    [InlineData(SkillId.CoinBonus, 0.05f, "5%")]
    [InlineData(SkillId.TroopHP, 0.1f, "10%")]
    public void Troop_limits_read_as_counts_and_other_skills_as_percentages(SkillId skill, float value, string text) =>
        Assert.Equal(text, UISkillTreeItemInfo.StatText(skill, value));
}
