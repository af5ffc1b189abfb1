using Orvo.Engine.Audio;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Core.Audio;

namespace Orvo.Game.Tests.Battle.Flow;

/// The battle scene's music follows its phases: the building loop in the prepare phase, the fighting loop in
/// the battle, nothing once the battle has ended.
public sealed class BattleMusicTests : IDisposable
{
    readonly BattleScene _scene = new();

    public void Dispose() => _scene.Dispose();

    static AudioManager Audio => AudioManager.Instance!;

    HeadlessAudioBackend Backend => (HeadlessAudioBackend)_scene.Host.GetService<AudioMixer>().Backend;

    (bool Prepare, bool Battle) Playing() => (Audio.IsMusicPlaying(BattleMusicBank.PrepareMusic), Audio.IsMusicPlaying(BattleMusicBank.BattleMusic));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_prepare_loop_gives_way_to_the_battle_loop_and_the_end_stops_both(bool endInBattle)
    {
        Assert.Equal((true, false), Playing());
        if (endInBattle)
        {
            _scene.Play();
            Assert.Equal((false, true), Playing());
        }
        _scene.Driver.EndGame(false);
        _scene.Host.StepFrame();
        Assert.Equal((false, false), Playing());
        Assert.Equal(endInBattle ? [BattleMusicBank.PrepareMusic, BattleMusicBank.BattleMusic] : [BattleMusicBank.PrepareMusic],
            Backend.Started.Where(n => n.StartsWith("Battle", StringComparison.Ordinal) && n.EndsWith("Music", StringComparison.Ordinal)));
        Assert.Empty(_scene.Errors);
    }

    [Fact]
    public void Muted_music_starts_the_battle_loop_silently()
    {
        Audio.MuteMusic(true);
        _scene.Play();
        Assert.True(Audio.IsMusicPlaying(BattleMusicBank.BattleMusic));
        Assert.Equal(0f, Audio.GetAudioData(BattleMusicBank.BattleMusic)!.source!.Volume);
        Assert.Empty(_scene.Errors);
    }
}
