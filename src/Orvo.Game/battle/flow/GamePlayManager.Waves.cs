using Orvo.Engine.Tweening;
using Orvo.Engine.Async;
using Orvo.Engine.Hosting;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Core.Audio;
using Orvo.Game.Core.Utils;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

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
            WarmEnemyPools();
            ReserveShop();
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

    /// Opens the prepare phase of another wave of the stage (0-based) in place of the current one, as if the
    /// waves before it had been won with the gold the battle holds now. Only in a prepare phase; false, changing
    /// nothing, for a wave the stage has not.
    public bool SkipToWave(int waveIndex)
    {
        if (_state != GameState.Prepare || waveIndex < 0 || waveIndex >= TotalWave)
            return false;
        _waveIndex = waveIndex;
        PrepareWave();
        return true;
    }

    // The spawns take their enemies from the pools, filled at the first prepare for the busiest wave of the
    // stage (each kind as many as one wave's turns can send), so neither a battle nor a wave change makes an enemy.
    void WarmEnemyPools()
    {
        if (_gameConfig is not { } config || ZkObjectManager.Instance is not { } manager)
            return;
        _waveEnemyCounts.Clear();
        for (int w = Math.Max(0, _waveIndex); w < config.Waves.Count; w++)
            CountWaveEnemies(config.Waves[w]);
        int total = 0;
        foreach (var (id, count) in _waveEnemyCounts)
        {
            string name = EnumNames<EnemyId>.Of(id);
            manager.InitUnitPool(name, count);
            manager.WarmUnitShotPools(name, Math.Clamp(count, MinShotWarm, MaxShotWarm));
            if (manager.FindPooledUnit(name) is { } unit)
                manager.ReserveFilters(unit, count);
            total += count;
        }
        manager.ApplyFilterReserve();
        manager.InitVisualEffectPool(BattleTemplates.DisappearId, Math.Min(total, MaxShotWarm));
        if (_dropGold is not null)
            _dropGoldPool ??= MakeCoinPool(_dropGold);
        // Every kill flies a coin and every hit may shake or flash something: the tweens of a busy battle.
        Tween.SetCapacity(BattleTweens, BattleSequences);
        // The pools' renderers and the shots', all listed by the draw from the battle's first frames on; the
        // same objects stepped by the registry.
        GameHost.Current.GetService<RenderWorld>().Reserve(BattleRenderers);
        manager.ReserveObjects(BattleRenderers);
        // A pooled object's components take new tick slots at each spawn until the loop closes the holes.
        GameHost.Current.Loop.Reserve(BattleTickers);
    }

    // The shop's offers and views for every wave of the stage, made at the first prepare.
    void ReserveShop()
    {
        if (_uiUnitChoice.IsReserved || _gameConfig is not { } config)
            return;
        _uiUnitChoice.ReserveForStage(ShopSlotIds(config));
    }

    static IEnumerable<IReadOnlyList<string?>?> ShopSlotIds(GameConfig config)
    {
        foreach (var wave in config.Waves)
        {
            yield return wave.BlockRandomIds;
            yield return wave.BlockRerollRandomIds;
        }
    }

    // Room for a battle's renderers, pooled ones included: the busiest stages hold about 600. A fixed figure, so
    // a later prepare finds the room made and allocates nothing.
    const int BattleRenderers = 1024;

    // The loop closes its holes once they are a quarter of its list, so a battle's churn fits in twice its
    // renderers.
    const int BattleTickers = 2 * BattleRenderers;

    const int BattleTweens = 512;
    const int BattleSequences = 128;

    // The hero fires the ammo of the weapons on the board, or its own bolt without ammo; their kinds are known
    // once the player has placed the weapons, so the start of the battle fills them.
    void WarmEnergyShotPools()
    {
        if (ZkObjectManager.Instance is not { } manager)
            return;
        if (MainHero?.Unit is { } hero)
        {
            foreach (var heroWeapon in hero.Weapons)
                manager.WarmShotPools(heroWeapon, HeroController.ShotWarmCount);
        }
        if (_energyPuzzleV2?.Board.Weapons is not { } weapons)
            return;
        foreach (var weapon in weapons)
        {
            if (weapon.ProjectileId.Length > 0)
                manager.InitProjectilePool(weapon.ProjectileId, HeroController.ShotWarmCount);
            if (weapon.ExplosionId.Length > 0)
                manager.InitExplosionPool(weapon.ExplosionId, HeroController.ShotWarmCount);
        }
    }

    // Keeps, for each kind, the most that one wave sends.
    void CountWaveEnemies(GameWaveConfig wave)
    {
        if (wave.EnemyTurns is not { } turns)
            return;
        _waveKindCounts.Clear();
        foreach (var turn in turns)
        {
            if (turn is null)
                continue;
            var ids = turn.EnemyIdList;
            for (int i = 0; i < ids.Count; i++)
            {
                if (ids[i] == EnemyId.None)
                    continue;
                _waveKindCounts[ids[i]] = _waveKindCounts.GetValueOrDefault(ids[i]) + Math.Max(0, turn.SpawnCount);
                if (ids[i] == EnemyId.Barrack)
                    CountBarrackSummons(turn);
            }
        }
        foreach (var (id, count) in _waveKindCounts)
            _waveEnemyCounts[id] = Math.Max(count, _waveEnemyCounts.GetValueOrDefault(id));
    }

    [NonSerialized] readonly Dictionary<EnemyId, int> _waveKindCounts = [];

    // Each barrack of the turn sends its rows' counts, any kind of a row at every send.
    void CountBarrackSummons(ConfigWaveTurnRecord turn)
    {
        if (ConfigManager.BarrackSpawn?.GetBarrackSpawns(turn.Stage, turn.WaveIndex) is not { } rows)
            return;
        int barracks = Math.Max(0, turn.SpawnCount);
        // By index: each prepare counts the waves left, and an enumerator through the lists' interface is made.
        for (int r = 0; r < rows.Count; r++)
        {
            var row = rows[r];
            var ids = row.EnemyIdList;
            for (int i = 0; i < ids.Count; i++)
            {
                if (ids[i] != EnemyId.None)
                    _waveKindCounts[ids[i]] = _waveKindCounts.GetValueOrDefault(ids[i]) + barracks * Math.Max(0, row.Count);
            }
        }
    }

    // Shots in flight at once per enemy kind: a few even for a lone archer, never a pool per enemy of a horde.
    const int MinShotWarm = 4;
    const int MaxShotWarm = 24;

    /// Prepare → Battle. Only the prepare phase starts a wave: a second Play during a battle is ignored.
    public void StartWaveBattle()
    {
        if (_state != GameState.Prepare || CurrentWave is not { } wave)
            return;
        _state = GameState.Battle;
        CurrentProjectileBag?.ClearBag();
        _puzzleGrid?.MoveToBattleState();
        _energyPuzzleV2?.HandleStartBattle();
        WarmEnergyShotPools();
        _enemySpawner.Spawn(wave.EnemyTurns);
        OnWaveStartBattle?.Invoke();
        StopPrepareMusic();
        StartWaveMusic();
        if (_sfxStartBattle.Length > 0)
            AudioManager.Instance?.PlaySFX(_sfxStartBattle);
        // A wave that sends nobody is won at once rather than waiting for a kill that never comes.
        if (_enemyTotalCount <= 0)
            OnLastEnemyKilled();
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
            OnLastEnemyKilled();
    }

    public void AddSummonCount() => _totalSummonCount++;

    public void OnSummonKilled(Unit? unit)
    {
        if (_state != GameState.Battle)
            return;
        _killedSummonCount++;
        if (IsWaveCleared)
            OnLastEnemyKilled();
    }

    bool IsWaveCleared => _enemyKilledCount >= _enemyTotalCount && _killedSummonCount >= _totalSummonCount;

    // Waits end a hair early, as the engine's timed waits do: float deltas summed into the clock fall short.
    const double WakeSlack = 1e-5;

    [NonSerialized] bool _isWaveEndWaiting;
    [NonSerialized] double _waveEndDueTime;
    [NonSerialized] bool _isWaveEndLoopRunning;
    [NonSerialized] Func<bool>? _isWaveEndDue;

    void OnLastEnemyKilled()
    {
        int wave = _waveIndex;
        if (_waveEndStartedFor == wave)
            return;
        _waveEndStartedFor = wave;
        if (_sfxEndBattle.Length > 0)
            AudioManager.Instance?.PlaySFX(_sfxEndBattle);
        OnVictory?.Invoke();
        // The wait a delay of the victory's length would make, to the same frame.
        _waveEndDueTime = Orvo.Engine.Timing.Time.NowAsDouble + (int)(_waveVictoryDuration * 1000f) / 1000.0;
        _isWaveEndWaiting = true;
        // Started by the battle's set-up; here for a battle driven without it.
        StartWaveEndLoop();
    }

    // One wait for the whole battle rather than an async call per wave end, which would make its own state at
    // every wave; it resumes in the async phase, where a delay of the victory's length would have.
    void StartWaveEndLoop()
    {
        if (_isWaveEndLoopRunning)
            return;
        _isWaveEndLoopRunning = true;
        _isWaveEndDue ??= () => _isWaveEndWaiting && Orvo.Engine.Timing.Time.NowAsDouble + WakeSlack >= _waveEndDueTime;
        RunWaveEnds().Forget();
    }

    // A fault in one wave's end is logged and leaves the loop waiting for the next, as a call of its own would.
    void EndWaveGuarded()
    {
        try
        {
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
        catch (Exception e)
        {
            Log.Exception(e, "[GamePlay] Wave end");
        }
    }

    async Task RunWaveEnds()
    {
        try
        {
            while (true)
            {
                await Async.WaitUntil(_isWaveEndDue!, DisposalToken);
                _isWaveEndWaiting = false;
                if (_state != GameState.End)
                    EndWaveGuarded();
            }
        }
        finally
        {
            _isWaveEndLoopRunning = false;
        }
    }
}
