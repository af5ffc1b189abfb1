/*
 * Collects charge from passing carriers and spends it on launching units, either for a power-up or
 * for a castle technology. Setup settles which of the two the piece is, and SetupStar reads the
 * matching charge size, reload time and launch interval. During a battle OnTroopMovingTrigger
 * feeds AddCharge, which calls Shoot and, when a reload time is set, enters the Reload state that
 * UpdateDt counts down. The slider and the wheel mirror the charge, or the time left while
 * reloading.
 */
using Orvo.Engine.Async;
using Orvo.Engine.Logging;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Battle.Grid.Pieces;

/// The classic valve: carriers passing it charge it, and each full charge fires a power-up or a castle
/// technology onto the field.
public sealed class BlockPowerup : BlockUnit
{
    public enum State
    {
        None = 0,
        Running = 1,
        Reload = 2,
    }

    [SerializeField] internal SpriteRenderer? _sprIcon;
    [SerializeField] internal BlockSpawnerSlider? _slider;
    [SerializeField] internal SpriteRenderer? _sprRarityBg;
    [SerializeField] internal List<Sprite?> _lstRarityBgs = [];
    [SerializeField] internal SpriteRenderer? _sprBar;
    [SerializeField] internal BlockPowerupVault? _blockPowerupVault;
    /// <summary>
    /// Divisor for the slider and the shot count, so it has to stay above zero; it is 1 until a
    /// table row replaces it.
    /// </summary>
    [NonSerialized] float _maxValue = 1f;
    [NonSerialized] float _curValue;
    [NonSerialized] State _state;
    [NonSerialized] float _timer;
    [NonSerialized] float _reloadTime;
    [NonSerialized] float _shootInterval;
    [NonSerialized] bool _isCastleTech;

    public State CurState => _state;

    public float CurValue => _curValue;

    public float MaxValue => _maxValue;

    public bool IsCastleTech => _isCastleTech;

    public float BarValue => _slider?.Value ?? 0f;

    CastleTechId CastleTechId => Data?.CastleTech?.Id ?? CastleTechId.None;

    PowerupId PowerupId => Data?.Powerup?.Id ?? PowerupId.None;

    int Star => Data?.Star ?? 1;

    public override void Setup(BlockUnitData data)
    {
        // SetupStar picks its table by this flag, so it is settled before the base set-up runs.
        _isCastleTech = data.CastleTech is not null || data.Type is BlockUnitType.PipeStraightCastleTech or BlockUnitType.PipeCornerCastleTech;
        base.Setup(data);
        _curValue = 0f;
        var registry = VelkorResourceManager.Instance;
        if (_isCastleTech && data.CastleTech is { } tech)
            SetLook(VelkorUtils.GetCastleTechBar(tech.Id), VelkorUtils.GetCastleTechIcon(tech.Id, false), VelkorUtils.GetCastleTechIcon(tech.Id, true));
        else if (data.Powerup is { } powerup)
            SetLook(registry?.GetGameplayIcon(powerup.Id + "_Bar"), registry?.GetGameplayIcon(powerup.Id + "_Icon"), registry?.GetGameplayIcon(powerup.Id + "_Icon_Flash"));
        _sprIconFlash?.SceneObject.SetActive(false);
        _slider?.Setup(1f);
        _state = State.Running;
        if (_sprIcon is not null)
            _sprIcon.MaskInteraction = SpriteMaskInteraction.None;
    }

    void SetLook(Sprite? bar, Sprite? icon, Sprite? flash)
    {
        if (_sprBar is not null)
            _sprBar.Sprite = bar;
        if (_sprIcon is not null)
            _sprIcon.Sprite = icon;
        if (_sprIconFlash is not null)
            _sprIconFlash.Sprite = flash;
    }

    public override void SetupStar(int star)
    {
        base.SetupStar(star);
        // Defaults come first, so a star without a table row leaves a piece that fires once per
        // unit of charge, with no reload and no interval.
        _reloadTime = 0f;
        _shootInterval = 0f;
        _maxValue = 1f;
        (float max, float reload, float interval)? row = _isCastleTech
            ? ConfigManager.CastleTech?.GetCastleTech(CastleTechId, star) is { } t ? (t.MaxValue, t.ReloadTime, t.ShootInterval) : null
            : ConfigManager.Powerup?.GetPowerup(PowerupId, star) is { } p ? (p.MaxValue, p.ReloadTime, p.ShootInterval) : null;
        if (row is not { } values)
            return;
        (_maxValue, _reloadTime, _shootInterval) = values;
        // Star 1 uses entry 0, and stars past the list use the last entry: star 5 with three
        // sprites gives index 2.
        if (_sprRarityBg is not null && _lstRarityBgs.Count > 0)
            _sprRarityBg.Sprite = _lstRarityBgs[Math.Clamp(star - 1, 0, _lstRarityBgs.Count - 1)];
    }

    public override void OnPrepareWave()
    {
        base.OnPrepareWave();
        _curValue = 0f;
        // Outside battle the bar is full and the icon unmasked; OnStartWaveBattle empties the bar
        // and lets the mask cut the icon.
        _slider?.Setup(1f);
        if (_sprIcon is not null)
            _sprIcon.MaskInteraction = SpriteMaskInteraction.None;
    }

    public override void OnStartWaveBattle()
    {
        base.OnStartWaveBattle();
        _slider?.Setup(0f);
        if (_sprIcon is not null)
            _sprIcon.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
    }

    public override void OnTroopMovingTrigger(Component carrierController)
    {
        // UpdateHarmAttach is called for each carrier while the piece runs, even during a reload,
        // because it stands before the state check.
        if (!IsRunning || UpdateHarmAttach(1f).LockApplyEffect || _state == State.Reload)
            return;
        var carrier = carrierController as ITroopCarrier;
        AddCharge(_isCastleTech ? GetTroopTriggerCastleTechValue(carrier) : GetTroopTriggerPowerupValue(carrier));
    }

    /// Adds to the charge and fires what it pays for: one unit then a reload, or, without a reload, as many
    /// units as the charge holds.
    public void AddCharge(float charge)
    {
        _curValue += charge;
        if (_reloadTime > 0f)
        {
            // Charge beyond the maximum is dropped here: with a maximum of 10, going from 9 to 12
            // fires one unit and restarts from 0.
            if (_curValue >= _maxValue)
            {
                // Shoot is not awaited, yet its first unit is launched within this call, since the
                // method runs synchronously up to its first delay.
                _ = Shoot(1);
                _curValue = 0f;
                _state = State.Reload;
                _blockPowerupVault?.Rotate(1f, false);
                PlayApplyEffectAnim();
                return;
            }
            _slider?.Setup(_curValue / _maxValue);
        }
        else
        {
            if (_curValue >= _maxValue)
            {
                // Without a reload the remainder is kept: a charge of 25 with a maximum of 10
                // fires 2 units, leaves 5 and sets the slider to 0.5.
                int count = (int)(_curValue / _maxValue);
                _curValue -= count * _maxValue;
                PlayApplyEffectAnim();
                _ = Shoot(count);
            }
            _slider?.Setup(_curValue / _maxValue);
        }
        _blockPowerupVault?.Rotate(_slider?.Value ?? 0f, false);
    }

    public override void UpdateDt(float dt)
    {
        if (!IsRunning || _state != State.Reload)
            return;
        // Reload time passes only while the piece runs.
        _timer += dt;
        // The buff shortens power-up reloads alone: 10 seconds with a bonus of 0.2 become 8, while
        // a castle technology keeps its full time.
        float reload = _isCastleTech ? _reloadTime : _reloadTime * (1 - (BattleDriver.Instance?.BuffManager?.GetPowerupReloadBonus() ?? 0f));
        // The floor keeps the division below valid even if the bonus cancels the whole reload.
        float limit = MathF.Max(reload, 0.01f);
        if (_timer >= limit)
        {
            _state = State.Running;
            _timer = 0f;
            _slider?.Setup(0f);
            return;
        }
        // The bar drains as time passes: 2 of 8 seconds gives 0.75. The wheel is set to the same
        // value at once, except while its animated turn is still going.
        _slider?.Setup(1f - _timer / limit);
        _blockPowerupVault?.Rotate(_slider?.Value ?? 0f, true);
    }

    /// Fires <paramref name="count"/> units, one interval apart, while the piece keeps running.
    public async Task Shoot(int count)
    {
        // IsRunning is tested again after each delay, so units still due are dropped once the
        // piece stops.
        for (int i = 0; i < count && IsRunning; i++)
        {
            // A failed launch uses up its count but skips the delay.
            if (!ShootOne())
                continue;
            if (_shootInterval > 0f)
                await Async.Delay((int)(_shootInterval * 1000f));
        }
    }

    bool ShootOne()
    {
        var pos = new Vector2(Transform.Position.X, Transform.Position.Y);
        if (_isCastleTech)
        {
            var record = ConfigManager.CastleTech?.GetCastleTech(CastleTechId, Star);
            // The table row may name its own unit; an absent row or an empty name falls back to
            // the technology's Id.
            string id = record is { UnitPrefabId.Length: > 0 } ? record.UnitPrefabId : CastleTechId.ToString();
            // The kind check passed here is what makes the cast and the null-forgiving operator
            // below valid.
            if (TakeUnit(id, "CastleTech unit prefab not found: " + id, "Cannot create CastleTech unit: " + id,
                    "CastleTech unit '" + id + "' does not have CastleTechController.", u => u.Controller is CastleTechController) is not { } unit)
                return false;
            ((CastleTechController)unit.Controller!).Setup(this, CastleTechId, Star, pos);
            PlayIfKept(unit);
            return true;
        }
        string name = PowerupId.ToString();
        if (TakeUnit(name, $"Powerup unit prefab not found: {name}", $"Cannot create Powerup unit: {name}",
                $"Powerup unit '{name}' does not have PowerupController.", u => u.Controller is PowerupController) is not { } powerup)
            return false;
        ((PowerupController)powerup.Controller!).Setup(this, PowerupId, Star, pos);
        PlayIfKept(powerup);
        return true;
    }

    // A unit that its set-up already deleted (no row, no hero) must not be started again.
    static void PlayIfKept(Battle.Engine.Units.Unit unit)
    {
        if (!unit.IsDeleted)
            unit.Play();
    }

    /// <summary>
    /// Returns a unit with the expected controller, or null after logging which step failed. The
    /// template is checked before anything is created.
    /// </summary>
    static Battle.Engine.Units.Unit? TakeUnit(string id, string noTemplate, string noUnit, string wrongController, Func<Battle.Engine.Units.Unit, bool> isRightKind)
    {
        if (VelkorResourceManager.Instance?.GetUnit(id) is null)
        {
            Log.Error(noTemplate);
            return null;
        }
        if (ZkObjectManager.Instance?.CreateUnit(id) is not { } unit)
        {
            Log.Error(noUnit);
            return null;
        }
        if (!isRightKind(unit))
        {
            Log.Error(wrongController);
            // The unit already exists at this point, so it is deleted rather than left on the
            // field without a set-up.
            unit.Delete();
            return null;
        }
        return unit;
    }

    public override void PlayConflictEffectIcon()
    {
        if (_sprIcon is not null)
            _sprIcon.Color = new Color(1f, 0f, 0f, 1f);
        if (UIManager.Instance is not null)
            UIManager.ShowAlertMessage(_isCastleTech ? "Cannot connect the same castle tech in one path" : "Cannot connect to the same valve", AlertType.Error);
    }

    public override void StopConflictEffectIcon()
    {
        if (_sprIcon is not null)
            _sprIcon.Color = Color.White;
    }
}
