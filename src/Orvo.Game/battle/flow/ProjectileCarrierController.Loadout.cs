/*
 * Arms a carrier, works out its stats and turns its upgrades into ammo. UpdateEquipment runs
 * ApplyIdentityWeaponLoadout, which removes the old weapon, sets base stats, gathers buffs and
 * upgrades in one UnitStatBonus and then calls SetupWeapon. FoldUpgrades joins the upgrade list
 * into WeaponUpgradeTotals, which SetupWeapon and its split, bounce and double-shot helpers write
 * into the weapon's data. Order matters: shields read the base MaxHP, and the bounce range reads
 * the attack range set before it. CreateProjectileAmmoRuntime walks the same _lstWeaponUpgrade on
 * its own and needs no unit.
 */
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Projectiles;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Engine.Weapons;
using Orvo.Game.Battle.Flow.Troops;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Battle.Presentation.Player;
using Orvo.Game.Core.Utils;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;

namespace Orvo.Game.Battle.Flow;

// A carrier's fighting stats and weapon from its weapon identity, its role's numbers and the battle's buffs,
// and the ammo item a landed carrier becomes.
public partial class ProjectileCarrierController
{
    public const string DefaultWeaponPrefabId = "Shooter_RapidBow";

    /// The identity every carrier is armed with: the Shooter's rapid bow.
    public static ConfigWeaponIdentityRecord BuildDefaultIdentityRecord() => new()
    {
        Id = WeaponIdentityId.None,
        Role = TroopRole.Shooter,
        WeaponPrefabId = DefaultWeaponPrefabId,
        AttackSpeed = 1f,
        MaxReloadCount = 1,
        ReloadTime = 0.5f,
        AttackRange = 5f,
        Penetration = 1,
        ProjectileCount = 1,
    };

    public virtual void UpdateEquipment() => ApplyIdentityWeaponLoadout();

    /// Buffs and upgrades come from pieces of the older design that no grid carries; nothing stores them.
    public virtual void AddTroopBuff(TroopBuffId id, int star) { }

    /// <summary>
    /// Setup calls this once per inherited upgrade, so an override decides what a thrown copy keeps
    /// from its source.
    /// </summary>
    public virtual void AddWeaponUpgrade(WeaponUpgradeId id, int star) { }

    /// <summary>
    /// A buff with one of these ids is skipped whole by the loadout: its shield, its reflect share
    /// and its unit effect all stay out.
    /// </summary>
    public static bool IsDisabledTroopBuff(TroopBuffId id) =>
        id is TroopBuffId.HPShield or TroopBuffId.ReflectShield or TroopBuffId.AddTroopLimit;

    /// <summary>
    /// Rebuilds everything from the start, so it can run again after a change. An early return
    /// leaves the unit without a weapon, because the old one is removed first.
    /// </summary>
    void ApplyIdentityWeaponLoadout()
    {
        if (Unit is not { } unit)
            return;
        unit.RemoveAllWeapon();
        // Dropped together with the weapon, so a failed rebuild does not leave a reference to a
        // removed weapon's component.
        _troopWeapon = null;
        var record = BuildDefaultIdentityRecord();
        var role = VelkorUtils.ToRole((int)record.Role);
        _troopRole = role;
        if (role == TroopRole.None)
        {
            Log.Error(string.Format("Identity role is invalid for carrier. identity={0}", _identityId));
            return;
        }
        var table = ConfigManager.RoleStat;
        // A star without its own row falls back to the row for star 1. A missing table gives null
        // on both sides and ends in the error below.
        var stat = table?.GetRoleStat(role, _star) ?? table?.GetRoleStat(role, 1);
        if (stat is null)
        {
            Log.Error(string.Format("Missing role stat for role={0}, star={1}", role, _star));
            return;
        }
        _troopClass = (int)stat.Class;
        // Must come before the buffs, since the shield below is a share of the MaxHP set here.
        ApplyBaseStats(unit, role, stat);
        var buffs = GamePlayManager.Instance?.BuffManager;
        var troopId = VelkorUtils.GetTroopVisualRole(role);
        // Percents from the record and the battle's buffs are summed, so 0.1 and 0.2 give 0.3. The
        // blessings are not in this sum; they have already multiplied the base stats.
        var bonus = new UnitStatBonus
        {
            HPAddPercent = record.HPAddPercent + (buffs?.GetTroopHPAddPercent(troopId) ?? 0f),
            SpeedAddValue = record.SpeedAddValue,
            AttackAddPercent = record.AttackAddPercent + (buffs?.GetTroopAttackAddPercent(troopId) ?? 0f),
        };
        bonus.CritRateAddPercent += buffs?.GetCritChangeBonus(troopId) ?? 0f;
        foreach (var buff in _lstTroopBuff)
        {
            if (IsDisabledTroopBuff(buff.Id))
                continue;
            // With MaxHP 1000, HPAddPercent 0.2 and HPShield 0.1 the shield is 1000 * 1.2 * 0.1 =
            // 120. HP from weapon upgrades does not enlarge it, as FoldUpgrades runs after this
            // loop.
            if (buff.HPShield > 0f)
                bonus.HPShield += unit.Stat.MaxHP * (1 + bonus.HPAddPercent) * buff.HPShield;
            bonus.ReflectDamagePercent += buff.ReflectShield;
            if (buff.EffectId != UnitEffectId.None)
                unit.AddUnitEffect(EnumNames<UnitEffectId>.Of(buff.EffectId), 0f, true);
        }
        // Has to run before ApplyStatBonus because it also adds the upgrades' HP, armor, attack
        // and crit parts to the bonus.
        var totals = FoldUpgrades(_lstWeaponUpgrade, bonus);
        unit.ApplyStatBonus(bonus);
        // Done after the stats and bonus are in place, so a unit that is not alive is reset with
        // its new numbers; a living one is left as it is.
        if (!unit.IsAlive)
            unit.Reset();
        SetupWeapon(record, totals);
        // Skins are built for any carrier, but a unit whose renderer is not a TroopSpineRenderer
        // keeps its look.
        var skins = IdentitySkinUtils.BuildSkinIds(role, record, VelkorUtils.GetTroopVisualKey(role));
        (unit.Renderer as TroopSpineRenderer)?.UpdateSkinByIdentity(role, skins);
    }

    // The player's troop numbers when the save has the role, so the battle shows what the troop screens show;
    // without them the role's table row for the carrier's star, times the battle's bonuses.
    void ApplyBaseStats(Unit unit, TroopRole role, ConfigRoleStatRecord stat)
    {
        // Without a buff manager both blessing factors are 1 and the base numbers pass through,
        // apart from rounding.
        var buffs = GamePlayManager.Instance?.BuffManager;
        double blessingHp = 1 + (buffs?.GetBlessingHPAddPercent() ?? 0f);
        double blessingAttack = 1 + (buffs?.GetBlessingAttackAddPercent() ?? 0f);
        // An empty totals list counts as no save data and falls through to the table. The skill
        // tree's percents are multiplied in on the table path and not on this one.
        if (PlayerDataManager.Instance?.Troops?.GetTroopData(role) is { } data && TroopStats.Totals(data) is { Count: > 0 } totals)
        {
            // First throws when a type is absent, so a list that is not empty must hold all five
            // stats read below.
            double Get(TroopStatType type) => totals.First(t => t.Key == type).Value;
            // Halves go to the even number: with a blessing of 0.5, an HP of 3 becomes 4.5 and
            // then 4, while 5 becomes 7.5 and then 8.
            unit.Stat.MaxHP = Math.Round(Get(TroopStatType.HP) * blessingHp, MidpointRounding.ToEven);
            unit.Stat.Attack = Math.Round(Get(TroopStatType.Attack) * blessingAttack, MidpointRounding.ToEven);
            unit.Stat.Speed = (float)Get(TroopStatType.Speed);
            unit.Stat.CritRate = (float)Get(TroopStatType.CritRate);
            unit.Stat.CritDamage = (float)Get(TroopStatType.CritDamage);
            return;
        }
        // Blessing and skill tree multiply each other: HP 200 with 0.5 and 0.25 gives 200 * 1.5 *
        // 1.25 = 375, not the 350 a sum would give.
        unit.Stat.MaxHP = Math.Round(stat.HP * blessingHp * (1 + (buffs?.GetSkillTreeHPAddPercent() ?? 0f)), MidpointRounding.ToEven);
        unit.Stat.Attack = Math.Round(stat.Attack * blessingAttack * (1 + (buffs?.GetSkillTreeAttackAddPercent() ?? 0f)), MidpointRounding.ToEven);
        unit.Stat.Speed = stat.Speed;
        unit.Stat.CritRate = stat.CritRate;
        unit.Stat.CritDamage = stat.CritDamage;
    }

    /// Adds the upgrades' stat parts to <paramref name="bonus"/> and gathers their weapon parts.
    public static WeaponUpgradeTotals FoldUpgrades(IReadOnlyList<WeaponUpgradeInfo> upgrades, UnitStatBonus bonus)
    {
        // Starts with all zeros, so an empty list yields totals that change nothing in the weapon.
        var t = new WeaponUpgradeTotals();
        int largestBounce = 0;
        foreach (var u in upgrades)
        {
            bonus.HPAddPercent += u.HPAddPercent;
            bonus.ArmorAddPercent += u.ArmorAddPercent;
            bonus.AttackAddPercent += u.AttackAddPercent;
            bonus.CritRateAddValue += u.CritChanceAddValue;
            bonus.CritDamageAddPercent += u.CritDamageAddPercent;
            // Attack speed, projectile count and double-shot chance add up, while slow, split and
            // bounce values take the largest. SplitAfterTime takes the smallest positive value:
            // 0.5, 0 and 0.3 give 0.3. The largest values may come from different upgrades, so the
            // result need not match any single one.
            t = t with
            {
                AttackSpeedAddPercent = t.AttackSpeedAddPercent + u.AttackSpeedAddPercent,
                ProjectileCountAdd = t.ProjectileCountAdd + u.ProjectileCountAdd,
                DoubleShotChance = t.DoubleShotChance + u.DoubleShotChance,
                SlowMoveSpeedPercent = Math.Max(t.SlowMoveSpeedPercent, u.SlowMoveSpeedPercent),
                SlowDuration = Math.Max(t.SlowDuration, u.SlowDuration),
                SplitChildCount = Math.Max(t.SplitChildCount, u.SplitChildCount),
                SplitDamageScalePerGeneration = Math.Max(t.SplitDamageScalePerGeneration, u.SplitDamageScalePerGeneration),
                SplitSpreadAngle = Math.Max(t.SplitSpreadAngle, u.SplitSpreadAngle),
                BounceDamageScalePerBounce = Math.Max(t.BounceDamageScalePerBounce, u.BounceDamageScalePerBounce),
                BounceCount = Math.Max(t.BounceCount, u.BounceCount),
                SplitAfterTime = u.SplitAfterTime > 0f && (t.SplitAfterTime <= 0f || u.SplitAfterTime < t.SplitAfterTime) ? u.SplitAfterTime : t.SplitAfterTime,
            };
            // The flight settings are copied as a set from one upgrade so that they fit together.
            // Equal counts let the later one win: with counts 2, 3 and 3 the third upgrade's
            // settings stay. Upgrades without bounces cannot overwrite them.
            if (u.BounceCount > 0 && u.BounceCount >= largestBounce)
            {
                largestBounce = u.BounceCount;
                t = t with
                {
                    BounceUseDedicatedFly = u.BounceUseDedicatedFly,
                    BounceFlyType = u.BounceFlyType,
                    BounceFlyStopAtTarget = u.BounceFlyStopAtTarget,
                    BounceFlySpeed = u.BounceFlySpeed,
                    BounceFlyLockDirection = u.BounceFlyLockDirection,
                    BounceFlyArcHeight = u.BounceFlyArcHeight,
                    BounceFlyArcSlowDuration = u.BounceFlyArcSlowDuration,
                    BounceFlyArcSlowPercentSpeed = u.BounceFlyArcSlowPercentSpeed,
                    BounceFlySpinSpeed = u.BounceFlySpinSpeed,
                };
            }
        }
        return t;
    }

    /// <summary>
    /// Creates the weapon, fills its data and hands it to the unit as the last step. Each failed
    /// check returns before AddWeapon, so the unit does not receive a half-configured weapon.
    /// </summary>
    void SetupWeapon(ConfigWeaponIdentityRecord? record, WeaponUpgradeTotals totals)
    {
        if (record is null || Unit is not { } unit)
            return;
        if (string.IsNullOrEmpty(record.WeaponPrefabId))
        {
            Log.Error(string.Format("Weapon prefab id is empty for identity={0}", record.Id));
            return;
        }
        if (ZkObjectManager.Instance?.CreateWeapon(record.WeaponPrefabId) is not { } weapon)
        {
            Log.Error("Weapon prefab not found: " + record.WeaponPrefabId);
            return;
        }
        // Hung under the renderer when there is one, so it follows the drawn body; otherwise under
        // the unit itself. The local pose is then set to neutral so the weapon sits exactly on its
        // parent.
        weapon.Transform.SetParent(unit.Renderer?.Transform ?? unit.Transform, keepWorldPose: false);
        weapon.Transform.LocalPosition = Vector3.Zero;
        weapon.Transform.LocalRotation = Quaternion.Identity;
        weapon.Transform.LocalScale = Vector3.One;
        var data = weapon.Data;
        // Set before the special upgrades, which read this range as the minimum reach of a bounce.
        data.AttackRange = Math.Max(0.1f, record.AttackRange);
        data.MaxReloadCount = record.MaxReloadCount < 2 ? 1 : record.MaxReloadCount;
        // The floor keeps the speed above zero even if the summed bonus falls below -1: 1 * (1 -
        // 1.5) = -0.5 becomes 0.01. A bonus of 0.3 gives 1.3.
        data.AttackSpeed = Math.Max(0.01f, record.AttackSpeed * (1 + totals.AttackSpeedAddPercent));
        data.ReloadTime = Math.Max(0f, record.ReloadTime);
        int penetration = record.Penetration < 2 ? 1 : record.Penetration;
        if (data.WeaponType == WeaponType.Melee && data.MeleeData is { } melee)
        {
            // A melee weapon fires nothing, so extra projectiles become extra penetration: 1 plus
            // 2 gives 3, and a result below 1 is raised to 1.
            int p = penetration + totals.ProjectileCountAdd;
            melee.Penetration = p < 2 ? 1 : p;
        }
        else if (data.WeaponType == WeaponType.Ranged && data.RangedData is { } ranged)
        {
            // Here the extra projectiles raise the shot count, again at least 1, and penetration
            // comes from the record alone.
            int n = record.ProjectileCount + totals.ProjectileCountAdd;
            ranged.ProjectileNumber = n < 2 ? 1 : n;
            if (ranged.ProjectileData is { } projectile)
                projectile.Penetration = penetration;
        }
        ApplyShooterProjectileSpecialUpgrade(record, weapon, totals);
        ApplyDoubleShotBonus(weapon, totals.DoubleShotChance);
        weapon.ApplyAttackRange();
        // The weapon joins the unit paused; entering the Ground state is where PauseAttack(false)
        // is called.
        weapon.Pause = true;
        // Read again when the carrier enters Ground, to choose the melee or ranged avoid system.
        _isMelee = data.WeaponType == WeaponType.Melee;
        // Not every weapon needs this component; without it the slow settings are not passed on.
        _troopWeapon = weapon.SceneObject.GetComponent<TroopWeapon>();
        _troopWeapon?.SetupWeaponUpgradeSlow(totals.SlowMoveSpeedPercent, totals.SlowDuration);
        unit.AddWeapon(weapon);
    }

    /// <summary>
    /// Split and bounce apply to a Shooter's ranged weapon that has projectile data; other weapons
    /// pass through untouched.
    /// </summary>
    static void ApplyShooterProjectileSpecialUpgrade(ConfigWeaponIdentityRecord record, Weapon weapon, WeaponUpgradeTotals totals)
    {
        if (record.Role != TroopRole.Shooter || weapon.Data.WeaponType != WeaponType.Ranged || weapon.Data.RangedData?.ProjectileData is not { } projectile)
            return;
        // Comes first because the two methods below do nothing when Split or Bounce is null.
        projectile.EnsureSubData();
        ApplyProjectileSplitUpgrade(projectile, totals);
        ApplyProjectileBounceUpgrade(projectile, weapon.Data.AttackRange, totals);
    }

    /// <summary>
    /// Needs both a child count and a damage scale above zero; if either is missing the projectile
    /// keeps its own split settings, enabled or not.
    /// </summary>
    public static void ApplyProjectileSplitUpgrade(ProjectileData projectile, WeaponUpgradeTotals totals)
    {
        if (projectile.Split is not { } split || totals.SplitChildCount <= 0 || totals.SplitDamageScalePerGeneration <= 0f)
            return;
        split.EnableSplit = true;
        split.ChildCount = totals.SplitChildCount < 2 ? 1 : totals.SplitChildCount;
        // Raises the limit to at least one generation and keeps a higher one the projectile
        // already has.
        if (split.MaxSplitGeneration < 2)
            split.MaxSplitGeneration = 1;
        // Zero means no upgrade set a time, so the projectile's own value stays; the spread angle
        // below follows the same rule.
        if (totals.SplitAfterTime > 0f)
            split.SplitAfterTime = totals.SplitAfterTime;
        if (totals.SplitSpreadAngle > 0f)
            split.SpreadAngle = totals.SplitSpreadAngle;
        // Capped at 1, so a scale of 1.4 is stored as 1 and the factor cannot make a later
        // generation stronger.
        split.DamageScalePerGeneration = Math.Clamp(totals.SplitDamageScalePerGeneration, 0f, 1f);
    }

    public static void ApplyProjectileBounceUpgrade(ProjectileData projectile, float attackRange, WeaponUpgradeTotals totals)
    {
        if (projectile.Bounce is not { } bounce || totals.BounceCount <= 0)
            return;
        bounce.EnableBounce = true;
        // Takes the larger count instead of adding, so an own count of 2 and an upgrade of 3 give
        // 3, and applying it twice changes nothing more.
        bounce.MaxBounceCount = Math.Max(bounce.MaxBounceCount, totals.BounceCount);
        // A bounce reaches at least as far as the weapon and not less than 1: an own range of 3
        // with an attack range of 5 gives 5.
        bounce.BounceRange = Math.Max(bounce.BounceRange, Math.Max(1f, attackRange));
        if (totals.BounceDamageScalePerBounce > 0f)
            bounce.DamageScalePerBounce = Math.Clamp(totals.BounceDamageScalePerBounce, 0f, 1f);
        if (totals.BounceUseDedicatedFly)
            ApplyDedicatedBounceFlyConfig(bounce, totals);
    }

    /// <summary>
    /// Replaces the whole bounce flight, creating its configuration if there is none. Speed and
    /// slow duration are kept from going negative and the slow percent within 0 to 1; arc height
    /// and spin pass unchanged.
    /// </summary>
    static void ApplyDedicatedBounceFlyConfig(BounceData bounce, WeaponUpgradeTotals totals)
    {
        bounce.UseDedicatedBounceFly = true;
        var fly = bounce.BounceFlyConfigure ??= new();
        fly.Type = totals.BounceFlyType;
        fly.StopAtTarget = totals.BounceFlyStopAtTarget;
        fly.Speed = Math.Max(0f, totals.BounceFlySpeed);
        fly.LockDirection = totals.BounceFlyLockDirection;
        fly.ArcHeightY = totals.BounceFlyArcHeight;
        fly.ArcSlowDuration = Math.Max(0f, totals.BounceFlyArcSlowDuration);
        fly.ArcSlowPercentSpeed = Math.Clamp(totals.BounceFlyArcSlowPercentSpeed, 0f, 1f);
        fly.SpinSpeed = totals.BounceFlySpinSpeed;
    }

    /// <summary>
    /// Turns a chance into a chain attack of at least two hits. A null weapon or a chance of zero
    /// or less leaves the data alone.
    /// </summary>
    public static void ApplyDoubleShotBonus(Weapon? weapon, float chance)
    {
        if (weapon?.Data is not { } data || chance <= 0f)
            return;
        var chain = data.ChainAttack ??= new WeaponChainAttackData();
        // A chain of three or more hits is kept, so the bonus does not shorten it.
        if (chain.AttackCount < 3)
            chain.AttackCount = 2;
        // Adds to the chance already there, capped at 1: 0.2 plus 0.3 gives 0.5. Calling this
        // twice on the same weapon data therefore counts the bonus twice.
        chain.Chance = Math.Clamp(chain.Chance + chance, 0f, 1f);
        if (chain.IntervalBetweenHits < 0.1f)
            chain.IntervalBetweenHits = 0.1f;
    }

    /// Fills an upgrade from the fixed per-star tables of the four projectile specials.
    public static void SetupSpecialWeaponUpgradeInfo(WeaponUpgradeInfo info)
    {
        // A star without a table entry fails the case's guard, so the info stays as it was; the
        // same holds for ids not listed here.
        switch (info.Id)
        {
            case WeaponUpgradeId.ProjectileSplit when WeaponUpgradeSpecials.TryGetProjectileSplitConfig(info.Star, out var split):
                info.SplitChildCount = split.ChildCount;
                info.SplitDamageScalePerGeneration = split.DamageScalePerGeneration;
                info.SplitAfterTime = split.SplitAfterTime;
                info.SplitSpreadAngle = split.SpreadAngle;
                break;
            case WeaponUpgradeId.ProjectileBounce when WeaponUpgradeSpecials.TryGetProjectileBounceConfig(info.Star, out var b):
                info.BounceUseDedicatedFly = true;
                info.BounceCount = b.BounceCount;
                info.BounceDamageScalePerBounce = b.DamageScalePerBounce;
                info.BounceFlyType = b.FlyType;
                info.BounceFlyStopAtTarget = b.FlyStopAtTarget;
                info.BounceFlySpeed = b.FlySpeed;
                info.BounceFlyLockDirection = b.FlyLockDirection;
                info.BounceFlyArcHeight = b.FlyArcHeight;
                info.BounceFlyArcSlowDuration = b.FlyArcSlowDuration;
                info.BounceFlyArcSlowPercentSpeed = b.FlyArcSlowPercentSpeed;
                info.BounceFlySpinSpeed = b.FlySpinSpeed;
                break;
            case WeaponUpgradeId.LifeSteal when WeaponUpgradeSpecials.TryGetProjectileLifeStealConfig(info.Star, out var steal):
                // Life steal and explosion keep the larger of the present and the table value,
                // whereas split and bounce above overwrite theirs.
                info.LifeStealAddPercent = Math.Max(info.LifeStealAddPercent, steal.LifeStealAddPercent);
                break;
            case WeaponUpgradeId.ProjectileExplosion when WeaponUpgradeSpecials.TryGetProjectileExplosionConfig(info.Star, out var boom):
                info.EnableExplosion = true;
                info.ExplosionRangeScale = Math.Max(info.ExplosionRangeScale, boom.ExplosionRangeScale);
                info.ExplosionDamageScale = Math.Max(info.ExplosionDamageScale, boom.ExplosionDamageScale);
                break;
        }
    }

    /// The ammo item a landed carrier becomes: its channel with its upgrades' shot bonuses.
    public virtual ProjectileAmmoRuntime CreateProjectileAmmoRuntime()
    {
        // Reads the channel and upgrade list that ResetTroopParts clears, so the ammo must be made
        // before the carrier is reset.
        var ammo = new ProjectileAmmoRuntime { AmmoChannelId = _ammoChannelId };
        // Merges by the same rules as FoldUpgrades: shot bonuses add up, split and bounce values
        // take the largest. HP, armor and slow are left out because they are not copied to the
        // ammo.
        foreach (var u in _lstWeaponUpgrade)
        {
            ammo.AttackAddPercent += u.AttackAddPercent;
            ammo.CritChanceAddValue += u.CritChanceAddValue;
            ammo.CritDamageAddPercent += u.CritDamageAddPercent;
            ammo.AttackSpeedAddPercent += u.AttackSpeedAddPercent;
            ammo.ProjectileCountAdd += u.ProjectileCountAdd;
            ammo.DoubleShotChanceAdd += u.DoubleShotChance;
            ammo.LifestealAddPercent += u.LifeStealAddPercent;
            ammo.SplitChildCount = Math.Max(ammo.SplitChildCount, u.SplitChildCount);
            ammo.SplitDamageScalePerGeneration = Math.Max(ammo.SplitDamageScalePerGeneration, u.SplitDamageScalePerGeneration);
            ammo.SplitSpreadAngle = Math.Max(ammo.SplitSpreadAngle, u.SplitSpreadAngle);
            ammo.BounceDamageScalePerBounce = Math.Max(ammo.BounceDamageScalePerBounce, u.BounceDamageScalePerBounce);
            // The earliest positive split time wins; zero on either side means not set.
            if (u.SplitAfterTime > 0f && (ammo.SplitAfterTime <= 0f || ammo.SplitAfterTime > u.SplitAfterTime))
                ammo.SplitAfterTime = u.SplitAfterTime;
            // The upgrade with the most bounces supplies the whole flight, and a later one wins a
            // tie.
            if (u.BounceCount > 0 && u.BounceCount >= ammo.BounceCount)
            {
                ammo.BounceUseDedicatedFly = u.BounceUseDedicatedFly;
                ammo.BounceFlyType = (int)u.BounceFlyType;
                ammo.BounceFlyStopAtTarget = u.BounceFlyStopAtTarget;
                ammo.BounceFlySpeed = u.BounceFlySpeed;
                ammo.BounceFlyLockDirection = u.BounceFlyLockDirection;
                ammo.BounceFlyArcHeight = u.BounceFlyArcHeight;
                ammo.BounceFlyArcSlowDuration = u.BounceFlyArcSlowDuration;
                ammo.BounceFlyArcSlowPercentSpeed = u.BounceFlyArcSlowPercentSpeed;
                ammo.BounceFlySpinSpeed = u.BounceFlySpinSpeed;
            }
            ammo.BounceCount = Math.Max(ammo.BounceCount, u.BounceCount);
            // The scales start at 1 even on upgrades without an explosion, so they are merged only
            // when the flag is set.
            if (u.EnableExplosion)
            {
                ammo.EnableExplosion = true;
                ammo.ExplosionRangeScale = Math.Max(ammo.ExplosionRangeScale, u.ExplosionRangeScale);
                ammo.ExplosionDamageScale = Math.Max(ammo.ExplosionDamageScale, u.ExplosionDamageScale);
            }
        }
        return ammo;
    }
}
