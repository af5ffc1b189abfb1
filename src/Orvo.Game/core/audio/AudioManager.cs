using System.Collections.ObjectModel;
using Orvo.Engine.Audio;
using Orvo.Engine.Objects;
using Orvo.Engine.Timing;
using Orvo.Game.Core.Save;
using Orvo.Game.Core.Utils;

namespace Orvo.Game.Core.Audio;

/// The one sound player: effects and music by name from the sound databases, each record playing on its
/// own source on this object, made on first use. Keeps the two mute switches in the preferences, lowers and
/// fades music, and every few seconds removes sources that have gone quiet (paused ones are kept).
public sealed partial class AudioManager : ManualSingletonMono<AudioManager>
{
    public const float TIME_TO_CHECK_IDLE_AUDIO_SOURCE = 5f;
    public const string MUTE_MUSIC_KEY = "Orvo_MuteMusic";
    public const string MUTE_SFX_KEY = "Orvo_MuteSFX";

    [NonSerialized] List<AudioData> _listAudioData = [];
    [NonSerialized] readonly List<string> _lstIsPlayingMusic = [];
    [NonSerialized] readonly List<AudioSource> _scratchSources = [];
    [NonSerialized] bool _isMuteMusic;
    [NonSerialized] bool _isMuteSfx;
    [NonSerialized] float _timeToCheckIdleAudioSource;

    /// Music started by <see cref="PlayMusic"/> and not yet stopped by <see cref="StopMusic"/>.
    public ReadOnlyCollection<string> ListIsPlayingMusic { get; private set; } = ReadOnlyCollection<string>.Empty;

    public bool IsMuteMusic => _isMuteMusic;

    public bool IsMuteSfx => _isMuteSfx;

    protected override void OnCreate()
    {
        base.OnCreate();
        // A duplicate is destroyed at the end of this frame; sources or music made here would outlive it.
        if (!IsRegisteredInstance)
            return;
        ListIsPlayingMusic = _lstIsPlayingMusic.AsReadOnly();
        var prefs = LocalStorage.Current.Preferences;
        _isMuteMusic = prefs.GetInt(MUTE_MUSIC_KEY, 0) == 1;
        _isMuteSfx = prefs.GetInt(MUTE_SFX_KEY, 0) == 1;
        _listAudioData = [];
        var databases = AudioDataManager.Instance;
        if (databases is null)
        {
            Log.Error("Cannot load audiodatamanager " + AudioDataManager.AUDIO_DATA_MANAGER_FILE_NAME);
            return;
        }
        foreach (var db in databases.database)
        {
            foreach (var data in db.database)
            {
                _listAudioData.Add(data);
                if (!data.playOnAwake)
                    continue;
                var source = CreateAudioSource(data);
                data.source = source;
                if (data.type == AudioType.SFX)
                    source.Mute = _isMuteSfx;
                else if (_isMuteMusic)
                    source.Volume = 0f;
                source.Play();
            }
        }
        // Every record may have its source; the sweep of idle ones lists them all without growing its list.
        _scratchSources.EnsureCapacity(_listAudioData.Count);
    }

    /// Adds the records of a database rendered after start-up; a name already known keeps its first record.
    /// Their sources are made when they first play.
    public void AddAudioDatabase(AudioDatabase? database)
    {
        foreach (var data in database?.database ?? [])
        {
            if (GetAudioData(data.audioName) is null)
                _listAudioData.Add(data);
        }
        _scratchSources.EnsureCapacity(_listAudioData.Count);
    }

    /// The first record of that exact name; null when none.
    public AudioData? GetAudioData(string? name)
    {
        foreach (var data in _listAudioData)
        {
            if (string.Equals(data.audioName, name, StringComparison.Ordinal))
                return data;
        }
        return null;
    }

    /// A new source on this object set up from the record.
    public AudioSource CreateAudioSource(AudioData data)
    {
        var source = SceneObject.AddComponent<AudioSource>();
        source.Clip = data.audioClip;
        source.Volume = data.volume;
        source.PlayOnAwake = data.playOnAwake;
        source.Priority = data.priority;
        source.Loop = data.isLooping;
        return source;
    }

    public bool IsMuteAudio(AudioType type) => type switch
    {
        AudioType.SFX => _isMuteSfx,
        AudioType.BGM => _isMuteMusic,
        _ => false,
    };

    protected override void Tick()
    {
        if (_timerIsSet && Time.Now >= _timeToReset)
        {
            ResetVol();
            _timerIsSet = false;
        }
        _timeToCheckIdleAudioSource += Time.DeltaTime;
        if (_timeToCheckIdleAudioSource > TIME_TO_CHECK_IDLE_AUDIO_SOURCE)
        {
            RemoveIdleSources();
            _timeToCheckIdleAudioSource = 0f;
        }
    }

    // A paused music is quiet but waits to resume, so only sources that are neither playing nor paused go. A
    // music's source stays too: the few songs come back at every wave and menu, and each would make its source
    // again.
    void RemoveIdleSources()
    {
        _scratchSources.Clear();
        SceneObject.GetComponents(_scratchSources);
        foreach (var source in _scratchSources)
        {
            if (!source.IsPlaying && !source.IsPaused && !IsMusicSource(source))
                SceneObject.Destroy(source);
        }
        _scratchSources.Clear();
    }

    bool IsMusicSource(AudioSource source)
    {
        foreach (var data in _listAudioData)
        {
            if (data.type == AudioType.BGM && ReferenceEquals(data.source, source))
                return true;
        }
        return false;
    }

    protected override void OnDeactivate()
    {
        // Fades are routines of this component and stop with it; their flags must not stay set, or every
        // later fade would be refused as a second one.
        StopAllRoutines();
        _fadeIn = false;
        _fadeOut = false;
    }

    AudioSource EnsureSource(AudioData data)
    {
        if (!data.source.IsPresent())
            data.source = CreateAudioSource(data);
        return data.source;
    }

    static string NotFound(string? name) => "Sound name" + name + "not found!";
}
