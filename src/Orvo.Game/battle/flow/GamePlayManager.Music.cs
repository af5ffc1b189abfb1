using Orvo.Engine.Objects;
using Orvo.Game.Core.Audio;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Battle.Flow;

// The battle's music: one loop while the player builds, one while a wave fights (its boss form for a boss
// wave), each only when its name is set.
public sealed partial class GamePlayManager
{
    [SerializeField] internal string _musicBossWaveState = "";
    // The fight loop that plays, so the right one is stopped even after a boss wave.
    [NonSerialized] string _waveMusicPlaying = "";

    /// The fight loop for the current wave: the boss form for a boss wave when one is set.
    public string WaveMusic => _musicBossWaveState.Length > 0 && IsBossWave(_waveIndex) ? _musicBossWaveState : _musicBattleState;

    bool IsBossWave(int waveIndex) =>
        _gameConfig is { } config && ConfigManager.StageWave?.GetStageWave(config.Stage, waveIndex + 1) is { IsBossWave: true };

    void StartPrepareMusic()
    {
        if (_musicPrepareState.Length > 0)
            AudioManager.Instance?.PlayMusic(_musicPrepareState);
    }

    void StopPrepareMusic()
    {
        if (_musicPrepareState.Length > 0)
            AudioManager.Instance?.StopMusic(_musicPrepareState);
    }

    void StartWaveMusic()
    {
        _waveMusicPlaying = WaveMusic;
        if (_waveMusicPlaying.Length > 0)
            AudioManager.Instance?.PlayMusic(_waveMusicPlaying);
    }

    void StopWaveMusic()
    {
        if (_waveMusicPlaying.Length > 0)
            AudioManager.Instance?.StopMusic(_waveMusicPlaying);
        _waveMusicPlaying = "";
    }
}
