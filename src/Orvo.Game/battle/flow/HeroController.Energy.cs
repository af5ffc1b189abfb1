/*
 * Applies heals, attack boosts, shields and damage reflect to the hero's unit and undoes the timed
 * ones when they run out. The unit holds one shield total; the layers here only record how much of
 * it expires when. Damage is noticed by comparing that total with _lastObservedShield, so code
 * here that changes the shield syncs first and stores the new total afterwards. Reflect and shield
 * layers count down by the dt passed to their tick methods, while heal over time and boost run in
 * an async loop stopped through _hotCts.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Async;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Engine.Damage;

namespace Orvo.Game.Battle.Flow;

// What the energy puzzle's Shield and Heal weapons do to the hero: heal, heal over time with an attack boost,
// timed shield layers, a damage reflect, and the number that shows the shield.
public sealed partial class HeroController
{
    public const string ReflectShieldEffect = "ReflectShield";
    public const string HPShieldEffect = "HPShield";
    static readonly Color BoostTextColor = new(1f, 0.92156863f, 0.015686275f, 1f);
    static readonly Color HealTextColor = new(0f, 1f, 0f, 1f);

    [SerializeField] internal SceneObject _hpShieldAmountRoot = null!;
    [SerializeField] internal WorldText _hpShieldAmountText = null!;
    /// <summary>
    /// long.MinValue means no number is on show, so the next positive amount is written whatever it
    /// is.
    /// </summary>
    [NonSerialized] long _lastHPShieldDisplayValue = long.MinValue;
    [NonSerialized] float _reflectTimer;
    [NonSerialized] float _activeReflectPercent;
    [NonSerialized] readonly List<EnergyShieldLayer> _energyShieldLayers = new(4);
    [NonSerialized] double _lastObservedShield;
    [NonSerialized] float _energyAttackBoostPercent;
    [NonSerialized] CancellationTokenSource? _hotCts;

    public float EnergyAttackBoostPercent => _energyAttackBoostPercent;

    public IReadOnlyList<EnergyShieldLayer> EnergyShieldLayers => _energyShieldLayers;

    public float ActiveReflectPercent => _activeReflectPercent;

    public bool TryApplyEnergyHealValue(float healValue, out double appliedAmount)
    {
        appliedAmount = 0;
        if (Unit is not { IsAlive: true } unit || healValue <= 0f)
            return false;
        double max = unit.GetMaxHP(), remain = unit.GetRemainHp();
        if (max <= 0 || remain >= max)
            return false;
        // A small heal still gives 1 HP, but never more than is missing: 0.3 rounds to 0 and is
        // raised to 1, while 50 on a unit at 80 of 100 gives 20.
        double amount = Math.Min(Math.Max(1, Math.Round(healValue, MidpointRounding.ToEven)), max - remain);
        appliedAmount = amount;
        if (amount <= 0)
            return false;
        unit.Heal(new HealthRecovery(amount, null));
        return true;
    }

    public void StartEnergyHotAndBoost(float healPerTick, float healDuration, float attackBoostPercent, float attackBoostDuration)
    {
        // A new call replaces the running heal and boost; they do not stack.
        CancelHot();
        _hotCts = new CancellationTokenSource();
        _ = RunHotAndBoost(healPerTick, healDuration, attackBoostPercent, attackBoostDuration, _hotCts.Token);
    }

    /// <summary>
    /// Partial seconds are dropped, so 2.9 gives 2 ticks; zero, negative, infinite and NaN
    /// durations give none.
    /// </summary>
    static int WholeTicks(float seconds) => float.IsFinite(seconds) && seconds > 0f ? (int)MathF.Floor(seconds) : 0;

    async Task RunHotAndBoost(float healPerTick, float healDuration, float boost, float boostDuration, CancellationToken token)
    {
        _energyAttackBoostPercent = boost;
        int healTicks = WholeTicks(healDuration), boostTicks = WholeTicks(boostDuration);
        // The loop lasts as long as the longer effect: with a heal of 3 and a boost of 5 it runs 5
        // ticks, heals on the first 3 and clears the boost on the fifth.
        int total = Math.Max(healTicks, boostTicks);
        try
        {
            if (boostTicks != 0 && boost > 0f)
                _ = ShowBoostText(boost, token);
            for (int tick = 1; tick <= total; tick++)
            {
                await Async.Delay(1000, token);
                if (tick <= healTicks && TryApplyEnergyHealValue(healPerTick, out double healed) && healed > 0)
                    ShowEnergyFloatingText($"+ {Math.Max(1L, (long)Math.Round(healed, MidpointRounding.ToEven))} HP", HealTextColor);
                if (tick >= boostTicks && _energyAttackBoostPercent > 0f)
                    _energyAttackBoostPercent = 0f;
            }
            // Also covers a run without ticks, where the loop body never clears the boost set
            // above.
            _energyAttackBoostPercent = 0f;
        }
        catch (OperationCanceledException)
        {
        }
    }

    async Task ShowBoostText(float boost, CancellationToken token)
    {
        try
        {
            await Async.Delay(300, token);
            ShowEnergyFloatingText($"+{Math.Round(boost * 100f, MidpointRounding.ToEven)}% ATK", BoostTextColor);
        }
        catch (OperationCanceledException)
        {
        }
    }

    void ShowEnergyFloatingText(string text, Color color) =>
        GamePlayManager.Instance?.ShowWorldText(text, Transform.Position, new Vector4(color.R, color.G, color.B, color.A));

    public bool TryApplyEnergyShieldValue(float shieldValue, float duration, out double appliedAmount)
    {
        appliedAmount = 0;
        if (Unit is not { IsAlive: true, StatBonus: not null } unit || shieldValue <= 0f)
            return false;
        // Damage must be charged before the total grows, or the new shield would hide it: 100 hit
        // down to 70, plus 50, reads 120 and looks like no loss.
        SyncEnergyShieldLayers();
        double add = Math.Max(1, Math.Round(shieldValue, MidpointRounding.ToEven));
        appliedAmount = add;
        unit.SetHPShield(Math.Max(0, unit.GetHPShield()) + add);
        _lastObservedShield = unit.GetHPShield();
        // Shield without a duration gets no layer, so no timer takes it away.
        if (duration > 0f)
            _energyShieldLayers.Add(new EnergyShieldLayer(add, duration));
        if (unit.GetUnitEffect(HPShieldEffect) is null)
            unit.AddUnitEffect(HPShieldEffect, 0f, permanent: true);
        return true;
    }

    public void TryApplyEnergyReflectPercent(float reflectPercent, float duration)
    {
        if (Unit is not { IsAlive: true, StatBonus: { } bonus } unit || duration <= 0f || reflectPercent <= 0f)
            return;
        // The earlier share comes out before the new one goes in, so reflect is replaced, not
        // added up: 20 followed by 30 leaves 30 on top of what other sources gave.
        if (_activeReflectPercent > 0f)
            bonus.ReflectDamagePercent = Math.Max(0f, bonus.ReflectDamagePercent - _activeReflectPercent);
        _activeReflectPercent = reflectPercent;
        _reflectTimer = duration;
        bonus.ReflectDamagePercent += reflectPercent;
        if (unit.GetUnitEffect(ReflectShieldEffect) is { } running)
            running.Setup(ReflectShieldEffect, duration, permanent: false);
        else
            unit.AddUnitEffect(ReflectShieldEffect, duration, permanent: false);
    }

    /// <summary>
    /// On expiry only this effect's own share is taken out of the unit's reflect bonus, which other
    /// sources may share.
    /// </summary>
    void TickReflect(float dt)
    {
        if (_reflectTimer <= 0f)
            return;
        _reflectTimer -= dt;
        if (_reflectTimer > 0f)
            return;
        _reflectTimer = 0f;
        if (Unit?.StatBonus is { } bonus)
            bonus.ReflectDamagePercent = Math.Max(0f, bonus.ReflectDamagePercent - _activeReflectPercent);
        _activeReflectPercent = 0f;
        Unit?.RemoveUnitEffect(ReflectShieldEffect);
    }

    /// Charges shield that damage used up since the last look to the oldest layers first.
    public void SyncEnergyShieldLayers()
    {
        if (Unit is not { StatBonus: not null } unit)
            return;
        double current = Math.Max(0, unit.GetHPShield());
        // With layers of 30 and 50 and 40 used, the first falls to 0 and is removed, and the
        // second keeps 40. A total that rose only moves the baseline.
        if (current < _lastObservedShield && _energyShieldLayers.Count > 0)
        {
            double used = _lastObservedShield - current;
            for (int i = 0; i < _energyShieldLayers.Count && used > 0; i++)
            {
                var layer = _energyShieldLayers[i];
                double take = Math.Min(layer.Amount, used);
                used -= take;
                _energyShieldLayers[i] = layer with { Amount = layer.Amount - take };
            }
            _energyShieldLayers.RemoveAll(static l => l.Amount <= 0);
        }
        _lastObservedShield = current;
    }

    public void TickEnergyShieldLayers(float dt)
    {
        if (_energyShieldLayers.Count == 0 || Unit is not { } unit)
            return;
        // Layers are charged for damage first, so an expiring one removes only what is left of it.
        SyncEnergyShieldLayers();
        double expired = 0;
        // Runs backwards so that RemoveAt does not shift layers still to be visited.
        for (int i = _energyShieldLayers.Count - 1; i >= 0; i--)
        {
            var layer = _energyShieldLayers[i];
            if (layer.RemainingTime - dt <= 0f)
            {
                expired += layer.Amount;
                _energyShieldLayers.RemoveAt(i);
            }
            else
            {
                _energyShieldLayers[i] = layer with { RemainingTime = layer.RemainingTime - dt };
            }
        }
        if (expired <= 0)
            return;
        unit.SetHPShield(Math.Max(0, Math.Max(0, unit.GetHPShield()) - expired));
        // Without the new baseline the next sync would take the expired shield for damage and
        // charge it to the remaining layers.
        _lastObservedShield = unit.GetHPShield();
    }

    void BindShieldAmountEvents()
    {
        if (Unit is not { } unit)
            return;
        // Removing the handler first keeps a repeated bind from subscribing twice; the direct call
        // below then shows the shield the unit already has.
        unit.OnHPShieldChanged -= OnUnitHPShieldChanged;
        unit.OnHPShieldChanged += OnUnitHPShieldChanged;
        OnUnitHPShieldChanged(unit.GetHPShield());
    }

    void UnbindShieldAmountEvents()
    {
        if (Unit is { } unit)
            unit.OnHPShieldChanged -= OnUnitHPShieldChanged;
        _lastHPShieldDisplayValue = long.MinValue;
        _hpShieldAmountRoot.SetActive(false);
    }

    void OnUnitHPShieldChanged(double amount)
    {
        if (_hpShieldAmountRoot is null)
            return;
        if (amount <= 0)
        {
            _hpShieldAmountRoot.SetActive(false);
            _lastHPShieldDisplayValue = long.MinValue;
            return;
        }
        if (!_hpShieldAmountRoot.ActiveSelf)
            _hpShieldAmountRoot.SetActive(true);
        // Rounded up so that a remaining 0.2 shows as 1, not 0.
        long shown = (long)Math.Ceiling(amount);
        if (shown == _lastHPShieldDisplayValue)
            return;
        _lastHPShieldDisplayValue = shown;
        _hpShieldAmountText.Text = shown.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    void CancelHot()
    {
        _hotCts?.Cancel();
        _hotCts?.Dispose();
        _hotCts = null;
    }

    void ResetEnergyEffects()
    {
        CancelHot();
        _energyShieldLayers.Clear();
        _energyAttackBoostPercent = 0f;
        // Reset together with the layers, so the next sync does not read the old total as damage.
        _lastObservedShield = 0;
        _reflectTimer = 0f;
        _activeReflectPercent = 0f;
    }
}
