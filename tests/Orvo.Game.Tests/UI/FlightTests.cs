/*
 * Flies reward items between screen points and counters and checks their targets, duration, texts
 * and return to the pool. The constructor lays out two counters and builds the flight components
 * around them. Each play call takes an item from its component's pool, fixes its start or end from
 * the counter for the item type, and returns a task that completes when the flight is over. Tests
 * read the item while the task runs, then step the host until it completes.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Rects;
using Orvo.Game.UI.Hud;
using Orvo.Game.UI.Widgets;

namespace Orvo.Game.Tests.UI;

/// Reward flights on an overlay canvas (no UI camera: world points are screen pixels) with a coin counter at
/// (900, 1800) and a gem counter at (180, 1800).
public sealed class FlightTests : IDisposable
{
    // Item cells find their pictures as the game's menus will give them.
    readonly TestGame _game = new(new GameOptions { ItemSprites = (id, type, folder) => Task.FromResult<Engine.Rendering.Sprite?>(TestSprites.Of(id, 64f, 64f)) },
        width: 1080, height: 1920);
    readonly UIGlobal _global;
    readonly UIGlobalDoJumpTarget _coins;
    readonly UIGlobalDoJumpTarget _gems;
    readonly RectTransform _layer;

    HeadlessHost Host => _game.Host;

    public FlightTests()
    {
        Host.LoadEmptyScene();
        var canvas = SceneObject.CreateWith<RectTransform>("Canvas");
        canvas.AddComponent<Canvas>();
        _layer = (RectTransform)canvas.Transform;
        _coins = Counter("Coins", new Vector2(900f, 1800f));
        _gems = Counter("Gems", new Vector2(180f, 1800f));
        Host.StepFrame();
        // "Gem" is listed twice on purpose, so that one test can show the first entry winning.
        // "Coin" is not listed and goes to the counter passed on its own, _coins.
        _global = RewardFlightBuilder.Build(_layer, _coins, 100f, 150, ("Gem", _gems), ("Gem", _coins));
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The counter is its own target transform, so the punch at the end of a flight shows in its
    /// own scale.
    /// </summary>
    UIGlobalDoJumpTarget Counter(string name, Vector2 screen)
    {
        var rt = (RectTransform)SceneObject.CreateWith<RectTransform>(name, _layer).Transform;
        rt.Position = new Vector3(screen, 0f);
        var target = rt.SceneObject.AddComponent<UIGlobalDoJumpTarget>();
        target._transTarget = rt;
        return target;
    }

    /// <summary>
    /// A collect overwrites ToScreenPoint with its counter's position and a spend overwrites
    /// FromScreenPoint. The end at (1, 1) is therefore a value that a collect must replace.
    /// </summary>
    static UIGlobalObjectAnim.Param Coins(double quantity, string type = "Coin") =>
        new() { Info = new ItemInfo { Id = "Coin", ItemType = type, Quantity = quantity }, FromScreenPoint = new Vector2(540f, 600f), ToScreenPoint = new Vector2(1f, 1f), CustomSprite = TestSprites.Of("coin", 64f, 64f) };

    /// Seconds of game time until the task completes; a flight ends a few frames after its last tween, as each
    /// await resumes on the next pump.
    float Time(Task task)
    {
        // Counts from this call and not from the start of the flight, so a caller that has already
        // stepped part of it expects only the rest. The limit of 1000 frames stops a flight that
        // never ends.
        double start = Host.Clock.Time;
        Host.RunUntil(() => task.IsCompleted, 1000);
        return (float)(Host.Clock.Time - start);
    }

    /// <summary>
    /// The range leans to the late side because completion trails the last tween: an expected 3 s
    /// accepts 2.98 to 3.1.
    /// </summary>
    void AssertSeconds(float expected, Task task) => Assert.InRange(Time(task), expected - 0.02f, expected + 0.1f);

    /// <summary>
    /// A gain fills one label and a loss the other, and the unused one is emptied. Zero counts on
    /// the loss side and reads "0" without a sign. A custom text goes into the gain label even when
    /// the quantity is negative.
    /// </summary>
    [Theory]
    [InlineData(25, null, "+25", "")]
    [InlineData(-5, null, "", "-5")]
    [InlineData(0, null, "", "0")]
    [InlineData(1500, null, "+1500", "")]
    [InlineData(-5, "x2", "x2", "")]
    public void The_amount_reads_as_a_gain_or_a_loss_unless_a_custom_text_replaces_it(double quantity, string? custom, string gain, string loss)
    {
        var param = Coins(quantity);
        param.CustomTxt = custom;
        // Takes an item straight from the pool and sets it up without a flight, as only the texts
        // matter here.
        var item = _global.FlyupComp!._pool!.Get()!.GetComponent<UIGlobalFlyupItem>()!;
        item.Setup(param);
        Assert.Equal((gain, loss), (item._txtQuatity!.Value, item._txtNegativeQuatity!.Value));
    }

    [Fact]
    public void A_collect_flight_grows_jumps_to_its_counter_and_punches_it_in_three_seconds()
    {
        Task? flight = null;
        UIGlobalDoJumpItem? item = null;
        var task = _global.JumpComp!.PlayCollectItem(Coins(10));
        // The item has left the pool by the time the call returns, so it can be read before any
        // frame is stepped.
        item = _global.JumpComp._pool!.AllObjects[0].GetComponent<UIGlobalDoJumpItem>();
        Host.StepSeconds(1.5f);
        Assert.True(item!.SceneObject.ActiveSelf);
        flight = task;
        // Half of the 3 s is already spent, so 1.5 s remain.
        AssertSeconds(1.5f, flight);
        // The punch has to leave the counter at its normal size, or repeated rewards would make it
        // drift.
        Assert.Equal(1f, _coins.Transform.LocalScale.X, 3);
        Assert.False(item.SceneObject.ActiveSelf);
        Assert.Equal(new Vector2(900f, 1800f), new Vector2(item.Transform.Position.X, item.Transform.Position.Y));
        // One idle object in the pool means the item was handed back and can be reused.
        Assert.Equal(1, _global.JumpComp._pool.InactiveCount);
    }

    [Fact]
    public void Flights_take_their_kinds_times_and_a_delay_adds_to_them()
    {
        // Each line waits for its flight to end before the next one starts, so the times do not
        // overlap.
        AssertSeconds(2f, _global.JumpComp!.PlaySpendItem(Coins(-10)));
        AssertSeconds(2f, _global.FlyMultiComp!.PlayCollectItem(Coins(5)));
        AssertSeconds(1f, _global.FlyupComp!.Play(Coins(5)));
        AssertSeconds(1f, _global.ScaleUpComp!.Play(Coins(5)));
        var late = Coins(5);
        late.Delay = 0.5f;
        var task = _global.JumpComp.PlayCollectItem(late);
        // The waiting item is out of its pool but shows nothing until it starts.
        Host.StepSeconds(0.25f);
        Assert.Contains(_global.JumpComp._pool!.AllObjects, i => i.SceneObject.ActiveSelf && i.Transform.LocalScale == Vector3.Zero);
        // 0.5 s of delay plus the 3 s of a collect, less the 0.25 s already stepped, leaves 3.25
        // s.
        AssertSeconds(3.25f, task);
    }

    [Fact]
    public void A_spend_flight_leaves_from_the_counter_whatever_start_the_caller_gave()
    {
        var param = Coins(-3);
        param.ToScreenPoint = new Vector2(300f, 400f);
        var task = _global.FlyMultiComp!.PlaySpendItem(param);
        // The start is written into the caller's own param before the call returns, so a param
        // shared between flights would be changed for all of them.
        Assert.Equal(new Vector2(900f, 1800f), param.FromScreenPoint);
        Host.RunUntil(() => task.IsCompleted, 400);
        var item = _global.FlyMultiComp._pool!.AllObjects[0];
        // The caller's end point is kept, and on the overlay canvas it equals the item's world
        // position.
        Assert.Equal(new Vector2(300f, 400f), new Vector2(item.Transform.Position.X, item.Transform.Position.Y));
    }

    [Fact]
    public void An_item_type_listed_twice_flies_to_the_first_target_and_one_without_a_target_ends_at_once()
    {
        var param = Coins(1, "Gem");
        _global.JumpComp!.PlayCollectItem(param);
        // The target is resolved before the first frame, and the first of the two "Gem" entries
        // wins.
        Assert.Equal(new Vector2(180f, 1800f), param.ToScreenPoint);

        // The first flight still holds its item, so the next comes fresh from the template.
        _global.JumpComp._pool!.PrefabItem!.GetComponent<UIGlobalJumpItem>()!._defaultTarget = null;
        // "Ticket" is not listed and the template no longer has a default target, so there is
        // nowhere to fly. The task comes back already completed, and a caller that awaits it is
        // not left hanging.
        var task = _global.JumpComp.PlayCollectItem(Coins(1, "Ticket"));
        Assert.True(task.IsCompleted);
    }

    [Fact]
    public void An_item_type_s_effect_shows_for_the_whole_of_its_flight_and_only_for_that_type()
    {
        var glow = new SceneObject("GemGlow", _layer);
        glow.SetActive(false);
        // Registered on the template before the first flight, because items made from it carry its
        // registers with them.
        _global.JumpComp!._pool!.PrefabItem!.GetComponent<UIGlobalJumpItem>()!._lstEffectRegisters.Add(new UIGlobalJumpItem.EffectRegister { ItemName = "Gem", Effect = glow });
        var coins = _global.JumpComp.PlayCollectItem(Coins(1));
        // One second is well inside a 3 s flight, so an effect for this type would be showing by
        // now.
        Host.StepSeconds(1f);
        Assert.False(glow.ActiveSelf);
        Host.RunUntil(() => coins.IsCompleted, 1000);
        var gems = _global.JumpComp.PlayCollectItem(Coins(1, "Gem"));
        Host.StepSeconds(1f);
        Assert.True(glow.ActiveSelf);
        Host.RunUntil(() => gems.IsCompleted, 1000);
        // The effect goes off by the time the task completes, so nothing is left glowing after the
        // flight.
        Assert.False(glow.ActiveSelf);
    }

    [Fact]
    public void A_flight_without_its_icon_still_flies()
    {
        var param = Coins(4);
        param.EnableIcon = false;
        var task = _global.FlyupComp!.Play(param);
        var item = _global.FlyupComp._pool!.AllObjects[0].GetComponent<UIGlobalFlyupItem>()!;
        Assert.False(item._uiIcon!.SceneObject.ActiveSelf);
        Host.StepSeconds(0.5f);
        // The flight starts at a height of 600 and rises, so a larger Y shows it moving although
        // its icon is hidden.
        Assert.True(item.Transform.Position.Y > 600f);
        AssertSeconds(0.5f, task);
    }

    [Fact]
    public void An_item_list_flies_every_cell_to_its_counter_and_completes_when_all_have_landed()
    {
        var listObj = SceneObject.CreateWith<RectTransform>("Rewards", _layer);
        var list = listObj.AddComponent<UIItemList>();
        var template = SceneObject.CreateWith<RectTransform>("Cell", listObj.Transform);
        var cell = template.AddComponent<UIItem>();
        var iconImage = SceneObject.CreateWith<RectTransform>("Icon", template.Transform).AddComponent<Engine.UI.Graphics.Image>();
        // The cell has an icon but no picture set here. Its sprite comes through the ItemSprites
        // hook given to the game.
        cell._uIIcon = iconImage.SceneObject.AddComponent<UIIcon>();
        cell._uIIcon._imgIcon = iconImage;
        list._prefabItem = cell;
        list.Setup([new ItemInfo { Id = "Coin", ItemType = "Coin", Quantity = 10 }, new ItemInfo { Id = "Gem", ItemType = "Gem", Quantity = 2 }], false, false);
        // Two flights of 3 s take 3 s together and not 6, so the cells leave side by side and the
        // task waits for both.
        AssertSeconds(3f, list.PlayJumpEffect());
        // The list is not handed the flight components, yet both items come from the shared jump
        // pool.
        Assert.Equal(2, _global.JumpComp!._pool!.AllObjects.Count);
    }
}
