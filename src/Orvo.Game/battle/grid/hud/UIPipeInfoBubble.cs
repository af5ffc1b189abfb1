/*
 * Fills one bubble with either a board piece or an energy item. Both Show and ShowEnergyItem
 * activate the object, delete the previous copy, fill a text page, create a new copy under the
 * block container and restart the scale-in. Weapon descriptions are built from table rows, factory
 * bonuses and the hero's attack, while chips use their table text. The bubble owns its copies, and
 * Hide leaves them in place until the next show or ClearVisuals.
 */
using System.Globalization;
using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Grid.Shop;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Battle.Grid.Hud;

/// A panel of the battle HUD that explains one piece or energy item: a small copy of it, its name and its
/// description. Each show replaces the copy and replays the scale-in.
public sealed class UIPipeInfoBubble : Component
{
    /// <summary>
    /// Opening colour tag for numbers in descriptions; the helpers that use it add the closing tag.
    /// </summary>
    const string Green = "<color=#009D14>";

    [SerializeField] internal Transform _transContent = null!;
    [SerializeField] internal Transform _transBlockContainer = null!;
    [SerializeField] internal UIPipeInfoTroop? _uiTroopInfo;
    [SerializeField] internal UIPipeInfoDefault _uiDefault = null!;
    [SerializeField] internal UITetrisShapeObject? _uiEnergyWeaponTemplate;
    [SerializeField] internal UIEnergyChipShapeObject? _uiEnergyChipTemplate;
    /// <summary>
    /// The copy of a piece; the field below holds that of an energy item. Both shows clear the two
    /// fields first, so at most one is set afterwards.
    /// </summary>
    [NonSerialized] UIBlockUnit? _uiBlockUnit;
    [NonSerialized] UITetrisShapeObject? _uiTetrisShapeObject;

    public UIPipeInfoDefault? DefaultPage => _uiDefault;

    public UIBlockUnit? PieceCopy => _uiBlockUnit;

    public UITetrisShapeObject? EnergyCopy => _uiTetrisShapeObject;

    public void Show(BlockUnitData data, BlockDirection direction)
    {
        SceneObject.SetActive(true);
        ClearVisuals();
        // If no template is found for the type, the bubble still opens with its text but without a
        // copy.
        if (VelkorResourceManager.Instance?.GetUIBlockUnit(data.Type)?.GetComponent<UIBlockUnit>() is { } template)
        {
            _uiBlockUnit = Instancing.Instantiate(template, _transBlockContainer);
            _uiBlockUnit.Setup(new BlockRandomData { Data = data, Direction = direction });
        }
        // Spawners are explained by their role on the troop page, other pieces on the default
        // page.
        if (data.Type == BlockUnitType.Spawner)
            _uiTroopInfo?.Show(VelkorUtils.GetSpawnerRole(data.Spawner));
        else
            _uiDefault.Show(data);
        ShowAnimation();
    }

    public void ShowEnergyItem(string id, bool isChip, int star)
    {
        SceneObject.SetActive(true);
        ClearVisuals();
        // Energy items use the default page, so a troop page left from a spawner must be switched
        // off.
        _uiTroopInfo?.SceneObject.SetActive(false);
        var row = ConfigManager.NameDescription?.GetById(id);
        // Without a row the raw id serves as the name and the description is empty.
        string name = row?.Name ?? id;
        string description = row?.Description ?? "";
        if (!isChip)
            description = BuildEnergyWeaponDescription(id, Math.Max(star, 1), description);
        _uiDefault.ShowEnergyItem(name, description);
        SpawnEnergyVisual(id, isChip, star);
        ShowAnimation();
    }

    public void Hide() => SceneObject.SetActive(false);

    public void ClearVisuals()
    {
        _uiBlockUnit?.Delete();
        _uiBlockUnit = null;
        _uiTetrisShapeObject?.Delete();
        _uiTetrisShapeObject = null;
    }

    void ShowAnimation()
    {
        if (_transContent is not { } content)
            return;
        // A scale-in still running from the last show would fight with the new one, so it is
        // stopped before the scale is reset.
        content.DoKill();
        content.LocalScale = new Vector3(0f, 0f, 1f);
        content.DoScale(1f, 0.3f).SetEase(Ease.OutBack);
    }

    void SpawnEnergyVisual(string id, bool isChip, int star)
    {
        if (isChip)
        {
            if (_uiEnergyChipTemplate is null)
                return;
            // A chip without a row is drawn in the Single1 shape, as is a weapon further down.
            var shape = ConfigManager.EnergyPuzzleChip?.GetByChipId(id)?.Shape ?? EnergyWeaponShape.Single1;
            var copy = Instancing.Instantiate(_uiEnergyChipTemplate, _transBlockContainer);
            copy.Setup(new EnergyChipShopData { ChipId = id, Shape = shape }, 0);
            _uiTetrisShapeObject = copy;
            return;
        }
        if (_uiEnergyWeaponTemplate is null)
            return;
        var weaponShape = ConfigManager.EnergyPuzzleWeapon?.GetByWeaponId(id)?.Shape ?? EnergyWeaponShape.Single1;
        var weapon = Instancing.Instantiate(_uiEnergyWeaponTemplate, _transBlockContainer);
        weapon.Setup(new EnergyWeaponShopData { WeaponId = id, Star = Math.Max(star, 1), Shape = weaponShape }, 0);
        _uiTetrisShapeObject = weapon;
    }

    /// The weapon's description with its numbers from the table, factory bonuses and the hero's attack;
    /// <paramref name="fallback"/> for an id without a row or a text of its own.
    public static string BuildEnergyWeaponDescription(string weaponId, int star, string fallback)
    {
        if (ConfigManager.EnergyPuzzleWeapon?.GetByWeaponIdAndStar(weaponId, star) is not { } row)
            return fallback;
        FactoryRuntimeUtils.GetFactoryBonuses(weaponId, out float damageBonus, out float outputBonus);
        // Damage is the row's factor times the hero's attack, raised by the factory bonus. A
        // factor of 1.5, an attack of 200 and a bonus of 0.2 give 1.2 * 300 = 360. Negative
        // results become 0.
        double d = Math.Max(0, (1 + damageBonus) * (Math.Max(row.Damage, 0f) * HeroAttack()));
        string D = Col(Math.Round(d));
        string R = Col(Math.Round(Math.Max(row.AttackRange, 0f)));
        // The output bonus raises non-projectile output alone: a value of 50 with a bonus of 0.1
        // becomes 55, while a projectile row keeps 50.
        double o = row.OutputType != EnergyWeaponOutputType.Projectile ? Math.Max(row.OutputValue, 0f) * (1 + outputBonus) : Math.Max(row.OutputValue, 0f);
        // Ids are matched exactly, including case. A new weapon needs its own entry here to show
        // computed numbers; until then its fallback text appears.
        return weaponId switch
        {
            "Rocket" => "Launches a rocket dealing " + D + " damage. Range " + R + ". Requires Fire + Earth ports.",
            "LaserCore" => "Fires a laser dealing " + D + " damage. Range " + R + ". Requires Electric + Fire ports.",
            "MagnetiteBomb" => "Fires a magnetic bomb dealing " + D + " damage. Range " + R + ". Requires Earth + Electric ports.",
            "ThermalBomb" => "Launches a thermal bomb dealing " + D + " damage. Range " + R + ". Requires Fire + Water ports.",
            "FuelTank" => "Launches a fuel canister dealing " + D + " damage. Range " + R + ". Burst delay <color=#009D14>2s</color>.",
            "VoltCell" => "Fires an electric projectile dealing " + D + " damage. Range " + R + ".",
            "BoulderShot" => "Hurls a boulder dealing " + D + " damage. Range " + R + ".",
            "FireBullet" => "Fires a fire projectile dealing " + D + " damage. Range " + R + ".",
            "IceBullet" => "Fires an ice projectile dealing " + D + " damage. Range " + R + ".",
            "ShockBattery" => "Fires " + Col(Math.Max(row.ProjectileCount, 1)) + " electric bolts simultaneously, each dealing " + D + " damage. Range " + R + ".",
            "HydroInfusion" => "Boosts the linked energy source charge speed by " + Pct(o) + " for " + Sec(row.SourceSpeedDuration) + ".",
            "EnergyDrink" => "Heals " + Col(Math.Round(o)) + " HP/s over " + Sec(row.HealDuration) + " and boosts ATK by " + Pct(row.AttackBoostPercent) + " for " + Sec(row.AttackBoostDuration) + ".",
            "AegisCore" => "Generates a shield absorbing " + Col(Math.Round(o)) + " HP. Lasts " + Sec(row.ShieldDuration) + ".",
            "ArmorForge" => "Creates a " + Col(Math.Round(o)) + " HP shield and reflects " + Pct(row.ReflectPercent) + " of incoming damage for " + Sec(row.ReflectDuration) + ".",
            _ => fallback,
        };
    }

    static double HeroAttack() => VelkorUtils.GetHeroTotalStat().Attack;

    /// <summary>
    /// The invariant culture keeps a point as the decimal separator whatever the player's locale.
    /// </summary>
    static string Col(double value) => Green + value.ToString(CultureInfo.InvariantCulture) + "</color>";

    /// <summary>
    /// Takes a fraction, not a percentage: 0.25 becomes "25%". Passing 25 would print "2500%".
    /// </summary>
    static string Pct(double fraction) => Green + Math.Round(fraction * 100).ToString(CultureInfo.InvariantCulture) + "%</color>";

    /// <summary>
    /// Shows at most one decimal and drops a trailing zero, so 2.5 gives "2.5s" and 3 gives "3s".
    /// </summary>
    static string Sec(double seconds) => Green + seconds.ToString("0.#", CultureInfo.InvariantCulture) + "s</color>";
}
