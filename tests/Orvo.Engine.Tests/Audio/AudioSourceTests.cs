/*
 * Plays generated tones through audio sources on a headless host and checks voices, times and
 * volumes as the clock is stepped by hand. Clip lengths and step lengths are chosen together, so
 * that a step ends clearly before or after a clip does. VoiceCount tells what one source is
 * playing, while the host's ActiveVoices covers all sources. The last tests leave playback aside
 * and check how clips are made from code or read from a WAV file.
 */
using Orvo.Engine.Audio;
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;

namespace Orvo.Engine.Tests.Audio;

public class AudioSourceTests
{
    const float Frame = HeadlessHost.DefaultFrameSeconds;

    /// <summary>
    /// Makes a mono sine of seconds × rate samples: 0.5 s at the default rate gives 500 samples.
    /// </summary>
    static AudioClip Tone(string name, float seconds, int rate = 1000) =>
        AudioClip.FromSamples(name, Enumerable.Range(0, (int)(seconds * rate)).Select(i => MathF.Sin(i * 0.3f)).ToArray(), 1, rate);

    /// <summary>
    /// The scene is loaded before the speaker object is made. The caller owns the returned host and
    /// must dispose it.
    /// </summary>
    static (HeadlessHost Host, AudioSource Source) NewSource()
    {
        var host = new HeadlessHost();
        host.LoadEmptyScene("audio");
        var source = new SceneObject("Speaker").AddComponent<AudioSource>();
        return (host, source);
    }

    [Fact]
    public void Two_one_shots_on_one_source_overlap_and_each_ends_with_its_clip()
    {
        var (host, source) = NewSource();
        using var _ = host;
        source.Volume = 0.5f;
        source.PlayOneShot(Tone("hit", 0.5f), 0.8f);
        host.StepSeconds(0.25f);
        source.PlayOneShot(Tone("hit2", 0.5f));
        Assert.Equal(2, source.VoiceCount);
        Assert.Equal(2, host.Audio.ActiveVoices);
        // The source's volume multiplies the one-shot's own: 0.5 × 0.8 = 0.4.
        Assert.Equal(0.4f, host.Audio.VolumeOf(1), 4);
        // The first tone runs from 0 to 0.5 s and the second from 0.25 to 0.75 s. At 0.55 s one is
        // left, and at 0.85 s none.
        host.StepSeconds(0.3f);
        Assert.Equal(1, source.VoiceCount);
        Assert.True(source.IsPlaying);
        host.StepSeconds(0.3f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, host.Audio.ActiveVoices);
    }

    [Fact]
    public void A_voice_that_ended_or_stopped_plays_again_for_another_source_without_the_first_reaching_it()
    {
        var (host, first) = NewSource();
        using var _ = host;
        var second = new SceneObject("Other").AddComponent<AudioSource>();
        first.PlayOneShot(Tone("blip", 0.1f));
        first.Clip = Tone("music", 1f);
        first.Play();
        // After 0.2 s the 0.1 s blip has ended by itself while the music still plays, so the Stop
        // below covers the other way a voice becomes spare.
        host.StepSeconds(0.2f);
        first.Stop();
        // Both voices of the first source are spare now; the second source's plays take them.
        second.Clip = Tone("song", 1f);
        second.Play();
        second.PlayOneShot(Tone("hit", 1f));

        // These calls go to a source that no longer holds a voice; the second source's two voices
        // must not notice them.
        first.Volume = 0f;
        first.Pause();
        first.Stop();

        Assert.Equal(0, first.VoiceCount);
        Assert.False(first.IsPlaying);
        Assert.Equal(2, second.VoiceCount);
        Assert.True(second.IsPlaying);
        Assert.Equal(0f, second.Time);
        Assert.Equal(2, host.Audio.ActiveVoices);
        host.StepSeconds(0.5f);
        Assert.Equal(2, second.VoiceCount);
        Assert.Equal(0.5f, second.Time, 1);
    }

    [Fact]
    public void Play_runs_by_the_clock_restarts_and_loops()
    {
        var (host, source) = NewSource();
        using var _ = host;
        source.Clip = Tone("music", 1f);
        source.Play();
        host.StepSeconds(0.5f);
        Assert.Equal(0.5f, source.Time, 2);
        // Play on a playing source starts its clip over in place: the time returns to 0 and the
        // voice count stays 1.
        source.Play();
        Assert.Equal(0f, source.Time);
        Assert.Equal(1, source.VoiceCount);
        host.StepSeconds(1.1f);
        Assert.False(source.IsPlaying);
        source.Loop = true;
        source.Play();
        // With looping on, 2.5 s is two full rounds of the 1 s clip and half of a third, hence the
        // time of 0.5.
        host.StepSeconds(2.5f);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 1);
    }

    [Fact]
    public void Pause_holds_the_time_and_resume_goes_on_from_it()
    {
        var (host, source) = NewSource();
        using var _ = host;
        source.Clip = Tone("music", 1f);
        source.Play();
        host.StepSeconds(0.3f);
        source.Pause();
        Assert.False(source.IsPlaying);
        // The pause is longer than the whole clip, so time that leaked through would have ended
        // it.
        host.StepSeconds(2f);
        source.UnPause();
        Assert.True(source.IsPlaying);
        Assert.Equal(0.3f, source.Time, 2);
        // 0.3 s played before the pause plus 0.8 s now makes 1.1 s, just past the clip's end.
        host.StepSeconds(0.8f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Mute_silences_without_stopping_and_deactivation_stops()
    {
        var (host, source) = NewSource();
        using var _ = host;
        source.Clip = Tone("music", 5f);
        source.Loop = true;
        source.Play();
        source.Mute = true;
        host.StepFrame();
        Assert.True(source.IsPlaying);
        // The muted voice is still active; it just has volume 0.
        Assert.Equal(0f, host.Audio.VolumeOf(1));
        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, host.Audio.ActiveVoices);
    }

    [Fact]
    public void Play_on_awake_starts_when_the_object_activates_and_time_scale_does_not_slow_sound()
    {
        var (host, _) = NewSource();
        using var owner = host;
        host.Clock.TimeScale = 0f;
        var obj = new SceneObject("Auto");
        // The object is switched off before the source is added, so the clip and PlayOnAwake are
        // in place when activation starts the sound.
        obj.SetActive(false);
        var auto = obj.AddComponent<AudioSource>();
        auto.Clip = Tone("intro", 0.2f);
        auto.PlayOnAwake = true;
        obj.SetActive(true);
        Assert.True(auto.IsPlaying);
        // The time scale is 0 here, so a sound timed by scaled time would still be playing after
        // these 0.25 s.
        host.StepSeconds(0.25f, Frame);
        Assert.False(auto.IsPlaying);
    }

    // A sound made in code costs nothing until it first plays, is made once however often it plays, and a play
    // is timed by its real length.
    [Fact]
    public void A_rendered_clip_is_made_on_its_first_play_once_and_plays_for_its_length()
    {
        var (host, source) = NewSource();
        using var _ = host;
        int renders = 0;
        var clip = AudioClip.FromRender("stereo", () =>
        {
            renders++;
            // Two channels of 250 frames: at 1000 frames per second that is 0.25 s, not the 0.5 s
            // a count of single samples would give.
            return new float[2 * 250];
        }, channels: 2, sampleRate: 1000);
        Assert.False(clip.IsRendered);
        host.StepFrame();
        Assert.Equal(0, renders);

        source.PlayOneShot(clip);
        source.PlayOneShot(clip);
        // The clip is still playing at 0.2 s and over at 0.3 s, which brackets its 0.25 s length.
        host.StepSeconds(0.2f);
        Assert.Equal((1, true, 250L, 0.25f), (renders, clip.IsRendered, clip.Frames, clip.Length));
        Assert.True(source.IsPlaying);
        host.StepSeconds(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_render_that_fails_fails_every_reader_alike()
    {
        var clip = AudioClip.FromRender("broken", () => throw new InvalidDataException("no notes"));
        Assert.Throws<InvalidDataException>(() => clip.Samples);
        // The second read must report the same kind of error as the first, not an empty or
        // half-made clip.
        Assert.Throws<InvalidDataException>(() => clip.Length);
    }

    [Fact]
    public void A_wav_file_loads_with_its_length_and_a_bad_file_is_an_error()
    {
        string path = Path.Combine(Path.GetTempPath(), "orvo-" + Guid.NewGuid().ToString("N") + ".wav");
        string bad = path + ".bad.wav";
        try
        {
            File.WriteAllBytes(path, Wav16(rate: 8000, channels: 2, frames: 4000));
            File.WriteAllText(bad, "RIFF nonsense");
            // The host is created before the loads so that its log can be searched for the read
            // error.
            using var host = new HeadlessHost();
            var clip = AudioClip.Load(path)!;
            Assert.Equal((2, 8000, 4000L, 0.5f), (clip.Channels, clip.SampleRate, clip.Frames, clip.Length));
            // Samples are interleaved, so index 2 is the first channel of the second frame. Wav16
            // writes 16384 there, and 16384 / 32768 = 0.5.
            Assert.Equal(0.5f, clip.Samples![2], 3);
            Assert.Null(AudioClip.Load(bad));
            Assert.True(host.LogLines.Contains("Sound could not be read"));
        }
        finally
        {
            File.Delete(path);
            File.Delete(bad);
        }
    }

    /// <summary>
    /// Builds a 16-bit PCM WAV in memory: a 44-byte header, then silence except for the sample at
    /// index 2.
    /// </summary>
    static byte[] Wav16(int rate, int channels, int frames)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        int data = frames * channels * 2;
        // The u8 literals are written as bare bytes; BinaryWriter would put a length before a
        // string.
        w.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 36 more header bytes plus the samples,
        // here 36 + 16000 = 16036.
        w.Write(36 + data);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(rate);
        // Bytes per second: 8000 × 2 channels × 2 bytes = 32000. The next field is the size of one
        // frame, 4 bytes.
        w.Write(rate * channels * 2);
        w.Write((short)(channels * 2));
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(data);
        for (int i = 0; i < frames * channels; i++)
            w.Write((short)(i == 2 ? 16384 : 0));
        w.Flush();
        return ms.ToArray();
    }
}
