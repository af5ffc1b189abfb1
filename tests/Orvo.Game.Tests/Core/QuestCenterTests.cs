/*
 * Checks how quest points reach the items of registered models, and when a change is saved and
 * reported. QuestCenter is static, so each test registers its model and callback under a key of
 * its own. A call names an action; items with that action are updated, the model's version rises
 * when it is saved, and the callback gets one number, which the tests collect in a list.
 */
using Orvo.Game.Core.Save;

namespace Orvo.Game.Tests.Core;

public sealed class QuestCenterTests : IDisposable
{
    readonly TestGame _game = new();
    readonly long _now = TestGame.DefaultNow.ToUnixTimeSeconds();
    readonly QuestModel _model = new();
    readonly string _key = "Quests-" + Guid.NewGuid().ToString("N");
    readonly List<int> _calls = [];

    public QuestCenterTests()
    {
        QuestCenter.AddModel(_key, _model);
        QuestCenter.AddCallBack(_key, OnChange);
    }

    public void Dispose()
    {
        // The static centre would otherwise keep this instance's handler after the test ends.
        QuestCenter.RemoveCallBack(_key, OnChange);
        _game.Dispose();
    }

    void OnChange(string action, int point) => _calls.Add(point);

    QuestItem Item(string id, int point = 0, long start = 0, long end = 0, string action = "Win")
    {
        var item = new QuestItem { Id = id, Action = action, Point = point, StartTime = start, EndTime = end };
        _model.DctItems[id] = item;
        return item;
    }

    [Theory]
    [InlineData(null, null, true)]
    [InlineData(0L, null, true)]
    [InlineData(null, 0L, true)]
    [InlineData(null, -1L, false)]
    [InlineData(1L, null, false)]
    public void Items_count_only_inside_their_window(long? startFromNow, long? endFromNow, bool counts)
    {
        // The + binds before ??, so a null offset gives 0, which means no bound on that side. Both
        // bounds are inclusive: a start or end equal to now counts, an end one second ago or a
        // start one second ahead does not.
        var item = Item("q", start: _now + startFromNow ?? 0, end: _now + endFromNow ?? 0);

        QuestCenter.AddQuestPoint("Win", 1);

        Assert.Equal(counts ? 1 : 0, item.Point);
        Assert.Equal(counts ? _now : 0, item.UpdateTime);
        _game.Flush();
        Assert.Equal(counts, File.Exists(_game.RecordPath(_key)));
    }

    [Fact]
    public void Two_items_of_one_model_are_raised_with_one_write_and_one_callback()
    {
        var a = Item("a");
        var b = Item("b");
        Item("c", action: "Merge");

        QuestCenter.AddQuestPoint("Win", 2);

        Assert.Equal((2, 2), (a.Point, b.Point));
        // The callback runs once per model, not per item, and carries the points of the call.
        Assert.Equal([2], _calls);
        Assert.Equal(1, _model.Version);
    }

    [Fact]
    public void Set_raises_only_lower_items_and_reports_the_rise_while_best_record_reports_the_point()
    {
        var item = Item("q", point: 3);
        QuestCenter.SetQuestPoint("Win", 3);
        Assert.Empty(_calls);

        QuestCenter.SetQuestPoint("Win", 10);
        item.Point = 3;
        QuestCenter.AddQuestBestRecord("Win", 10);
        QuestCenter.AddQuestStreakPoint("Win", 1);

        // Setting 10 over 3 reports the rise, 7. The best record makes the same change from 3 but
        // reports 10. The streak call overwrites even a higher value, so the item ends at 1.
        Assert.Equal([7, 10, 1], _calls);
        Assert.Equal(1, item.Point);
    }

    [Fact]
    public void The_checked_add_saturates_and_then_stops_before_writing()
    {
        var item = Item("q", point: int.MaxValue - 50);
        QuestCenter.AddQuestPointHasCheckPointInput("Win", 100);
        Assert.Equal(int.MaxValue, item.Point);

        QuestCenter.AddQuestPointHasCheckPointInput("Win", 1);

        // Only 50 points fit, yet the callback reports the 100 passed in. The second call finds
        // the item full, so it neither saves nor reports.
        Assert.Equal([100], _calls);
        Assert.Equal(1, _model.Version);
    }

    [Fact]
    public void A_plain_add_that_would_overflow_is_refused()
    {
        var item = Item("q", point: int.MaxValue - 1);

        // Unlike the checked add, this one does not cut the sum to the maximum: the item keeps its
        // value and no callback runs.
        QuestCenter.AddQuestPoint("Win", 5);

        Assert.Equal(int.MaxValue - 1, item.Point);
        Assert.Empty(_calls);
    }

    [Fact]
    public void A_second_registration_logs_once_and_the_new_model_wins()
    {
        var replacement = new QuestModel { CanSaveAsModel = false };
        var item = new QuestItem { Id = "r", Action = "Win" };
        replacement.DctItems["r"] = item;
        Item("old");

        QuestCenter.AddModel(_key, replacement);
        QuestCenter.AddQuestPoint("Win", 1);

        Assert.Equal(1, _game.Host.LogLines.Count($"Model {_key} exist"));
        Assert.Equal(1, item.Point);
        Assert.Equal(0, _model.DctItems["old"].Point);
        // With CanSaveAsModel off the version stays 0, but the item is still raised. The callback
        // belongs to the key, so it also serves the new model.
        Assert.Equal(0, replacement.Version);
        Assert.Equal([1], _calls);
    }
}
