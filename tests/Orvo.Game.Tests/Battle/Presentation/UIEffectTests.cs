/*
 * Plays the panel's drop effect in a full battle scene, once through real pointer input and once
 * by asking the registry for it. The first test drags an offer out and back and waits for the
 * effect to appear at the slot; the second follows its scale and alpha through its life. Both step
 * the host's clock, and disposal checks the host's log for errors.
 */
using Orvo.Engine.UI.Rects;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Presentation;
using Orvo.Game.Tests.Battle.Flow;

namespace Orvo.Game.Tests.Battle.Presentation;

/// The shop's drop effect in the shipped battle: played where an offer settles back, then faded and pooled.
public sealed class UIEffectTests : IDisposable
{
    readonly BattleScene _battle = new("1-3");

    public void Dispose()
    {
        // Any error logged during a test fails it here, even when its own assertions passed.
        Assert.Empty(_battle.Host.LogLines.Errors);
        _battle.Dispose();
    }

    /// <summary>
    /// Pooled effects stay under the container after they end, so only the running ones are
    /// counted.
    /// </summary>
    static IEnumerable<UIEffectObject> Playing() =>
        ZkObjectManager.Instance!.UIEffectContainer!.SceneObject.GetComponentsInChildren<UIEffectObject>().Where(e => e.IsRunning);

    Vector2 SlotCenter(int index) => _battle.Driver.UIPanelUnitChoice!.Items[index].UIBlockUnit!.GetScreenCenter();

    [Fact]
    public void An_offer_dropped_back_on_the_panel_plays_the_drop_effect_at_its_slot_which_then_fades_away()
    {
        var home = SlotCenter(0);
        var host = _battle.Host;
        host.PressPointer(home);
        host.StepFrame();
        // Out over the board and back: released over the panel, the offer goes home.
        var away = home + new Vector2(0f, 160f);
        // Each stop gets three frames so the drag is seen moving out and back, not as a press and
        // release in one place.
        foreach (var to in new[] { away, (home + away) / 2f, home })
        {
            host.MovePointer(to);
            host.StepFrames(3);
        }
        host.ReleasePointer(home);
        // The effect starts only once the offer has settled, so the wait is on the effect itself,
        // for up to 120 frames.
        _battle.RunUntil(() => Playing().Any(), maxFrames: 120);

        var effect = Assert.Single(Playing());
        Assert.Equal(nameof(UIEffectId.UIBlockDrop), effect.Id);
        var at = UiGeometry.WorldToScreenPoint(null, effect.Transform.Position);
        Assert.True(Vector2.Distance(home, at) < 2f, $"the effect plays at {at}, not at the slot {home}");
        Assert.InRange(effect._graphics[0].Color.A, 0.5f, 1f);

        // The effect has already begun, so one whole duration from here is enough to finish it.
        host.StepSeconds(effect.Duration);
        Assert.Empty(Playing());
        Assert.False(effect.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_registry_makes_an_effect_by_its_value_name_and_none_for_none()
    {
        var registry = ZkObjectManager.Instance!;
        Assert.Null(registry.CreateUIEffect(UIEffectId.None));
        var effect = UIEffectObject.PlayAt(UIEffectId.UIBlockDrop, Vector3.Zero)!;
        Assert.Same(registry.UIEffectContainer, effect.Transform.Parent);

        // It grows as it fades: a seek through its life reads each sample on the way.
        float last = effect.Transform.LocalScale.X;
        Assert.Equal(effect.StartScale, last, 3);
        // Three quarter steps end at three quarters of the duration, so the effect is still
        // growing at the last reading.
        for (int i = 0; i < 3; i++)
        {
            _battle.Host.StepSeconds(effect.Duration / 4f);
            Assert.True(effect.Transform.LocalScale.X > last);
            last = effect.Transform.LocalScale.X;
        }
        Assert.True(effect._graphics.TrueForAll(g => g.Color.A < 0.6f));
    }
}
