/*
 * Exercises the player inventory: counts, the total limit, change events, analytics and saved
 * state. Each test gets a new game and an inventory loaded under the key "Inventory", after
 * analytics has been initialised. The change handler is attached once loading is done, so the
 * recorded list holds only what the test itself causes, as id, old count, new count and reason.
 */
using Orvo.Game.Core.Save;
using Orvo.Game.Data.Analytics;
using Orvo.Game.Data.Player;

namespace Orvo.Game.Tests.Core;

public sealed class InventoryTests : IDisposable
{
    readonly RecordingAnalytics _analytics = new();
    readonly TestGame _game;
    readonly PlayerInventory<object> _bag = new("Inventory");
    readonly List<(string, int, int, string?)> _changes = [];

    public InventoryTests()
    {
        _game = new TestGame(new GameOptions { Analytics = _analytics });
        _game.Await(AnalyticsDependencyChecker.InitializeAsync());
        _game.Await(_bag.Load());
        _bag.OnCountChange += (id, old, now, reason) => _changes.Add((id, old, now, reason));
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void An_unknown_id_reads_as_empty()
    {
        Assert.Equal(0, _bag.GetCount("ticket"));
        Assert.Null(_bag.GetItem("ticket"));
        Assert.Null(_bag.GetParam("ticket"));
    }

    [Fact]
    public void The_limit_allows_a_total_equal_to_it_and_a_refused_new_id_leaves_an_empty_entry()
    {
        _bag.SetLimit(10);
        Assert.True(_bag.Add("gem", 8));
        Assert.True(_bag.Add("gem", 2));
        // The total would become 11, so the add fails, yet the card entry is created first and
        // stays with a count of 0.
        Assert.False(_bag.Add("card", 1));

        Assert.Equal(10, _bag.GetTotal());
        Assert.Equal(0, _bag.GetCount("card"));
        Assert.NotNull(_bag.GetItem("card"));
    }

    [Fact]
    public void Add_raises_its_event_then_logs_earn_with_the_inventory_total_only_when_a_reason_is_given()
    {
        _bag.Add("ore", 4, "");
        _bag.Add("ticket", 2);

        // The ticket count goes from 2 to 5, but the logged balance is the total over all ids: 4
        // ore and 5 tickets make 9. The two adds before this one log nothing.
        Assert.True(_bag.Add("ticket", 3, nameof(SourceReason.ClaimDailyQuest)));

        Assert.Equal(("ticket", 2, 5, (string?)nameof(SourceReason.ClaimDailyQuest)), _changes[^1]);
        // The earn hook goes to analytics: amount, the inventory total and the reason's number.
        Assert.Equal([("earn_ticket", new long[] { 3, 9, (int)SourceReason.ClaimDailyQuest })], _analytics.Named("earn_"));
    }

    [Theory]
    [InlineData(3, true, 0)]
    [InlineData(4, false, 3)]
    [InlineData(0, false, 3)]
    public void Subtract_takes_only_what_is_held(int count, bool taken, int left)
    {
        _bag.Add("ticket", 3);
        Assert.Equal(taken, _bag.Subtract("ticket", count));
        Assert.Equal(left, _bag.GetCount("ticket"));
        // An entry outlives its last unit, so a count of 0 does not mean that the item is missing.
        Assert.NotNull(_bag.GetItem("ticket"));
    }

    [Fact]
    public void Sums_beyond_a_32_bit_count_are_refused_and_nothing_changes()
    {
        Assert.True(_bag.Add("gold", int.MaxValue - 1));
        int changes = _changes.Count;

        Assert.False(_bag.Add("gold", 2));
        // The new id's own count would fit; it is the total, int.MaxValue - 1 plus 5, that would
        // overflow.
        Assert.False(_bag.Add("other", 5));

        Assert.Equal(int.MaxValue - 1, _bag.GetCount("gold"));
        Assert.Equal(int.MaxValue - 1, _bag.GetTotal());
        Assert.Equal(changes, _changes.Count);
    }

    [Fact]
    public void Changes_survive_a_restart_and_a_deposit_adds_only_new_ids()
    {
        _bag.Add("ticket", 2);
        _bag.New = false;
        _game.Restart();

        var bag = new PlayerInventory<object>("Inventory");
        var stored = new InventoryItem<object> { Count = 50 };
        var fresh = new InventoryItem<object> { Count = 7 };
        // The saved ticket entry keeps its 2 and ignores the 50 offered. The key entry is new, so
        // the very object passed in is kept, and its 7 do not enter the total, which stays 2.
        _game.Await(bag.Load(new Dictionary<string, InventoryItem<object>> { ["ticket"] = stored, ["key"] = fresh }));

        Assert.False(bag.New);
        Assert.Equal(2, bag.GetCount("ticket"));
        Assert.Same(fresh, bag.GetItem("key"));
        Assert.Equal(2, bag.GetTotal());
    }

    [Fact]
    public void A_copied_model_is_equal_but_separate()
    {
        _bag.Add("a", 1);
        _bag.Add("b", 2);
        var original = (InventoryModel<object>)_bag.GetLocalModel()!;

        var other = new PlayerInventory<object>("Other");
        other.SetPlayFabModel(original);
        // Raising the copy from 1 to 6 must leave the source at 1, which fails if the two models
        // share their item objects.
        other.Add("a", 5);

        Assert.Equal(6, other.GetCount("a"));
        Assert.Equal(2, other.GetCount("b"));
        Assert.Equal(1, original.AllItems["a"].Count);
    }
}
