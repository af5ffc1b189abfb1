/*
 * Moves a battle through its phases and asks the audio manager which music loops are playing after
 * each change. Phases are changed by starting a wave, by reporting kills to the driver or by
 * ending the game. The helpers read the current AudioManager instance, so a BattleScene has to be
 * built before they are used.
 */
using Orvo.Engine.Audio;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Core.Audio;

namespace Orvo.Game.Tests.Battle.Flow;

/// The battle scene's music follows its phases: the building loop in the prepare phase, the fighting loop in
/// the battle (its boss form in a boss wave), nothing once the battle has ended.
public sealed class BattleMusicTests
{
    static AudioManager Audio => AudioManager.Instance!;

    /// <summary>
    /// Both loops are read together, so an overlap of the two fails a check just as silence does.
    /// </summary>
    static (bool Prepare, bool Battle) Playing() => (Audio.IsMusicPlaying(BattleMusicBank.PrepareMusic), Audio.IsMusicPlaying(BattleMusicBank.BattleMusic));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_prepare_loop_gives_way_to_the_battle_loop_and_the_end_stops_both(bool endInBattle)
    {
        using var scene = new BattleScene();
        Assert.Equal((true, false), Playing());
        if (endInBattle)
        {
            scene.Play();
            Assert.Equal((false, true), Playing());
        }
        scene.Driver.EndGame(false);
        scene.Host.StepFrame();
        Assert.Equal((false, false), Playing());
        // The backend's list of starts is narrowed to names of the form Battle...Music, then
        // compared in full and in order. That also catches a loop started twice, or a battle loop
        // started by a game that ended in the prepare phase.
        Assert.Equal(endInBattle ? [BattleMusicBank.PrepareMusic, BattleMusicBank.BattleMusic] : [BattleMusicBank.PrepareMusic],
            ((HeadlessAudioBackend)scene.Host.GetService<AudioMixer>().Backend).Started.Where(n => n.StartsWith("Battle", StringComparison.Ordinal) && n.EndsWith("Music", StringComparison.Ordinal)));
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void Each_wave_fights_to_the_battle_loop_a_boss_wave_to_the_boss_loop_and_the_end_stops_it()
    {
        using var scene = new BattleScene("3");
        var driver = scene.Driver;
        for (int wave = 0; wave < 2; wave++)
        {
            scene.Play();
            Assert.Equal(BattleMusicBank.BattleMusic, driver.WaveMusic);
            // Kills are only reported, with no unit behind them, once for each enemy the wave
            // counts. The total is read once, before the first report.
            for (int i = driver.EnemyTotalCount; i > 0; i--)
                driver.OnEnemyKilled(null);
            scene.Host.StepSeconds(2.6f);
            Assert.Equal(GameState.Prepare, driver.State);
            Assert.False(Audio.IsMusicPlaying(BattleMusicBank.BattleMusic));
        }
        // Two waves are done and the third is the boss wave; its loop is already chosen in the
        // prepare phase, before Play starts it.
        Assert.Equal(BattleMusicBank.BossMusic, driver.WaveMusic);
        scene.Play();
        Assert.True(Audio.IsMusicPlaying(BattleMusicBank.BossMusic));
        Assert.False(Audio.IsMusicPlaying(BattleMusicBank.BattleMusic));
        driver.EndGame(false);
        // No frame is stepped after EndGame, so the boss loop must stop within the call itself.
        Assert.False(Audio.IsMusicPlaying(BattleMusicBank.BossMusic));
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void Muted_music_starts_the_battle_loop_silently()
    {
        using var scene = new BattleScene();
        Audio.MuteMusic(true);
        scene.Play();
        Assert.True(Audio.IsMusicPlaying(BattleMusicBank.BattleMusic));
        // Muting acts on the volume and not on playback: the loop counts as playing while its
        // source is at zero.
        Assert.Equal(0f, Audio.GetAudioData(BattleMusicBank.BattleMusic)!.source!.Volume);
        Assert.Empty(scene.Errors);
    }
}
