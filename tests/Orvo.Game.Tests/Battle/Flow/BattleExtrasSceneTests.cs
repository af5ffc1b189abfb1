/*
 * Loads the extras scene in place of the usual battle scene and works through its perk choice,
 * which opens without any input from the test. The tests wait for that popup first, then act on
 * its items or close it, and step frames so the battle can react. Pause state is read from
 * ZkObjectManager, held perks from the driver's BuffManager. xUnit builds a new instance for each
 * test, so no scene or picked perk carries over.
 */
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Flow.Perks;
using Orvo.Game.Tools.BattleExtras;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tests.Battle.Flow;

/// The battle fixture with the castle, the valves and the perk choice switched on, driven headless.
public sealed class BattleExtrasSceneTests : IDisposable
{
    readonly BattleScene _scene = new(scene: BattleExtrasScene.Name);

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void The_fixture_battle_runs_a_minute_with_castle_valves_and_a_perk_pick_and_logs_no_error()
    {
        var host = _scene.Host;
        // The choice has 900 frames, 15 seconds of play, to open; the null checks let the wait
        // begin before the UI manager exists.
        host.RunUntil(() => UIManager.Instance?.PopupManager.VisiblePopups.OfType<UIRogueliteChoicePopup>().Any() == true, maxFrames: 900);
        var popup = UIManager.Instance!.PopupManager.VisiblePopups.OfType<UIRogueliteChoicePopup>().First();
        Assert.True(ZkObjectManager.Instance!.IsPause);
        var item = popup.Items[0];
        // Kept before the click, so the look-up of the picked perk does not depend on what the
        // item holds once the popup has closed.
        var id = item.Id;
        item.OnBtnClick();
        host.StepSeconds(1f);
        Assert.False(ZkObjectManager.Instance.IsPause);
        Assert.NotNull(_scene.Driver.BuffManager!.GetPerkBuff(id));
        host.StepSeconds(60f);
        // Roots without the fixture component give null and are passed over; First fails the test
        // if none has it.
        var fixture = _scene.Host.Scenes.Active!.Roots.Select(o => o.GetComponent<BattleExtrasFixture>()).First(f => f is not null)!;
        Assert.Equal(250, fixture.Castle!.GetMaxHP());
        // One valve that is running with a positive maximum is enough; the others may be in
        // another state.
        Assert.Contains(fixture.Valves, v => v.CurState == Orvo.Game.Battle.Grid.Pieces.BlockPowerup.State.Running && v.MaxValue > 0);
        Assert.Empty(_scene.Errors);
    }

    UIRogueliteChoicePopup WaitForChoice()
    {
        _scene.Host.RunUntil(() => UIManager.Instance?.PopupManager.VisiblePopups.OfType<UIRogueliteChoicePopup>().Any() == true, maxFrames: 900);
        return UIManager.Instance!.PopupManager.VisiblePopups.OfType<UIRogueliteChoicePopup>().First();
    }

    [Fact]
    public void A_choice_closed_over_a_paused_battle_leaves_it_paused()
    {
        var popup = WaitForChoice();
        popup.OnCloseClick();
        _scene.Host.StepSeconds(1f);
        Assert.False(ZkObjectManager.Instance!.IsPause);
        // The first close resumed a battle that only the popup had paused. Here the pause is set
        // before the popup opens, so the pick must bring back the earlier state and not simply
        // clear the pause.
        ZkObjectManager.Instance.IsPause = true;
        UIManager.ShowPopup(nameof(PopupName.RogueliteChoice));
        _scene.Host.StepSeconds(0.5f);
        popup.Items[0].OnBtnClick();
        _scene.Host.StepSeconds(1f);
        Assert.True(ZkObjectManager.Instance.IsPause);
    }

    [Fact]
    public void An_offer_shows_the_star_a_pick_reaches_and_the_info_shows_the_star_held()
    {
        var popup = WaitForChoice();
        var store = _scene.Driver.BuffManager!;
        var held = store.PerksInPickOrder.First();
        // The first offer is replaced by a perk already held, which makes it an upgrade. With a
        // perk held at star 1, the offer must show the star 2 text and two lit stars, while the
        // info popup opened from its slot still shows the star 1 text.
        popup.Items[0].Setup(held.Id);
        var row = Orvo.Game.Data.Config.ConfigManager.RogueliteChoice!.GetRogueliteChoice(held.Id)!;
        Assert.Equal(row.GetDescription(held.Star + 1), popup.Items[0].Description);
        Assert.Equal(held.Star + 1, popup.Items[0].SceneObject.GetComponentInChildren<UIRogueliteStar>()!.LitCount);
        // The first inventory slot must hold the very object that comes first in pick order, not
        // just a perk with the same id.
        var slot = popup.SceneObject.GetComponentsInChildren<UIRogueliteInvenItem>().First();
        Assert.Same(held, slot.PerkBuff);
        slot.OnBtnClick();
        _scene.Host.StepSeconds(0.5f);
        var info = UIManager.Instance!.PopupManager.VisiblePopups.OfType<UIRogueliteInfoPopup>().Single();
        Assert.Equal(row.GetDescription(held.Star), info.Description);
    }
}
