/*
 * Plays a stage through to its boss wave on a stepped scene and checks when the boss banner and
 * the warning popup come and go. Waves are won by reporting kills straight to the driver, then
 * stepping frames until its state allows the next play. The second test skips the battle and
 * raises the popup by name to look at its picture and texts. Popup visibility is read from
 * UIManager, so what is on screen depends on how far the host has been stepped.
 */
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Hud;
using Orvo.Game.Data;
using Orvo.Game.Tests.Battle.Flow;
using Orvo.Game.UI;
using Orvo.Game.UI.Animation;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tests.Battle.Grid;

/// Stage 3's battle, whose third and last wave is its boss wave.
public sealed class BossWarningTests : IDisposable
{
    readonly BattleScene _scene = new("3");

    public void Dispose() => _scene.Dispose();

    static UIGamePlayPopup Hud => GamePlayHud.Find()!;

    static bool IsWarningShown => UIManager.GetVisiblePopup(nameof(PopupName.BossWarning)) is not null;

    /// <summary>
    /// Kills are reported with no enemy object, so only the driver's count decides the win. Call it
    /// after Play, once the wave's total is known.
    /// </summary>
    void WinWave()
    {
        // The total is read once and counted down, so a change to it during the kills can't alter
        // how many are reported.
        for (int i = _scene.Driver.EnemyTotalCount; i > 0; i--)
            _scene.Driver.OnEnemyKilled(null);
        _scene.Host.RunUntil(() => _scene.Driver.State == GameState.Prepare, maxFrames: 300);
    }

    [Fact]
    public void A_boss_wave_raises_the_banner_and_a_warning_that_closes_itself_after_three_seconds()
    {
        _scene.Play();
        Assert.False(Hud.IsBossBannerShown);
        Assert.False(IsWarningShown);
        WinWave();
        _scene.Play();
        WinWave();

        _scene.Play();
        // The index counts from zero, so two won waves put the third at 2.
        Assert.Equal(2, _scene.Driver.WaveIndex);
        Assert.True(Hud.IsBossBannerShown);
        _scene.Host.RunUntil(() => IsWarningShown, maxFrames: 30);
        var warning = UIManager.GetVisiblePopup(nameof(PopupName.BossWarning))!;
        // Its three seconds start once it is shown.
        float closesAt = UIBossWarningPopup.ShowMilliseconds / 1000f;
        // The clock is stepped to 0.1 s before closing and then 0.2 s on: with 3000 ms that checks
        // 2.9 s and 3.1 s.
        _scene.Host.StepSeconds(closesAt - 0.1f);
        Assert.Equal(VisibilityState.Shown, warning.VisibilityState);
        _scene.Host.StepSeconds(0.2f);
        Assert.NotEqual(VisibilityState.Shown, warning.VisibilityState);
        // Closing takes its own animation time, so the popup first stops being Shown and only
        // after the hide seconds is no longer reported as visible.
        _scene.Host.StepSeconds(UiTheme.PopupHideSeconds);
        Assert.False(IsWarningShown);
        Assert.True(Hud.IsBossBannerShown);

        // The boss beaten, the banner goes with the victory rather than showing through the win screen.
        for (int i = _scene.Driver.EnemyTotalCount; i > 0; i--)
            _scene.Driver.OnEnemyKilled(null);
        _scene.Host.RunUntil(() => !Hud.IsBossBannerShown, maxFrames: 120);
        Assert.Empty(_scene.Errors);
    }

    [Fact]
    public void The_warning_shows_the_bosss_mark_and_says_what_comes()
    {
        UIManager.ShowPopup(nameof(PopupName.BossWarning));
        _scene.Host.RunUntil(() => IsWarningShown, maxFrames: 30);
        var warning = UIManager.GetVisiblePopup(nameof(PopupName.BossWarning))!;
        var mark = warning.SceneObject.GetComponentsInChildren<Orvo.Engine.UI.Graphics.Image>().Single(i => i.Name == "BossMark");
        Assert.NotNull(mark.Sprite);
        var texts = warning.SceneObject.GetComponentsInChildren<Orvo.Engine.UI.Typography.Text>().Select(t => t.Value).ToList();
        Assert.Contains("Boss wave!", texts);
        Assert.Contains(texts, t => t.Contains("boss is coming", StringComparison.Ordinal));
    }
}
