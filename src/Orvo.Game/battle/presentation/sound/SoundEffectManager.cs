using Orvo.Engine.Objects;
using Orvo.Engine.Timing;
using Orvo.Game.Core.Audio;
using Orvo.Game.Core.Utils;

namespace Orvo.Game.Battle.Presentation.Sound;

/// The battle scene's sound gate: a name listed in a sound group plays at most once per its cooldown of
/// game time, so a volley of hits in one frame is one sound; any other name plays on every request.
public sealed class SoundEffectManager : ManualSingletonMono<SoundEffectManager>
{
    [NonSerialized] readonly Dictionary<string, float> _soundDict = new(StringComparer.Ordinal);
    [NonSerialized] readonly Dictionary<string, double> _lastPlayTimes = new(StringComparer.Ordinal);
    [NonSerialized] bool _isReady;

    /// Set in the scene; read on the first frame (a name listed twice keeps the later entry).
    [field: SerializeField] public List<SoundGroup> SoundGroups { get; set; } = [];

    protected override void OnBegin() => Prepare();

    /// Plays <paramref name="soundName"/> unless its group's cooldown since its last play has not passed.
    public void TryPlay(string? soundName)
    {
        if (string.IsNullOrEmpty(soundName))
            return;
        Prepare();
        if (!_soundDict.TryGetValue(soundName, out float cooldown))
        {
            AudioManager.Instance?.PlaySFX(soundName);
            return;
        }
        double now = Time.NowAsDouble;
        if (now - _lastPlayTimes[soundName] < cooldown)
            return;
        _lastPlayTimes[soundName] = now;
        AudioManager.Instance?.PlaySFX(soundName);
    }

    /// Plays through the scene's gate when there is one, else straight through the sound singleton.
    public static void Play(string? soundName)
    {
        if (Instance is { } gate)
            gate.TryPlay(soundName);
        else if (!string.IsNullOrEmpty(soundName))
            AudioManager.Instance?.PlaySFX(soundName);
    }

    void Prepare()
    {
        if (_isReady)
            return;
        _isReady = true;
        foreach (var group in SoundGroups)
        {
            _soundDict[group.SoundName] = group.Cooldown;
            _lastPlayTimes[group.SoundName] = -999;
        }
    }
}

/// A throttled sound name and its cooldown in seconds.
public sealed record SoundGroup(string SoundName, float Cooldown = 0.1f);
