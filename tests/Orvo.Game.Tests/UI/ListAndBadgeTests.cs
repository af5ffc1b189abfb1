/*
 * Checks three widgets: the list generator that clones rows, the notice badge driven by a shared
 * manager, and the countdown text. Each test wires the widget's fields by hand on a fresh UiHost,
 * then calls it and reads back texts and active flags. Badges are not called directly: tests
 * change the state in UINoticeManager under a trigger string, and the badge with that trigger
 * follows. Only the countdown needs time to be stepped.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Game.UI.Widgets;

namespace Orvo.Game.Tests.UI;

public sealed class ListAndBadgeTests : IDisposable
{
    readonly UiHost _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_generator_clones_its_first_row_as_needed_and_shows_exactly_the_rows_asked_for()
    {
        var container = SceneObject.CreateWith<RectTransform>("List");
        var row = SceneObject.CreateWith<RectTransform>("Row", container.Transform);
        row.AddComponent<Text>();
        var generator = container.AddComponent<ListItemGenerator>();
        generator._container = container.Transform;
        // The generator needs at least one row to clone from, so the list is seeded with the row
        // that already sits in the container.
        generator._lstAllItems = [row];

        var texts = generator.Setup<Text>(5);
        Assert.Equal(5, texts.Count);
        Assert.All(texts, Assert.NotNull);
        Assert.Equal(5, container.Transform.ChildCount);

        // Asking for fewer rows switches the surplus off instead of destroying it: the list keeps
        // five entries, the first two active.
        Assert.Equal(2, generator.Setup(2).Count);
        Assert.Equal([true, true, false, false, false], generator._lstAllItems.Select(i => i.ActiveSelf));
        Assert.Empty(generator.Setup(0));
        Assert.All(generator._lstAllItems, i => Assert.False(i.ActiveSelf));
        // The child count is still five after requests for 5, 2 and 0, so rows are kept for reuse.
        Assert.Equal(5, container.Transform.ChildCount);
    }

    [Fact]
    public void An_empty_generator_logs_and_returns_nothing()
    {
        var generator = new SceneObject("List").AddComponent<ListItemGenerator>();
        Assert.Empty(generator.Setup<Text>(3));
        Assert.True(_ui.Host.LogLines.Contains("[ListItemGenerator]: need at least 1 item for prefab!"));
    }

    static UIStringNoticeItem Badge(string trigger)
    {
        var obj = SceneObject.CreateWith<RectTransform>("Badge " + trigger);
        // The badge is held inactive until its trigger, text and icon are set, because it reads
        // the state for its trigger when it is switched on.
        obj.SetActive(false);
        var text = SceneObject.CreateWith<RectTransform>("Count", obj.Transform).AddComponent<Text>();
        var badge = obj.AddComponent<UIStringNoticeItem>();
        badge.Trigger = trigger;
        badge._txt = text;
        badge._imgIcon = obj.AddComponent<Image>();
        obj.SetActive(true);
        return badge;
    }

    [Fact]
    public void A_badge_made_in_a_later_scene_shows_the_state_set_in_an_earlier_one()
    {
        var early = Badge("Quest");
        // Badge() has just switched the object on, so being inactive here means the badge hid
        // itself for lack of a notice.
        Assert.False(early.SceneObject.ActiveSelf);
        UINoticeManager<string>.Instance.UpdateInfo("Quest", NoticeStatus.Red, 0);
        Assert.True(early.SceneObject.ActiveSelf);
        // A red status shows the badge even with a count of 0; the status decides visibility, not
        // the number.
        Assert.Equal("0", early._txt!.Value);

        // Loading another scene shows that the notice state is held by the manager and not by the
        // scene's badges.
        _ui.Host.Scenes.Register("next", _ => { });
        _ui.Host.Scenes.Load("next");
        _ui.Host.StepFrame();
        var later = Badge("Quest");
        Assert.True(later.SceneObject.ActiveSelf);
        UINoticeManager<string>.Instance.UpdateInfo("Quest", NoticeStatus.None, 0);
        Assert.False(later.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Badge_numbers_count_distinct_sources()
    {
        var badge = Badge("Gift");
        var notices = UINoticeManager<string>.Instance;
        notices.AddInfo("Gift", NoticeStatus.Red, "a");
        notices.AddInfo("Gift", NoticeStatus.Red, "b");
        // Source "a" is added a second time and must not raise the number, which stays at 2 for
        // "a" and "b".
        notices.AddInfo("Gift", NoticeStatus.Red, "a");
        Assert.Equal("2", badge._txt!.Value);
        // Removing "a" leaves one source, so the text reads 1, yet the status None passed along
        // hides the badge.
        notices.RemoveInfo("Gift", NoticeStatus.None, "a");
        Assert.Equal("1", badge._txt.Value);
        Assert.False(badge.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_countdown_ticks_each_second_and_fires_its_callback_once()
    {
        var text = SceneObject.CreateWith<RectTransform>("Time").AddComponent<Text>();
        var countdown = text.SceneObject.AddComponent<UITimeRemainCountdown>();
        countdown._txtTime = text;
        int fired = 0;
        countdown.Setup(2.5, "Reset!", () => fired++);
        // The remaining time drops in whole seconds: after 2.05 s two ticks have passed and 2.5 -
        // 2 = 0.5 is left, where a continuous clock would give 0.45. The extra 0.05 s keeps the
        // check clear of the tick itself.
        _ui.StepSeconds(2.05f);
        Assert.Equal(0.5, countdown.Second, 3);
        Assert.Equal(0, fired);
        _ui.StepSeconds(1f);
        Assert.Equal("Reset!", text.Value);
        // Three more seconds would reveal a callback that repeats on later ticks.
        _ui.StepSeconds(3f);
        Assert.Equal(1, fired);
    }

    [Theory]
    [InlineData(0.0, false, "00:00:00")]
    [InlineData(-3.0, true, "")]
    public void A_countdown_set_at_or_below_zero_shows_its_timeout_text_at_once(double seconds, bool canBeEmpty, string expected)
    {
        var text = SceneObject.CreateWith<RectTransform>("Time").AddComponent<Text>();
        var countdown = text.SceneObject.AddComponent<UITimeRemainCountdown>();
        countdown._txtTime = text;
        countdown._canTextTimeOutEmpty = canBeEmpty;
        int fired = 0;
        // No timeout text is given, so the flag chooses between the zero time and an empty text.
        // Both the text and the callback must come within Setup, as no frame is stepped.
        countdown.Setup(seconds, null, () => fired++);
        Assert.Equal(expected, text.Value);
        Assert.Equal(1, fired);
    }
}
