/*
 * Checks the built-in sounds by reading their sample data: loudness, looping, the seam of the
 * music, and that nothing is rendered early. Find adds the battle music and then looks a sound up
 * by name across the databases of AudioDataManager. The last test follows the battle music into an
 * AudioManager that existed before it.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Core.Audio;

namespace Orvo.Game.Tests.Core;

public sealed class SoundBankTests : IDisposable
{
    readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    // The battle's music joins the databases when a battle is built.
    static AudioData Find(string name)
    {
        // Null means there is no player to hand the music to, but the shared databases still
        // receive it.
        BattleMusicBank.EnsureIn(null);
        // Single throws when the name is missing or held twice, so each lookup also proves that
        // the name is unique.
        return AudioDataManager.Instance!.database.SelectMany(d => d.database).Single(d => d.audioName == name);
    }

    [Theory]
    [InlineData("button", AudioType.SFX)]
    [InlineData("TapButton", AudioType.SFX)]
    [InlineData("Tap", AudioType.SFX)]
    [InlineData("MenuMusic", AudioType.BGM)]
    [InlineData("BattlePrepareMusic", AudioType.BGM)]
    [InlineData("BattleMusic", AudioType.BGM)]
    [InlineData("BattleBossMusic", AudioType.BGM)]
    public void The_built_in_sounds_are_audible_and_never_clip(string name, AudioType type)
    {
        var data = Find(name);
        var samples = data.audioClip!.Samples!;

        Assert.Equal(type, data.type);
        // The largest absolute sample is the peak. At least 0.5 keeps it audible, and at most 0.95
        // stays below full scale at 1.
        Assert.InRange(samples.Max(MathF.Abs), 0.5f, 0.95f);
        Assert.Equal(type == AudioType.BGM, data.isLooping);
    }

    // The start synthesises nothing: each sound is made when it first plays.
    [Fact]
    public void No_built_in_sound_is_synthesised_before_it_plays()
    {
        var clips = CoreSoundBank.Build().database.SelectMany(d => d.database).Select(d => d.audioClip!).ToList();
        // Assert.All passes on an empty list, so this keeps the next check from proving nothing.
        Assert.NotEmpty(clips);
        Assert.All(clips, c => Assert.False(c.IsRendered, c.Name));
    }

    // A popup names its sound in a field of its own: the name must be one the game has.
    [Fact]
    public void The_result_popups_play_stings_the_game_has()
    {
        Assert.Equal(AudioType.SFX, Find(new Orvo.Game.Meta.Rewards.UIWinPopup()._sfxVictory).type);
        Assert.Equal(AudioType.SFX, Find(new Orvo.Game.Battle.Grid.Hud.UILosePopup()._sfxLose).type);
    }

    [Theory]
    [InlineData("MenuMusic")]
    [InlineData("BattlePrepareMusic")]
    [InlineData("BattleMusic")]
    [InlineData("BattleBossMusic")]
    public void Each_music_is_silent_at_its_loop_point(string name)
    {
        var samples = Find(name).audioClip!.Samples!;
        // With both ends within 0.01 of zero, the jump from last sample to first is at most 0.02,
        // too small for a click.
        Assert.InRange(MathF.Abs(samples[0]), 0f, 0.01f);
        Assert.InRange(MathF.Abs(samples[^1]), 0f, 0.01f);
        // The cast keeps the fraction: 5.5 seconds would be cut to 5 by integer division and fail.
        Assert.True(samples.Length / (float)SoundSynth.SampleRate > 5f);
    }

    [Fact]
    public void The_battle_music_is_rendered_once_and_reaches_a_player_made_before_it()
    {
        var audio = new SceneObject("Audio").AddComponent<AudioManager>();
        // Null only while nothing in this game has called EnsureIn, so this must stay ahead of it.
        Assert.Null(audio.GetAudioData(BattleMusicBank.BattleMusic));
        BattleMusicBank.EnsureIn(audio);
        var first = audio.GetAudioData(BattleMusicBank.BattleMusic);
        BattleMusicBank.EnsureIn(audio);
        Assert.Same(first, audio.GetAudioData(BattleMusicBank.BattleMusic));
        Assert.Single(AudioDataManager.Instance!.database, d => d.name == BattleMusicBank.DatabaseName);
    }
}
