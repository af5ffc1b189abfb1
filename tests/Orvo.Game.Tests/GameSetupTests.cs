/*
 * Checks what a game put on a headless host is wired to: notices, analytics, popups, input and
 * per-host state. Tests that need a game build a TestGame, act through entry points such as
 * PlayerNotices, LocalCurrency or the host's tap, and read the effect at the far end. These entry
 * points look static but work on the game of the current host, so the order of creating and
 * disposing hosts matters, and each game is disposed before its test ends. The last test uses a
 * bare host to show what happens without a game.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Core;
using Orvo.Game.Core.Save;
using Orvo.Game.Data;
using Orvo.Game.Data.Analytics;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;
using Orvo.Game.UI.Widgets;
using UiText = Orvo.Engine.UI.Typography.Text;

namespace Orvo.Game.Tests;

public sealed class GameSetupTests
{
    [Fact]
    public void Badges_pushed_by_the_save_parts_reach_the_notice_manager()
    {
        using var game = new TestGame();
        // The notice manager knows the badge by the enum member's name, so renaming a NoticeKey
        // member also changes the key looked up here. No frame is stepped: the push has to arrive
        // within the call.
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
        // The starting 50 gems show up in the running totals below: 50 + 5 = 55 when the win is
        // reported, then one unreported gem makes 56, and spending 20 leaves 36.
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

        // Each event carries the amount, the balance after the change and the reason's number. The
        // first four tickets raise no event of their own but still count in the balance, hence 2
        // and 6.
        Assert.Equal(
            [("earn_ticket", new long[] { 2, 6, (int)SourceReason.ClaimDailyQuest }), ("earn_Gem", new long[] { 5, 55, (int)SourceReason.BattleWin })],
            analytics.Named("earn_"));
        // A reason text that matches no SinkReason still reports the spending, only without the
        // third value. A change without a reason reports nothing.
        Assert.Equal(
            [("spend_ticket", new long[] { 3, 3, (int)SinkReason.GachaRoll }), ("spend_Gem", new long[] { 20, 36 })],
            analytics.Named("spend_"));
    }

    [Fact]
    public void Reward_popups_go_to_the_ui_manager()
    {
        using var game = new TestGame();
        // Both hooks are nullable delegates, so they are checked for having been filled before one
        // of them is called.
        Assert.NotNull(PlayerPopups.ShowReward);
        Assert.NotNull(PlayerPopups.ShowFeatureRewardAndWait);

        // No UI in this scene: the popup says where it could not go.
        PlayerPopups.ShowReward!([]);
        Assert.Equal("[Menu] No UI to show Reward on", Assert.Single(game.Host.LogLines.Errors).Message);
    }

    [Fact]
    public void A_tap_through_the_host_input_clicks_a_button_of_a_registered_scene()
    {
        using var game = new TestGame();
        var host = game.Host;
        Assert.True(host.Scenes.Load(Game.Tools.Gallery.GalleryScene.UiName));
        // The button and the label are looked up only after two frames, and the tap needs the
        // button's screen rectangle.
        host.StepFrames(2);
        var add = Find<Button>(host, b => b.SceneObject.Name == "Add");
        var clicks = Find<UiText>(host, t => t.Value.StartsWith("Clicks:", StringComparison.Ordinal));

        host.Tap(UiGeometry.ScreenRect((RectTransform)add.Transform, null).Center);
        host.RunUntil(() => clicks.Value == "Clicks: 1", maxFrames: 10);

        Assert.Empty(host.LogLines.Errors);
    }

    /// <summary>
    /// Throws unless exactly one component in the active scene matches, so a renamed or doubled
    /// widget fails the test here and not at a later assertion.
    /// </summary>
    static T Find<T>(HeadlessHost host, Func<T, bool> match) where T : Engine.Objects.Component
    {
        var all = new List<T>();
        host.Scenes.Active!.FindAll(all);
        return all.Single(match);
    }

    [Fact]
    public void Each_host_has_its_own_game_and_disposing_it_is_the_whole_reset()
    {
        // The first game leaves a mark in the tables, badges, quests and running battle, and is
        // disposed before the second is built. Anything held outside the game itself would still
        // be visible in the second one.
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
        // Asking for the game context directly throws, while reading a table through ConfigManager
        // on the same bare host gives null.
        var error = Assert.Throws<InvalidOperationException>(() => GameContext.Current);
        Assert.Contains("GameSetup.Register", error.Message);
        Assert.Null(ConfigManager.Stage);
    }

    /// <summary>
    /// A battle that adds nothing. The reset test needs only a non-null value that the next game
    /// must not see.
    /// </summary>
    sealed class NoBattle : IRunningBattle
    {
        public float GetGoldAddPercent() => 0;

        public bool HasPlayerData => false;

        public int GetFactoryLevelOverride(string weaponId) => 0;

        public double HeroAttackAddValue => 0;

        public double HeroHPAddValue => 0;
    }
}
