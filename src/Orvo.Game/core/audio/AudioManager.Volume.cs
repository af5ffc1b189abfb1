/*
 * Changes the volume of sounds that the manager already knows by name: two persistent mute
 * switches, one temporary lowering and music fades. Muting walks the shared record list and acts
 * on sources that exist. Lowering stores a deadline that Tick checks, and Tick then calls ResetVol
 * to restore the volume. Fades run as routines, one step per frame, with one flag per direction
 * that refuses an overlapping fade and is cleared when the component deactivates.
 */
using System.Collections;
using Orvo.Engine.Objects;
using Orvo.Engine.Timing;
using Orvo.Game.Core.Save;

namespace Orvo.Game.Core.Audio;

public sealed partial class AudioManager
{
    [NonSerialized] bool _isLowered;
    [NonSerialized] bool _timerIsSet;
    [NonSerialized] string? _tmpName;
    /// <summary>
    /// The record's volume, not the source's, so the restore does not depend on what the source was
    /// at when lowered.
    /// </summary>
    [NonSerialized] float _tmpVol;
    [NonSerialized] float _timeToReset;
    [NonSerialized] bool _fadeIn;
    [NonSerialized] bool _fadeOut;
    [NonSerialized] string? _fadeInUsedString;
    [NonSerialized] string? _fadeOutUsedString;

    /// Mutes music through volume 0 and stores the switch; nothing starts or stops.
    public void MuteMusic(bool isMute)
    {
        _isMuteMusic = isMute;
        LocalStorage.Current.Preferences.SetInt(MUTE_MUSIC_KEY, isMute ? 1 : 0);
        foreach (var data in _listAudioData)
        {
            if (data.type != AudioType.BGM || data.audioClip is null || !data.source.IsPresent())
                continue;
            // The lookup cannot return null here, since this record is itself in the searched
            // list; with duplicate names the first record's volume is used.
            data.source.Volume = isMute ? 0f : GetAudioData(data.audioName)!.volume;
        }
    }

    /// Mutes effects through their sources' mute flag and stores the switch.
    public void MuteSfx(bool isMute)
    {
        _isMuteSfx = isMute;
        LocalStorage.Current.Preferences.SetInt(MUTE_SFX_KEY, isMute ? 1 : 0);
        foreach (var data in _listAudioData)
        {
            if (data.type == AudioType.SFX && data.audioClip is not null && data.source.IsPresent())
                data.source.Mute = isMute;
        }
    }

    /// Divides the sound's volume by 3 for <paramref name="duration"/> seconds of game time; one at a time.
    public void LowerVolume(string? name, float duration)
    {
        // One set of fields remembers one sound, so a second call before the reset is ignored,
        // even for another name.
        if (_isLowered)
            return;
        var data = GetAudioData(name);
        if (data is null)
        {
            Log.Error(NotFound(name));
            return;
        }
        _tmpName = name;
        _tmpVol = data.volume;
        _timeToReset = Time.Now + duration;
        _timerIsSet = true;
        if (data.source.IsPresent())
            data.source.Volume /= 3f;
        _isLowered = true;
    }

    public void ResetVol()
    {
        var data = GetAudioData(_tmpName);
        // The source may have been removed as idle since the lowering. Muted music must stay at 0
        // instead of becoming audible when the timer ends.
        if (data is not null && data.source.IsPresent())
            data.source.Volume = data.type == AudioType.BGM && _isMuteMusic ? 0f : _tmpVol;
        _isLowered = false;
    }

    public void FadeIn(string? name, float duration) => StartRoutine(FadeInRoutine(name, duration));

    public void FadeOut(string? name, float duration) => StartRoutine(FadeOutRoutine(name, duration));

    IEnumerator FadeInRoutine(string? name, float duration)
    {
        var data = GetAudioData(name);
        if (data is null)
        {
            Log.Error(NotFound(name));
            yield break;
        }
        var source = EnsureSource(data);
        if (source.IsPlaying)
            yield break;
        if (_fadeIn)
        {
            Log.Info("Could not handle two fade ins at once: " + Name + " , " + _fadeInUsedString + "! Played the music " + Name);
            StopMusic(name);
            PlayMusic(name);
            yield break;
        }
        _fadeIn = true;
        _fadeInUsedString = Name;
        source.Volume = 0f;
        source.Play();
        // Muted music still plays, silently, so switching the mute off makes it audible without
        // starting it again.
        if (_isMuteMusic)
        {
            _fadeIn = false;
            yield break;
        }
        // A source's volume stops at 1, so a louder record must not keep the fade waiting forever.
        float target = MathF.Min(data.volume, 1f);
        // Volume rises by 1 per duration, so a record at 0.6 with a duration of 2 arrives after
        // about 1.2 seconds. Presence is checked again each frame because the source can be
        // destroyed between yields.
        while (source.IsPresent() && source.Volume < target)
        {
            source.Volume += Time.DeltaTime / duration;
            yield return null;
        }
        // The flag stays set for one more full duration after the rise, and fade-ins requested
        // meanwhile start at once without a ramp.
        yield return Wait.Seconds(duration);
        _fadeIn = false;
    }

    // The step is taken from the volume at the start, so the music reaches 0 in the fade's duration.
    IEnumerator FadeOutRoutine(string? name, float duration)
    {
        var data = GetAudioData(name);
        if (data is null)
        {
            Log.Error(NotFound(name));
            yield break;
        }
        if (_fadeOut)
        {
            Log.Info("Could not handle two fade outs at once : " + Name + " , " + _fadeOutUsedString + "! Stopped the music " + Name);
            StopMusic(name);
            yield break;
        }
        _fadeOut = true;
        _fadeOutUsedString = Name;
        // Without a source this is 0, the loop is skipped and just the closing wait runs.
        float startVolume = data.source.IsPresent() ? data.source.Volume : 0f;
        while (data.source.IsPresent() && data.source.Volume > 0f)
        {
            // From 0.6 over 2 seconds, a 0.02 second frame removes 0.006. A duration of zero or
            // less silences the music in a single step.
            float step = duration > 0f ? startVolume * Time.DeltaTime / duration : float.MaxValue;
            data.source.Volume = MathF.Max(0f, data.source.Volume - step);
            yield return null;
        }
        if (data.source.IsPresent())
            data.source.Stop();
        yield return Wait.Seconds(duration);
        _fadeOut = false;
    }
}
