using Orvo.Engine.Async;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Core.Audio;
using Orvo.Game.Core.Utils;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Flow;

// The prepare and battle phases of each wave, the kill count and the wave end.
public sealed partial class GamePlayManager
{
    // The wave whose end has started; a second trigger of the same wave (an extra deletion during the wait)
    // must not start it again.
    [NonSerialized] int _waveEndStartedFor = -1;

    [NonSerialized] readonly Dictionary<EnemyId, int> _waveEnemyCounts = [];

    public GameWaveConfig? CurrentWave =>
        _gameConfig is { } config && _waveIndex >= 0 && _waveIndex < config.Waves.Count ? config.Waves[_waveIndex] : null;

    void PrepareWave()
    {
        _state = GameState.Prepare;
        _hasPreparedWave = true;
        _puzzleGrid?.OnPrepareWave();
        CurrentProjectileBag?.ClearBag();
        var wave = CurrentWave;
        _enemyKilledCount = 0;
        _enemyTotalCount = wave?.GetTotalEnemyCount() ?? 0;
        _totalSummonCount = 0;
        _killedSummonCount = 0;
        _goldPerKill = _enemyTotalCount > 0 ? (wave?.DropGold ?? 0) / (float)_enemyTotalCount : 0f;
        _goldPaidThisWave = 0f;
        _energyPuzzleV2?.HandlePrepareWave();
        if (wave is not null)
        {
            WarmEnemyPools(wave);
            _uiUnitChoice.Show(wave.BlockRandomIds, wave.BlockRerollRandomIds, wave.CanReroll, wave.CanExpand, _waveIndex);
        }
        OnWavePrepare?.Invoke();
        if (_waveIndex == 0)
            AddWinStreakGold();
        else
            StopWaveMusic();
        StartPrepareMusic();
        // Last, so the lessons see the wave's shop and gold; nobody waits for the player's lesson here.
        _gamePlayTutorial?.OnWavePrepare().Forget();
    }

    // The wave's spawns take their enemies from the pools: filled while the player prepares, as many of each kind
    // as its turns can send, they make no enemy during the battle.
    void WarmEnemyPools(GameWaveConfig wave)
    {
        if (wave.EnemyTurns is not { } turns || ZkObjectManager.Instance is not { } manager)
            return;
        _waveEnemyCounts.Clear();
        foreach (var turn in turns)
        {
            if (turn is null)
                continue;
            var ids = turn.EnemyIdList;
            for (int i = 0; i < ids.Count; i++)
            {
                if (ids[i] != EnemyId.None)
                    _waveEnemyCounts[ids[i]] = _waveEnemyCounts.GetValueOrDefault(ids[i]) + Math.Max(0, turn.SpawnCount);
            }
        }
        foreach (var (id, count) in _waveEnemyCounts)
            manager.InitUnitPool(EnumNames<EnemyId>.Of(id), count);
    }

    /// Prepare → Battle. Only the prepare phase starts a wave: a second Play during a battle is ignored.
    public void StartWaveBattle()
    {
        if (_state != GameState.Prepare || CurrentWave is not { } wave)
            return;
        _state = GameState.Battle;
        CurrentProjectileBag?.ClearBag();
        _puzzleGrid?.MoveToBattleState();
        _energyPuzzleV2?.HandleStartBattle();
        _enemySpawner.Spawn(wave.EnemyTurns);
        OnWaveStartBattle?.Invoke();
        StopPrepareMusic();
        StartWaveMusic();
        if (_sfxStartBattle.Length > 0)
            AudioManager.Instance?.PlaySFX(_sfxStartBattle);
        // A wave that sends nobody is won at once rather than waiting for a kill that never comes.
        if (_enemyTotalCount <= 0)
            _ = OnLastEnemyKilled();
    }

    public void OnEnemyKilled(Unit? unit)
    {
        if (_state != GameState.Battle)
            return;
        AddGold(NextKillGold());
        if (unit is not null)
            DropGold(unit.Transform.Position);
        _enemyKilledCount++;
        _totalKillCount++;
        OnEnemyKilledChanged?.Invoke();
        if (IsWaveCleared)
            _ = OnLastEnemyKilled();
    }

    public void AddSummonCount() => _totalSummonCount++;

    public void OnSummonKilled(Unit? unit)
    {
        if (_state != GameState.Battle)
            return;
        _killedSummonCount++;
        if (IsWaveCleared)
            _ = OnLastEnemyKilled();
    }

    bool IsWaveCleared => _enemyKilledCount >= _enemyTotalCount && _killedSummonCount >= _totalSummonCount;

    async Task OnLastEnemyKilled()
    {
        int wave = _waveIndex;
        if (_waveEndStartedFor == wave)
            return;
        _waveEndStartedFor = wave;
        if (_sfxEndBattle.Length > 0)
            AudioManager.Instance?.PlaySFX(_sfxEndBattle);
        await WaitPlayVictory();
        if (_state == GameState.End)
            return;
        _waveIndex++;
        if (_waveIndex < TotalWave)
        {
            PrepareWave();
            _map?.ResetAvoidGridSystem();
        }
        else
        {
            EndGame(true);
        }
    }

    async Task WaitPlayVictory()
    {
        OnVictory?.Invoke();
        await Async.Delay((int)(_waveVictoryDuration * 1000f));
    }
}
