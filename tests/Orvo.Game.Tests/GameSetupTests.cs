using Orvo.Engine.Hosting;
using Orvo.Game.Core;
using Orvo.Game.Core.Save;
using Orvo.Game.Data;
using Orvo.Game.Data.Analytics;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;
using Orvo.Game.UI.Widgets;

namespace Orvo.Game.Tests;

public sealed class GameSetupTests
{
    [Fact]
    public void Badges_pushed_by_the_save_parts_reach_the_notice_manager()
    {
        using var game = new TestGame();
        PlayerNotices.Set(NoticeKey.UpgradeTroops, isRed: true);
        Assert.Equal(NoticeStatus.Red, UINoticeManager<string>.Instance.GetNotice(nameof(NoticeKey.UpgradeTroops))!.Status);
        PlayerNotices.Set(NoticeKey.UpgradeTroops, isRed: false);
        Assert.Equal(NoticeStatus.None, UINoticeManager<string>.Instance.GetNotice(nameof(NoticeKey.UpgradeTroops))!.Status);
    }

    [Fact]
    public void Earning_and_spending_with_a_reason_reach_analytics_and_changes_without_one_do_not()
    {
        var analytics = new RecordingAnalytics();
        using var game = new TestGame(new GameOptions { Analytics = analytics });
        game.Await(AnalyticsDependencyChecker.InitializeAsync());
        game.Await(LocalPlayerData.Init([new CurrencyUpdateData("Gem", 50)]));
        var bag = new PlayerInventory<object>("Inventory");
        game.Await(bag.Load());
        var gem = new LocalCurrency("Gem");
        bag.Add("ticket", 4);
        bag.Add("ticket", 2, nameof(SourceReason.ClaimDailyQuest));
        gem.Add(5, nameof(SourceReason.BattleWin));
        gem.Add(1);

        bag.Subtract("ticket", 3, nameof(SinkReason.GachaRoll));
        bag.Subtract("ticket", 1);
        gem.Subtract(20, "no such reason");

        Assert.Equal(
            [("earn_ticket", new long[] { 2, 6, (int)SourceReason.ClaimDailyQuest }), ("earn_Gem", new long[] { 5, 55, (int)SourceReason.BattleWin })],
            analytics.Named("earn_"));
        Assert.Equal(
            [("spend_ticket", new long[] { 3, 3, (int)SinkReason.GachaRoll }), ("spend_Gem", new long[] { 20, 36 })],
            analytics.Named("spend_"));
    }

    [Fact]
    public void Reward_popups_and_item_pictures_stay_unwired_until_their_screens_exist()
    {
        using var game = new TestGame();
        Assert.Null(PlayerPopups.ShowReward);
        Assert.Null(PlayerPopups.ShowFeatureRewardAndWait);
        Assert.True(ConfigManager.Init());
        var manager = new Engine.Objects.SceneObject("PlayerData").AddComponent<PlayerDataManager>();
        game.Await(manager.Setup());

        var granted = game.Await(manager.AddListItem("Coin:10", SourceReason.BattleWin, mergeSameId: false, showPopupReward: true));

        Assert.Single(granted);
        Assert.Equal(10, manager.Coin!.Value);
        Assert.Empty(game.Host.LogLines.Errors);
    }

    [Fact]
    public void Each_host_has_its_own_game_and_disposing_it_is_the_whole_reset()
    {
        using (var first = new TestGame())
        {
            Assert.True(ConfigManager.Init());
            PlayerNotices.Set(NoticeKey.DailyCheckinReward, isRed: true);
            QuestCenter.AddModel("Quests", new QuestModel());
            RunningBattle.Current = new NoBattle();
        }

        using var second = new TestGame();
        Assert.Null(ConfigManager.Stage);
        Assert.False(ConfigManager.IsLoaded);
        Assert.False(PlayerNotices.IsRed(NoticeKey.DailyCheckinReward));
        Assert.False(QuestCenter.IsContainModel("Quests"));
        Assert.Null(RunningBattle.Current);
        Assert.Null(UINoticeManager<string>.Instance.GetNotice(nameof(NoticeKey.DailyCheckinReward)));
    }

    [Fact]
    public void A_host_the_game_was_not_put_on_says_how_to_fix_it()
    {
        using var host = new HeadlessHost();
        var error = Assert.Throws<InvalidOperationException>(() => GameContext.Current);
        Assert.Contains("GameSetup.Register", error.Message);
        Assert.Null(ConfigManager.Stage);
    }

    sealed class NoBattle : IRunningBattle
    {
        public float GetGoldAddPercent() => 0;

        public bool HasPlayerData => false;

        public int GetFactoryLevelOverride(string weaponId) => 0;

        public double HeroAttackAddValue => 0;

        public double HeroHPAddValue => 0;
    }
}
