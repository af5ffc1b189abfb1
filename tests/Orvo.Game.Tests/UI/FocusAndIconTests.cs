/*
 * Checks that overlapping asynchronous calls on the focus mask and the item icon leave the newest
 * call in charge. Each test starts two calls on one component, lets the earlier one end late or
 * cancelled, and looks at what remains. The last test covers an icon that cannot load at all.
 * Every test makes its own host, which has to exist before the components do.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Rects;
using Orvo.Game.UI.Widgets;
using Image = Orvo.Engine.UI.Graphics.Image;

using Sprite = Orvo.Engine.Rendering.Sprite;

namespace Orvo.Game.Tests.UI;

public sealed class FocusAndIconTests
{

    /// <summary>
    /// The hole is a child rectangle assigned by hand, and the short duration lets a full hide
    /// finish within the 30 frames the test allows.
    /// </summary>
    static UIFocusMaskController Mask()
    {
        var obj = SceneObject.CreateWith<RectTransform>("Mask");
        var mask = obj.AddComponent<UIFocusMaskController>();
        mask._rTrans = (RectTransform)SceneObject.CreateWith<RectTransform>("Hole", obj.Transform).Transform;
        mask._durSecond = 0.2f;
        return mask;
    }

    [Fact]
    public void A_cancelled_show_leaves_the_newer_call_cancellable()
    {
        using var ui = new UiHost();
        var mask = Mask();
        var p = new UIFocusMaskController.Param(new Vector2(100f, 100f), Vector2.One, UIFocusMaskController.Shape.Circle);
        var first = mask.Show(p, 1f);
        // A second Show cancels the first. The first task then ends within a few frames, and its
        // clean-up must not clear the busy state that now belongs to the second.
        var second = mask.Show(p, 0.5f);
        ui.Host.RunUntil(() => first.IsCompleted, maxFrames: 5);
        Assert.True(mask.IsBusy);
        Assert.False(second.IsCompleted);

        var hide = mask.Hide();
        // Hide can end the second Show only if the cancelled first one left its cancellation in
        // place.
        ui.Host.RunUntil(() => second.IsCompleted, maxFrames: 5);
        Assert.False(mask.SceneObject.ActiveSelf);
        ui.Host.RunUntil(() => hide.IsCompleted, maxFrames: 30);
        Assert.False(mask.IsBusy);
        // A cancelled call is a normal ending and must not be logged as an error.
        Assert.Empty(ui.Host.LogLines.Errors);
    }

    [Fact]
    public void A_slow_picture_of_an_earlier_item_does_not_replace_the_later_one()
    {
        var loads = new Dictionary<string, TaskCompletionSource<Sprite?>>();
        // The hook returns a task that stays open until the test completes it, so the test decides
        // in which order the pictures arrive.
        using var ui = new UiHost(new GameOptions { ItemSprites = (id, _, _) => (loads[id] = new TaskCompletionSource<Sprite?>()).Task });
        var obj = SceneObject.CreateWith<RectTransform>("Icon");
        var image = obj.AddComponent<Image>();
        var icon = obj.AddComponent<UIIcon>();
        icon._imgIcon = image;

        var slow = icon.Setup("sword", "Equip");
        var fast = icon.Setup("shield", "Equip");
        var shield = TestSprites.Of("shield", 64f, 64f);
        loads["shield"].SetResult(shield);
        // The sword arrives last although it was asked for first. By then the icon belongs to the
        // shield, so the late picture must be dropped.
        loads["sword"].SetResult(TestSprites.Of("sword", 64f, 64f));
        ui.Host.RunUntil(() => slow.IsCompleted && fast.IsCompleted, maxFrames: 5);

        Assert.Same(shield, image.Sprite);
        Assert.Equal("shield", icon.Id);
    }

    [Fact]
    public void An_icon_without_a_sprite_hook_or_type_logs_and_stays_as_it_was()
    {
        using var ui = new UiHost();
        var obj = SceneObject.CreateWith<RectTransform>("Icon");
        var icon = obj.AddComponent<UIIcon>();
        icon._imgIcon = obj.AddComponent<Image>();
        // An empty type is refused with its own message. The second call has a type but meets a
        // host without an ItemSprites hook, and so logs the other message.
        _ = icon.Setup("x", "");
        _ = icon.Setup("x", "Coin");
        Assert.True(ui.Host.LogLines.Contains("why item type is None x"));
        Assert.True(ui.Host.LogLines.Contains("Please register get atlas function first"));
    }
}
