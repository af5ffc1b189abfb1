/*
 * Runs the audio manager inside a headless game and checks what it plays, mutes, fades, logs and
 * cleans up. Each test gets a fresh game whose sound database is built in memory, adds a manager
 * to a scene object, starts sounds by name, and steps game time so that clips end and timed work
 * runs. Results are read from the audio source behind a sound, the manager's state or the host's
 * log. A test that needs another database must swap the game before it creates a manager, because
 * the swap disposes the old game.
 */
using Orvo.Engine.Logging;
using Orvo.Engine.Audio;
using Orvo.Engine.Input;
using Orvo.Engine.Objects;
using Orvo.Game.Core.Audio;
using Orvo.Game.Core.Save;

namespace Orvo.Game.Tests.Core;

public sealed class AudioTests : IDisposable
{
    /// <summary>
    /// Not readonly, because UseSounds puts another game here; Dispose then ends whichever game is
    /// current.
    /// </summary>
    TestGame _game = Game(_ => TestBank());

    public void Dispose() => _game.Dispose();

    static TestGame Game(Func<string, AudioDataManager?> sounds) => new(new GameOptions { SoundResources = sounds });

    // A test that needs other sound databases starts its game again with them.
    void UseSounds(Func<string, AudioDataManager?> sounds)
    {
        // The old game ends before the next is built, so a manager or source obtained earlier
        // belongs to a disposed game and must not be used after this call.
        _game.Dispose();
        _game = Game(sounds);
    }

    /// <summary>
    /// Silent samples are enough, as the tests look at state and timing only. At 1000 samples a
    /// second the length follows from the count: 0.5 seconds gives 500 samples.
    /// </summary>
    static AudioClip Clip(string name, float seconds) => AudioClip.FromSamples(name, new float[(int)(seconds * 1000)], 1, 1000);

    /// <summary>
    /// Builds a new bank on each call, so a test may alter its entries without touching another
    /// test's. Order matters: one test reaches "theme" by its index, 2.
    /// </summary>
    static AudioDataManager TestBank() => new()
    {
        database =
        [
            new AudioDatabase
            {
                database =
                [
                    new AudioData { audioName = "fx", audioClip = Clip("fx", 0.1f), volume = 0.9f },
                    new AudioData { audioName = "song", type = AudioType.BGM, audioClip = Clip("song", 0.5f), volume = 0.6f },
                    new AudioData { audioName = "theme", type = AudioType.BGM, audioClip = Clip("theme", 0.5f), volume = 0.6f, isLooping = true },
                ],
            },
        ],
    };

    AudioManager NewManager(string name = "Audio") => new SceneObject(name).AddComponent<AudioManager>();

    /// <summary>
    /// The null-forgiving marks check nothing: a sound that holds no source comes back as null and
    /// fails where the caller uses it.
    /// </summary>
    AudioSource SourceOf(AudioManager audio, string name) => audio.GetAudioData(name)!.source!;

    [Fact]
    public void Two_one_shots_in_one_frame_overlap()
    {
        var audio = NewManager();
        audio.PlaySFX("fx");
        audio.PlaySFX("fx");

        Assert.Equal(2, SourceOf(audio, "fx").VoiceCount);
        _game.Host.StepFrame();
        Assert.Equal(2, SourceOf(audio, "fx").VoiceCount);
    }

    [Fact]
    public void With_effects_muted_in_the_preferences_nothing_plays_and_nothing_is_logged()
    {
        // Written before the manager exists, so the mute is already stored whenever the manager
        // reads it.
        LocalStorage.Current.Preferences.SetInt(AudioManager.MUTE_SFX_KEY, 1);
        var audio = NewManager();
        // Drops the lines logged during start-up, so the empty log asserted below speaks for the
        // two plays alone.
        _game.Host.LogLines.Clear();

        audio.PlaySFX("fx");
        audio.PlaySFX("no such sound");

        Assert.Null(audio.GetAudioData("fx")!.source);
        Assert.Empty(_game.Host.LogLines.Entries);
    }

    [Fact]
    public void Mutes_survive_a_restart_and_music_then_starts_silent()
    {
        NewManager().MuteMusic(true);
        AudioManager.Instance!.MuteSfx(true);
        // The new manager below is given no mute of its own; what it reports can only come from
        // what was stored before the restart.
        _game.Restart();

        var audio = NewManager();
        audio.PlayMusic("theme");

        Assert.True(audio.IsMuteMusic);
        Assert.True(audio.IsMuteSfx);
        // Muted music does run, at volume 0. That is why unmuting brings it to its data volume of
        // 0.6 without another play call.
        Assert.True(SourceOf(audio, "theme").IsPlaying);
        Assert.Equal(0f, SourceOf(audio, "theme").Volume);
        audio.MuteMusic(false);
        Assert.Equal(0.6f, SourceOf(audio, "theme").Volume);
    }

    [Fact]
    public void Music_already_playing_is_not_listed_twice_but_a_replay_after_it_ended_is()
    {
        var audio = NewManager();
        audio.PlayMusic("song");
        audio.PlayMusic("song");
        Assert.Equal(["song"], audio.ListIsPlayingMusic);

        // The clip lasts 0.5 seconds and does not loop, so 0.6 takes it past its end.
        _game.Host.StepSeconds(0.6f);
        Assert.False(audio.IsMusicPlaying("song"));
        audio.PlayMusic("song");

        // The ended play keeps its entry, so the list holds one name per started play and not just
        // what sounds now.
        Assert.Equal(["song", "song"], audio.ListIsPlayingMusic);
    }

    [Fact]
    public void Looping_music_keeps_playing_past_its_length()
    {
        var audio = NewManager();
        audio.PlayMusic("theme");
        _game.Host.StepSeconds(2f);
        Assert.True(audio.IsMusicPlaying("theme"));
    }

    [Fact]
    public void A_paused_music_survives_the_idle_clean_up_and_resumes()
    {
        var audio = NewManager();
        audio.PlayMusic("theme");
        var source = SourceOf(audio, "theme");
        audio.PauseMusic("theme");

        // Long enough for a clean-up to have run: the finished-effect test finds its source
        // destroyed after 5.2 seconds.
        _game.Host.StepSeconds(5.5f);
        audio.UnPauseMusic("theme");

        Assert.False(source.IsDestroyed);
        Assert.True(audio.IsMusicPlaying("theme"));
    }

    [Fact]
    public void A_stopped_or_finished_music_keeps_its_source_through_the_clean_up_and_plays_on_it_again()
    {
        var audio = NewManager();
        audio.PlayMusic("theme");
        audio.PlayMusic("song");
        var theme = SourceOf(audio, "theme");
        var song = SourceOf(audio, "song");
        // The two tracks fall idle in different ways: "theme" is stopped by hand, while "song"
        // runs out after 0.5 seconds.
        audio.StopMusic("theme");

        _game.Host.StepSeconds(5.5f);
        audio.PlayMusic("theme");
        audio.PlayMusic("song");

        Assert.False(theme.IsDestroyed);
        Assert.False(song.IsDestroyed);
        Assert.Same(theme, SourceOf(audio, "theme"));
        Assert.Same(song, SourceOf(audio, "song"));
        Assert.True(audio.IsMusicPlaying("theme"));
        Assert.True(audio.IsMusicPlaying("song"));
    }

    [Fact]
    public void A_finished_effect_loses_its_source_at_the_next_clean_up_and_gets_a_new_one()
    {
        var audio = NewManager();
        audio.PlaySFX("fx");
        // Held from before the clean-up, since the sound's data points to a different source after
        // the replay.
        var first = SourceOf(audio, "fx");

        _game.Host.StepSeconds(5.2f);
        Assert.True(first.IsDestroyed);
        audio.PlaySFX("fx");

        Assert.NotSame(first, SourceOf(audio, "fx"));
        Assert.True(SourceOf(audio, "fx").IsPlaying);
    }

    [Fact]
    public void A_duplicate_manager_adds_no_sources_and_starts_no_music()
    {
        UseSounds(_ =>
        {
            var bank = TestBank();
            // Index 2 is "theme", which now starts by itself with the manager; a second working
            // manager would therefore show up as an extra source.
            bank.database[0].database[2].playOnAwake = true;
            return bank;
        });
        var first = NewManager("First");
        var second = new SceneObject("Second");
        second.AddComponent<AudioManager>();
        _game.Host.StepFrame();

        Assert.Same(first, AudioManager.Instance);
        Assert.Empty(second.GetComponents<AudioSource>());
        // The one source is the self-started "theme" of the first manager, so the duplicate added
        // none here either.
        Assert.Single(first.SceneObject.GetComponents<AudioSource>());
    }

    [Fact]
    public void Disabling_the_manager_mid_fade_lets_the_next_fade_run()
    {
        var audio = NewManager();
        audio.PlayMusic("theme");
        audio.FadeOut("theme", 1f);
        _game.Host.StepFrames(5);
        // Switching off and on abandons the one-second fade. Were it still counted as running, the
        // fade below would log the "two fade outs" line.
        audio.Enabled = false;
        audio.Enabled = true;

        audio.PlayMusic("theme");
        audio.FadeOut("theme", 0.2f);
        _game.Host.StepSeconds(0.5f);

        Assert.False(_game.Host.LogLines.Contains("Could not handle two fade outs"));
        Assert.False(SourceOf(audio, "theme").IsPlaying);
    }

    [Fact]
    public void LowerVolume_divides_by_three_and_restores_after_its_game_time()
    {
        var audio = NewManager();
        audio.PlayMusic("theme");
        audio.LowerVolume("theme", 2f);
        // A second call while the volume is lowered changes nothing: the volume stays at 0.6 / 3 =
        // 0.2 instead of dropping to about 0.067, and the first call's 2 seconds still decide the
        // return, not these 10.
        audio.LowerVolume("theme", 10f);
        Assert.Equal(0.2f, SourceOf(audio, "theme").Volume, 4);

        _game.Host.StepSeconds(2.1f);

        Assert.Equal(0.6f, SourceOf(audio, "theme").Volume, 4);
    }

    [Fact]
    public void A_fade_in_while_music_is_muted_starts_silent_and_ends_at_once()
    {
        var audio = NewManager();
        audio.MuteMusic(true);
        audio.FadeIn("theme", 1f);
        _game.Host.StepFrames(3);
        // Comes three frames into what would be a one-second fade, so it passes without the "two
        // fade ins" line only if the muted fade has already ended.
        audio.FadeIn("song", 1f);

        Assert.Equal(0f, SourceOf(audio, "theme").Volume);
        Assert.True(SourceOf(audio, "song").IsPlaying);
        Assert.False(_game.Host.LogLines.Contains("Could not handle two fade ins"));
    }

    [Fact]
    public void Missing_databases_and_names_are_reported()
    {
        UseSounds(_ => null);
        var audio = NewManager();
        audio.PlaySFX("fx");
        audio.PlayMusic("fx");

        Assert.True(_game.Host.LogLines.Contains("Cannot load audiodatamanager AudioDataManager"));
        // Matching the whole message leaves out the database line. The levels follow the order of
        // the calls: a missing effect is a warning, missing music an error.
        var notFound = _game.Host.LogLines.Entries.Where(e => e.Message == "Sound namefxnot found!").Select(e => e.Level);
        Assert.Equal([LogLevel.Warning, LogLevel.Error], notFound);
        Assert.False(audio.IsMusicPlaying("fx"));
    }
}
