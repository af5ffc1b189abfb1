using Orvo.Engine.Assets;
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Engine.Explosions;
using Orvo.Game.Battle.Engine.Flights;
using Orvo.Game.Battle.Engine.Projectiles;
using Orvo.Game.Battle.Engine.Radars;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Battle.Flow;

/// How one energy weapon's shot looks and flies. A blast range above 0 gives the shot an explosion of that
/// radius; the ammo decides whether a shot sets it off, so a weapon whose carriers bring no explosion never does.
internal readonly record struct EnergyShotLook(string Sprite, float Width, float Speed, ProjectileFlyType Fly = ProjectileFlyType.Straight,
    float BlastRange = 0f, float ArcHeight = 0f);

public static partial class BattleTemplates
{
    /// The shipped weapons' shots; a weapon missing here fires the plain bolt in its first port's colour.
    static readonly Dictionary<string, EnergyShotLook> EnergyShotLooks = new(StringComparer.Ordinal)
    {
        ["IceBullet"] = new("shot_icebullet", 0.5f, 280f),
        ["FireBullet"] = new("shot_firebullet", 0.45f, 260f),
        ["VoltCell"] = new("shot_voltcell", 0.45f, 340f),
        ["ShockBattery"] = new("shot_shockbattery", 0.5f, 320f),
        ["BoulderShot"] = new("shot_bouldershot", 0.5f, 200f, ProjectileFlyType.Arc, ArcHeight: 1.6f),
        ["FuelTank"] = new("shot_fueltank", 0.5f, 180f, ProjectileFlyType.Arc, ArcHeight: 2.2f),
        ["Rocket"] = new("shot_rocket", 0.75f, 240f, BlastRange: 1.1f),
        ["ThermalBomb"] = new("shot_thermalbomb", 0.55f, 190f, ProjectileFlyType.Arc, BlastRange: 1.2f, ArcHeight: 2.4f),
        ["LaserCore"] = new("shot_lasercore", 1.1f, 520f),
        ["MagnetiteBomb"] = new("shot_magnetitebomb", 0.55f, 200f, ProjectileFlyType.Arc, BlastRange: 1.3f, ArcHeight: 2f),
    };

    /// The shot look of a weapon id; null for one without its own look.
    static EnergyShotLook? FindEnergyShotLook(string? weaponId) =>
        weaponId is not null && EnergyShotLooks.TryGetValue(weaponId, out var look) ? look : null;

    /// The hero weapon, its shot and, for a blasting shot, its explosion: registered once, handed to the
    /// registry on every call.
    static void AddEnergyWeaponTo(VelkorResourceManager registry, string weaponId)
    {
        var t = GameHost.Current.Templates;
        string projectileId = EnergyWeaponIdUtil.BuildProjectileId(weaponId);
        string explosionId = EnergyWeaponIdUtil.BuildExplosionId(weaponId);
        var look = FindEnergyShotLook(weaponId);
        bool blasts = look is { BlastRange: > 0f };
        if (!t.Contains(HeroWeaponPrefix + weaponId))
        {
            t.Register(HeroWeaponPrefix + weaponId, () => BuildHeroWeapon(weaponId, look, blasts ? explosionId : ""));
            if (weaponId == HeroController.FuelTankWeaponId && look is { } fuel)
                t.Register(projectileId, () => BuildFuelFire(projectileId, fuel));
            else if (look is { } own)
                t.Register(projectileId, () => BuildShot(projectileId, own.Sprite, Color.White, own.Width));
            else
            {
                var tint = ElementTint(ConfigManager.EnergyPuzzleWeapon?.GetByWeaponId(weaponId)?.PortElement1 ?? EnergyElementType.None);
                t.Register(projectileId, () => BuildShot(projectileId, "bolt", tint, 0.4f));
            }
            if (blasts)
                t.Register(explosionId, () => BuildEnergyBlast(explosionId, "blast_" + weaponId.ToLowerInvariant()));
        }
        registry.AddTemplate(VelkorTemplateKind.Weapon, HeroWeaponPrefix + weaponId);
        registry.AddTemplate(VelkorTemplateKind.Projectile, projectileId);
        if (blasts)
            registry.AddTemplate(VelkorTemplateKind.Explosion, explosionId);
    }

    // The explosion stays off in the weapon itself: a shot sets it off only when its ammo asks for it.
    static void ApplyShotLook(ProjectileData shot, EnergyShotLook look, string explosionId)
    {
        var fly = shot.FlyConfigure!;
        fly.Type = look.Fly;
        fly.Speed = look.Speed;
        if (look.Fly == ProjectileFlyType.Arc)
            fly.ArcHeightY = look.ArcHeight;
        if (explosionId.Length == 0)
            return;
        shot.ExplosionId = explosionId;
        shot.Explosion = new ExplosionData { Range = look.BlastRange, LifeTime = 0.4f, DealCollisionDamage = true, CollisionDamage = Hit(), Penetration = 8 };
    }

    static SceneObject BuildEnergyBlast(string id, string sprite)
    {
        var obj = new SceneObject(id);
        var explosion = obj.AddComponent<Explosion>();
        explosion.Id = id;
        var radar = obj.AddComponent<RadarScanner>();
        radar.TimeScan = 0f;
        explosion.Radar = radar;
        // The explosion scales itself by its range, so the look is drawn for a range of 1.
        var look = new SceneObject("Look", obj.Transform);
        Sprite(look, Find(sprite) is null ? "blast" : sprite, 1.8f, Color.White, order: 20);
        return obj;
    }
}
