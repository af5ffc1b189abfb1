using Orvo.Game.Battle.Engine;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

// The battle phase in fixed steps: flow, speed boosts, source pulses, then one emission per full charge.
public partial class EnergyPuzzleV2Controller
{
    /// One frame of the battle tick: the frame time is gathered and spent in fixed steps, at most
    /// <see cref="MaxFlowStepsPerFrame"/> of them; the time of the steps beyond is dropped. Nothing happens
    /// outside the Battle phase of a live controller or while the battle registry is paused.
    public void TickFrame(float deltaTime)
    {
        if (!_enableRuntime || !_isBuilt || _phase != EnergyPuzzlePhase.Battle || ZkObjectManager.Instance is { IsPause: true })
            return;
        float step = _flowTickSeconds > 0f ? _flowTickSeconds : DefaultFlowTickSeconds;
        _flowTimer += deltaTime;
        int steps = 0;
        while (_flowTimer >= step)
        {
            if (steps == MaxFlowStepsPerFrame)
            {
                _flowTimer %= step;
                break;
            }
            _flowTimer -= step;
            TickBattleFlow(step);
            steps++;
        }
    }

    /// One fixed step of the battle.
    internal void TickBattleFlow(float dt)
    {
        EnergyFlowSolver.EvaluatePortFlow(_board);
        RefreshPipeViews();
        TickSourceSpeedBoosts(dt);
        ApplySourcePulses(dt);
        foreach (var weapon in _board.Weapons)
        {
            if (!weapon.IsOn || weapon.MaxEnergy <= 0f || weapon.CurrentEnergy < weapon.MaxEnergy)
                continue;
            if (_logFlow)
                Log.Info(string.Format(LogTag + "Weapon={0}, energy={1:0.00}/{2:0.00}", weapon.WeaponId, weapon.CurrentEnergy, weapon.MaxEnergy));
            while (weapon.CurrentEnergy >= weapon.MaxEnergy)
            {
                weapon.CurrentEnergy -= weapon.MaxEnergy;
                SpawnCarrier(weapon);
            }
        }
        SyncWeaponViewRuntimeState();
    }

    internal void TickSourceSpeedBoosts(float dt)
    {
        foreach (var source in _board.Sources)
        {
            if (source.SpeedBoostTimer <= 0f)
                continue;
            source.SpeedBoostTimer -= dt;
            if (source.SpeedBoostTimer <= 0f)
            {
                source.SpeedBoostMultiplier = 1f;
                source.SpeedBoostTimer = 0f;
            }
        }
    }

    /// Seconds between two pulses of the source, with its speed boost.
    public static float GetPulseInterval(EnergySourceRuntime source) =>
        Math.Max(0.01f, source.PulseCooldown * source.SpeedBoostMultiplier);

    internal void ApplySourcePulses(float dt)
    {
        EnsureSourcePulseRuntimeSize();
        var sources = _board.Sources;
        for (int i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            if (source == null)
            {
                _sourcePulseTimers[i] = 0f;
                continue;
            }
            if (source.Element == EnergyElementType.None || source.EnergyPerPulse <= 0f)
            {
                _sourcePulseTimers[i] = 0f;
                SetSourceCooldownProgress(source.EntrySide, 0f);
                continue;
            }
            float interval = GetPulseInterval(source);
            float t = _sourcePulseTimers[i] + dt;
            while (t >= interval)
            {
                EmitSourcePulse(source);
                t -= interval;
            }
            _sourcePulseTimers[i] = t;
            SetSourceCooldownProgress(source.EntrySide, t / interval);
        }
    }

    // Runs as the battle starts: each source's first pulse finds its routes, the room for its orbs' ways and
    // its orbs' look already made, so the battle's first pulses make nothing.
    void WarmSourcePulses()
    {
        foreach (var source in _board.Sources)
        {
            if (source == null || source.Element == EnergyElementType.None)
                continue;
            EnergyWeaponSpriteResolver.GetBloomSprite(source.Element);
            EnergyFlowSolver.CollectConnectedPortRoutes(_board, source, _sourcePulseRoutes);
            foreach (var route in _sourcePulseRoutes)
                TryBuildPulseWorldPath(source, route, _sourcePulseWorldPath);
        }
        _sourcePulseWorldPath.Clear();
    }

    internal void EnsureSourcePulseRuntimeSize()
    {
        int count = _board.Sources.Count;
        while (_sourcePulseTimers.Count < count)
            _sourcePulseTimers.Add(0f);
        if (_sourcePulseTimers.Count > count)
            _sourcePulseTimers.RemoveRange(count, _sourcePulseTimers.Count - count);
    }

    internal void SetSourceCooldownProgress(EnergySide sourceSide, float normalized)
    {
        int side = (int)sourceSide;
        if (side is >= 0 and <= 3)
            _sourceViews[side]?.SetCooldownProgress01(normalized);
    }

    /// Sends one pulse of the source to every port of its element that it reaches: as orbs when they can fly,
    /// else at once. A weapon gets the energy once for each of its ports the pulse reaches.
    internal void EmitSourcePulse(EnergySourceRuntime? source)
    {
        if (source == null || source.EnergyPerPulse <= 0f)
            return;
        if (EnergyFlowSolver.CollectConnectedPortRoutes(_board, source, _sourcePulseRoutes) == 0)
            return;
        foreach (var route in _sourcePulseRoutes)
        {
            var weapon = route.Weapon;
            if (weapon == null || !weapon.IsOn)
                continue;
            if (_pulseOrbPool != null
                && TryBuildPulseWorldPath(source, route, _sourcePulseWorldPath)
                && _pulseOrbPool.TrySpawn(source.Element, _sourcePulseWorldPath, weapon.ChannelId, route.PortIndex, source.EnergyPerPulse))
            {
                continue;
            }
            ApplyPulseEnergyImmediately(weapon, source.EnergyPerPulse);
        }
    }

    /// The orb's way: the source, each pipe cell's centre, the last pipe's exit, the port. False without a way.
    internal bool TryBuildPulseWorldPath(EnergySourceRuntime? source, EnergyPulseRoute? route, List<System.Numerics.Vector3> output)
    {
        output.Clear();
        if (source == null || route?.Weapon == null)
            return false;
        GetVisualGridSize(out int rows, out int cols);
        output.Add(GetSourceWorldPosition(source.EntrySide, rows, cols));
        if (route.IsDirectAtSourceCell)
        {
            output.Add(GetWeaponPortWorldPosition(route.Weapon, route.PortIndex));
            return output.Count >= 2;
        }
        if (route.PipePathCells.Count == 0)
            return false;
        foreach (var cell in route.PipePathCells)
            output.Add(LogicalCellToWorld(cell.Row, cell.Col));
        output.Add(GetPipeExitWorldPosition(route.LastPipeCell, route.ExitSide));
        output.Add(GetWeaponPortWorldPosition(route.Weapon, route.PortIndex));
        return output.Count >= 2;
    }

    /// Adds the energy without upper limit: the next step turns the excess into emissions.
    internal void ApplyPulseEnergyImmediately(EnergyWeaponRuntime? weapon, float energyAmount)
    {
        if (weapon == null || energyAmount <= 0f)
            return;
        weapon.AddEnergy(energyAmount);
        if (_weaponViews.TryGetValue(weapon.ChannelId, out var view) && IsShown(view))
            view.PlayEnergyHitFeedback();
    }

    /// An orb's arrival: the energy counts only if its weapon is still there and on.
    public void OnPulseOrbArrived(int channelId, int portIndex, float energyAmount)
    {
        if (energyAmount <= 0f)
            return;
        var weapon = _board.GetWeaponByChannel(channelId);
        if (weapon == null || !weapon.IsOn)
            return;
        ApplyPulseEnergyImmediately(weapon, energyAmount);
    }
}
