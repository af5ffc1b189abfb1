/*
 * Plays effects and music by name, finding each record through GetAudioData. Effects go out as
 * one-shots, while music runs on its record's source and its name stays in _lstIsPlayingMusic from
 * PlayMusic until StopMusic. Stopping and pausing act only on BGM records that already have a
 * source; playing gets one through EnsureSource. A name without a record is logged and nothing
 * plays.
 */
using Orvo.Engine.Audio;
using Orvo.Engine.Objects;

namespace Orvo.Game.Core.Audio;

public sealed partial class AudioManager
{
    /// Plays the effect once on its record's source; calls overlap. Silent while effects are muted.
    public void PlaySFX(string? name)
    {
        // Muting is checked before the look-up, so an unknown name logs no warning while effects
        // are muted.
        if (_isMuteSfx || string.IsNullOrEmpty(name))
            return;
        var data = GetAudioData(name);
        if (data is null)
        {
            Log.Warning(NotFound(name));
            return;
        }
        EnsureSource(data).PlayOneShot(data.audioClip, data.volume);
    }

    /// Plays a sound on a source the caller owns; a source without a clip takes the record's clip and settings.
    public void PlaySoundFromSource(string? name, AudioSource? source, bool isChangeSound)
    {
        if (_isMuteSfx || string.IsNullOrEmpty(name) || !source.IsPresent())
            return;
        // With a clip in place and isChangeSound false the name is never looked up: it only has to
        // be non-empty, and the source's own clip plays.
        if (source.Clip is null || isChangeSound)
        {
            var data = GetAudioData(name);
            if (data is null)
            {
                Log.Error(NotFound(name));
                return;
            }
            if (source.Clip is null)
            {
                source.Clip = data.audioClip;
                source.Volume = data.volume;
                source.Priority = data.priority;
                source.PlayOnAwake = data.playOnAwake;
                source.SpatialBlend = data.spatialBlend;
                source.RolloffMode = AudioRolloffMode.Linear;
                source.MinDistance = 1f;
                source.MaxDistance = 50f;
            }
        }
        source.PlayOneShot(source.Clip, source.Volume);
    }

    /// Starts the music unless it already plays; while music is muted it starts at volume 0.
    /// <paramref name="volumDefault"/> is not applied.
    public void PlayMusic(string? name, float volumDefault = 1f)
    {
        if (string.IsNullOrEmpty(name))
            return;
        var data = GetAudioData(name);
        if (data is null)
        {
            Log.Error(NotFound(name));
            return;
        }
        var source = EnsureSource(data);
        // Keeps a playing track from starting over and its name from being listed again.
        if (source.IsPlaying)
            return;
        // Only the volume is touched, so a muted track still runs and is listed like any other.
        if (_isMuteMusic)
            source.Volume = 0f;
        source.Play();
        _lstIsPlayingMusic.Add(name);
    }

    public void StopMusic(string? name)
    {
        var data = GetAudioData(name);
        if (data is null)
        {
            Log.Error(NotFound(name));
            return;
        }
        // An effect's name is accepted but changes nothing, and a record that was never played may
        // have no source to stop.
        if (data.type != AudioType.BGM || !data.source.IsPresent())
            return;
        data.source.Stop();
        _lstIsPlayingMusic.Remove(name!);
    }

    public void PauseMusic(string? name)
    {
        var data = GetAudioData(name);
        if (data is null)
        {
            Log.Error(NotFound(name));
            return;
        }
        // The name stays listed during a pause, since only StopMusic takes it out.
        if (data.type == AudioType.BGM && data.source.IsPresent())
            data.source.Pause();
    }

    public void UnPauseMusic(string? name)
    {
        var data = GetAudioData(name);
        if (data is null)
        {
            Log.Error(NotFound(name));
            return;
        }
        if (data.type == AudioType.BGM && data.source.IsPresent())
            data.source.UnPause();
    }

    public bool IsMusicPlaying(string? name)
    {
        // Checking the list first answers false for music that was never started, without a
        // look-up, a log entry or a new source.
        if (name is null || !_lstIsPlayingMusic.Contains(name))
            return false;
        var data = GetAudioData(name);
        if (data is null)
        {
            Log.Error(NotFound(name));
            return false;
        }
        // Being listed is not enough, as the track may have ended or been paused since, so the
        // source decides.
        return EnsureSource(data).IsPlaying;
    }
}
