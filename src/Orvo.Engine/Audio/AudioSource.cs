using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;

namespace Orvo.Engine.Audio;

/// How a positioned sound fades with distance (kept for 3D blends; the game plays 2D).
public enum AudioRolloffMode
{
    Logarithmic,
    Linear,
}

/// Plays clips from its object. <see cref="Play"/> runs the source's own clip (restarting it); one-shots play
/// on top and overlap each other and the clip. <see cref="IsPlaying"/> is true while any of them sounds and is
/// not paused. Volume and mute apply at once to everything the source plays. Playback stops when the object
/// is deactivated or destroyed.
public sealed class AudioSource : Component
{
    readonly List<AudioVoice> _oneShots = [];
    AudioVoice? _main;
    AudioMixer? _mixer;
    bool _paused;

    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0f, 1f);
            RefreshVolumes();
        }
    } = 1f;

    public bool Mute
    {
        get;
        set
        {
            field = value;
            RefreshVolumes();
        }
    }

    public bool Loop
    {
        get;
        set
        {
            field = value;
            if (_main is not null)
                _main.Loop = value;
        }
    }

    public bool PlayOnAwake { get; set; }

    public int Priority { get; set; } = 128;

    /// 0 is 2D, 1 fully positioned; stored, mixed as 2D.
    public float SpatialBlend { get; set; }

    public AudioRolloffMode RolloffMode { get; set; }

    public float MinDistance { get; set; } = 1f;

    public float MaxDistance { get; set; } = 500f;

    internal float EffectiveVolume => Mute ? 0f : Volume;

    AudioMixer Mixer => _mixer ??= GameHost.Current.GetService<AudioMixer>();

    public bool IsPlaying => !_paused && ((_main is not null && Mixer.IsLive(_main)) || _oneShots.Count > 0);

    public bool IsPaused => _paused;

    /// Seconds into the source's own clip; 0 when it is not playing. Setting it seeks.
    public float Time
    {
        get => _main is not null && Mixer.IsLive(_main) ? (float)_main.Position : 0f;
        set
        {
            if (_main is not null)
                _main.Position = Math.Clamp(value, 0f, _main.Clip.Length);
        }
    }

    /// Voices sounding now: the clip and each one-shot.
    public int VoiceCount => (_main is not null && Mixer.IsLive(_main) ? 1 : 0) + _oneShots.Count;

    /// Plays <see cref="Clip"/> from its start, replacing the previous play of it; nothing without a clip.
    public void Play()
    {
        if (Clip is null)
            return;
        if (_main is not null)
            Mixer.Stop(_main);
        _paused = false;
        ResumeOneShots();
        _main = Mixer.Start(this, Clip, 1f, Loop, oneShot: false);
    }

    /// Plays <paramref name="clip"/> once at the source volume times <paramref name="volumeScale"/>, over
    /// whatever the source already plays.
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null)
            return;
        _oneShots.Add(Mixer.Start(this, clip, Math.Max(0f, volumeScale), loop: false, oneShot: true));
    }

    /// Stops the clip and every one-shot.
    public void Stop()
    {
        if (_mixer is null)
            return;
        if (_main is not null)
            _mixer.Stop(_main);
        _main = null;
        foreach (var v in _oneShots)
            _mixer.Stop(v);
        _oneShots.Clear();
        _paused = false;
    }

    public void Pause()
    {
        if (_mixer is null)
            return;
        _paused = true;
        if (_main is not null)
            _mixer.SetPaused(_main, true);
        foreach (var v in _oneShots)
            _mixer.SetPaused(v, true);
    }

    public void UnPause()
    {
        if (!_paused)
            return;
        _paused = false;
        if (_main is not null)
            Mixer.SetPaused(_main, false);
        ResumeOneShots();
    }

    void ResumeOneShots()
    {
        foreach (var v in _oneShots)
            Mixer.SetPaused(v, false);
    }

    void RefreshVolumes()
    {
        if (_mixer is null)
            return;
        if (_main is not null)
            _mixer.Refresh(_main);
        foreach (var v in _oneShots)
            _mixer.Refresh(v);
    }

    internal void OnVoiceEnded(AudioVoice voice)
    {
        if (voice == _main)
            _main = null;
        else
            _oneShots.Remove(voice);
    }

    protected override void OnActivate()
    {
        if (PlayOnAwake)
            Play();
    }

    protected override void OnDeactivate() => Stop();

    protected override void OnDispose() => Stop();
}
