/*
 * Sends troop carriers along traced gate paths on a timer. Setup loads the timing and icons from
 * the star's shooter row and subscribes to the driver's wave events, while UpdateLine rebuilds the
 * path list from the enabled gates. StartWaveBattle arms the timers; UpdateDt then advances them,
 * calls Spawn when the interval is full and ages the power-up buffs. Spawn uses only the paths
 * already in the list, so they have to be traced before a carrier can leave. The buff list and its
 * summed speed-up describe the same thing and must change together.
 */
using Orvo.Engine.Logging;
using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Battle.Grid.Pieces;

/// The classic spawner: during the battle phase it sends a troop carrier along each of its gate paths every
/// spawn time, faster with speed-ups and the spawn-speed perks.
public sealed class BlockSpawner : BlockUnit
{
    [SerializeField] internal SpriteRenderer? _sprIconBar;
    [SerializeField] internal SpriteRenderer? _sprIcon;
    [SerializeField] internal BlockSpawnerSlider? _slider;
    [SerializeField] internal SceneObject? _fullSetEffect;
    [SerializeField] internal Transform? _transVault;
    [NonSerialized] float _spawnTime;
    [NonSerialized] float _spawnDelay;
    [NonSerialized] float _timer;
    [NonSerialized] float _spawnDelayTimer;
    [NonSerialized] readonly List<BlockSpawnerPath> _lstPaths = [];
    [NonSerialized] readonly List<PowerupBuff> _lstPowerupBuff = [];
    /// <summary>
    /// Sum of AddSpawnerSpeedPercent over the buffs held, as a fraction: 0.5 lets the timer run
    /// half as fast again.
    /// </summary>
    [NonSerialized] float _speedUpPercent;
    [NonSerialized] TroopRole _visualRole;
    [NonSerialized] int _weaponChannelId;
    /// <summary>
    /// Remembers which driver holds the handlers, so Unsubscribe detaches from that one even if
    /// BattleDriver.Instance has changed since.
    /// </summary>
    [NonSerialized] IGamePlayManager? _subscribedDriver;

    /// The ammo channel the carriers of this piece deliver to; handed out once at the first set-up, 0 before.
    public int WeaponChannelId
    {
        get => _weaponChannelId;
        set => _weaponChannelId = value;
    }

    public WeaponIdentityId IdentityId => VelkorUtils.NormalizeSpawnerIdentityId(Data?.Spawner);

    public IReadOnlyList<BlockSpawnerPath> LstPaths => _lstPaths;

    public void AddPath(BlockSpawnerPath path) => _lstPaths.Add(path);

    public void ClearPaths() => _lstPaths.Clear();

    public float SpawnTime => _spawnTime;

    public float SpeedUpPercent => _speedUpPercent;

    public IReadOnlyList<PowerupBuff> PowerupBuffs => _lstPowerupBuff;

    public float BarValue => _slider?.Value ?? 0f;

    public override void Setup(BlockUnitData data)
    {
        base.Setup(data);
        _visualRole = TroopRole.None;
        if (_weaponChannelId <= 0)
            _weaponChannelId = ClassicChannels.Next();
        // A star without its own row uses the row of star 1. If that is missing too, set-up stops
        // below with the role at None.
        var row = ConfigManager.RoleStat?.GetRoleStat(TroopRole.Shooter, data.Star) ?? ConfigManager.RoleStat?.GetRoleStat(TroopRole.Shooter, 1);
        if (row is null)
        {
            Log.Error(string.Format("Missing role stat config for role={0}, star={1}", TroopRole.Shooter, data.Star));
            return;
        }
        _spawnTime = row.SpawnTime;
        // Rolled once per set-up, not per wave; StartWaveBattle reuses the same value.
        _spawnDelay = Rng.Range(row.SpawnDelayMin, row.SpawnDelayMax);
        _visualRole = VelkorUtils.GetTroopVisualRole(TroopRole.Shooter);
        if (_sprIconBar is not null)
            _sprIconBar.Sprite = VelkorUtils.GetTroopBarIcon(_visualRole, 0);
        if (_sprIcon is not null)
            _sprIcon.Sprite = VelkorUtils.GetTroopIcon(_visualRole, 0);
        if (_sprIconFlash is not null)
        {
            _sprIconFlash.Sprite = VelkorUtils.GetTroopFlashIcon(_visualRole, 0);
            _sprIconFlash.SceneObject.SetActive(false);
        }
        // Without spawner data or a gate list only the left gate opens. Gates are matched on
        // DefaultDirection, and UpdateLine skips the disabled ones.
        var gates = data.Spawner?.LstGates ?? [BlockDirection.Left];
        foreach (var gate in _lstGates)
            gate.IsEnabled = gates.Contains(gate.DefaultDirection);
        Subscribe(BattleDriver.Instance);
        foreach (var gate in _lstGates)
            gate.ShowSpeedUpEffect(false);
    }

    /// <summary>
    /// A repeated call with the same driver does nothing, which keeps the handlers from being added
    /// twice when Setup runs again.
    /// </summary>
    void Subscribe(IGamePlayManager? driver)
    {
        if (driver is null || ReferenceEquals(driver, _subscribedDriver))
            return;
        Unsubscribe();
        driver.OnWavePrepare += OnWavePrepare;
        driver.OnWaveStartBattle += OnWaveStartBattle;
        _subscribedDriver = driver;
    }

    void Unsubscribe()
    {
        if (_subscribedDriver is not { } driver)
            return;
        driver.OnWavePrepare -= OnWavePrepare;
        driver.OnWaveStartBattle -= OnWaveStartBattle;
        _subscribedDriver = null;
    }

    protected override void OnDispose() => Unsubscribe();

    public void OnWavePrepare()
    {
        _lstPowerupBuff.Clear();
        _speedUpPercent = 0f;
        foreach (var gate in _lstGates)
            gate.ShowSpeedUpEffect(false);
    }

    public void OnWaveStartBattle() { }

    public override void SetupStar(int star)
    {
        base.SetupStar(star);
        _slider?.Setup(0f);
    }

    public override void StartWaveBattle(float spawnDelay)
    {
        IsRunning = true;
        // Starts half a second short of full, so at normal speed the first carrier leaves 0.5 s
        // after the delay: a spawn time of 3 starts at 2.5, and one of 0.3 starts at -0.2.
        _timer = _spawnTime - 0.5f;
        _spawnDelayTimer = _spawnDelay + spawnDelay;
    }

    public override void Pause()
    {
        IsRunning = false;
        _timer = 0f;
        _slider?.Setup(0f);
    }

    public override void DisconnectLine() { }

    public override void ConnectLine(BlockSpawnerPath path, BlockDirection inSide) { }

    public override void OnTroopMovingTrigger(Component carrierController) { }

    public override BlockSpawnerPath? GetPath(BlockDirection direction) =>
        _lstPaths.FirstOrDefault(p => p.Gate is { } gate && gate.Direction == direction);

    /// <summary>
    /// Returns a new list, so a caller can add or remove entries without changing the spawner,
    /// unlike LstPaths, which exposes the live one.
    /// </summary>
    public override List<BlockSpawnerPath> GetPaths() => [.. _lstPaths];

    public override void PlayLockDragEffect() { }

    public override void UpdateDt(float dt)
    {
        if (_spawnTime <= 0f)
            return;
        // While the delay runs, neither the bar nor the buffs advance. The update that ends it
        // also returns, so its leftover time is not added to the timer.
        if (_spawnDelayTimer > 0f)
        {
            _spawnDelayTimer -= dt;
            return;
        }
        float bonus = (BattleDriver.Instance?.BuffManager?.GetSpawnSpeedBonus(_visualRole) ?? 0f);
        // Speed-ups add up rather than multiply: 0.5 from buffs and 0.2 from perks add 0.17 to the
        // timer for a dt of 0.1.
        _timer += (1f + _speedUpPercent + bonus) * dt;
        float fraction = _timer / _spawnTime;
        _slider?.Setup(fraction);
        if (_transVault is not null)
            _transVault.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -360f * fraction * MathF.PI / 180f);
        // Outside a battle the bar still fills and wraps, but nothing is spawned and no buff ages.
        if (!IsRunning)
        {
            if (_timer >= _spawnTime)
                _timer = 0f;
            return;
        }
        if (_timer >= _spawnTime)
        {
            // The overshoot is dropped, so a long dt yields one spawn at most, never a burst.
            _timer = 0f;
            Spawn();
        }
        bool removed = false;
        // Runs backwards because RemovePowerupBuff shortens the list during the loop.
        for (int i = _lstPowerupBuff.Count - 1; i >= 0; i--)
        {
            var buff = _lstPowerupBuff[i];
            buff.UpdateDt(dt);
            if (!buff.IsExpired)
                continue;
            RemovePowerupBuff(buff);
            removed = true;
        }
        if (removed)
            UpdatePowerupEffect();
    }

    /// Sends one carrier down each path; returns how many started.
    public int Spawn()
    {
        int started = 0;
        var spawner = GamePlayManager.Instance?.ProjectileCarrierSpawner;
        foreach (var path in _lstPaths)
        {
            // A null result, or no carrier spawner at all, is logged for that path and the loop
            // goes on with the next.
            if (spawner?.SpawnCarrier(path) is null)
                Log.Error(string.Format("Spawner failed to spawn carrier. identity={0}, channel={1}", IdentityId, _weaponChannelId));
            else
                started++;
        }
        PlayApplyEffectAnim();
        return started;
    }

    /// Retraces a path from every enabled gate.
    public void UpdateLine()
    {
        _lstPaths.Clear();
        foreach (var gate in _lstGates)
        {
            if (!gate.IsEnabled)
                continue;
            var path = new BlockSpawnerPath(this, gate);
            // A piece that sits on no cell still gets a path per enabled gate, just without
            // tracing.
            if (Block is { } cell)
                VelkorUtils.FindPath(cell, path);
            _lstPaths.Add(path);
        }
        _fullSetEffect?.SetActive(false);
    }

    public void AddPowerupBuff(PowerupBuff buff)
    {
        _lstPowerupBuff.Add(buff);
        _speedUpPercent += buff.AddSpawnerSpeedPercent;
        UpdatePowerupEffect();
    }

    /// <summary>
    /// Subtracts only if the buff was really held, so removing it twice does not lower the sum
    /// twice. The gates are not refreshed here; the caller does that with UpdatePowerupEffect.
    /// </summary>
    public void RemovePowerupBuff(PowerupBuff buff)
    {
        if (_lstPowerupBuff.Remove(buff))
            _speedUpPercent -= buff.AddSpawnerSpeedPercent;
    }

    public void UpdatePowerupEffect()
    {
        foreach (var gate in _lstGates)
            gate.ShowSpeedUpEffect(_speedUpPercent > 0f);
    }
}
