using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Engine.Projectiles;
using Orvo.Game.Battle.Engine.Radars;
using Orvo.Game.Battle.Engine.Weapons;

namespace Orvo.Game.Battle.Flow;

// The two hero weapons whose attacks last: the laser core's beam flares along its shot, and the fuel tank's
// canister lands as a fire that burns for a while where it fell.
public static partial class BattleTemplates
{
    const float BeamSeconds = 0.35f;
    const float FuelFlameSeconds = 0.5f;
    const float FuelBurnSeconds = 2f;
    const float FuelTickSeconds = 0.5f;

    // Each burn tick deals a tenth of a hit, so the two-second fire adds less than half a hit to each unit in it.
    const float FuelTickAttackAddPercent = -0.9f;

    static Weapon AddHeroWeapon(SceneObject obj, string weaponId)
    {
        switch (weaponId)
        {
            case HeroController.LaserCoreWeaponId:
                var laser = obj.AddComponent<WeaponLaser2>();
                laser.BeamActiveDuration = BeamSeconds;
                laser.BeamParticles.Add(BeamFlare(obj.Transform));
                return laser;
            case HeroController.FuelTankWeaponId:
                var flamer = obj.AddComponent<WeaponFlamethrower>();
                flamer.FlameActiveDuration = FuelFlameSeconds;
                return flamer;
            default:
                return obj.AddComponent<Weapon>();
        }
    }

    // A burst of streaks along the weapon's aim; it stops by itself, as the hero never steps its weapons.
    static readonly StreamParticles Flare = new(false, BeamSeconds, 90f, 64, new(0.18f, 0.3f), new(16f, 22f), new(0.16f, 0.28f), 0.4f, 4f, 0f,
        new Color(1f, 0.55f, 0.95f, 0.95f), new Color(0.5f, 0.85f, 1f, 0f), 21);

    // Flames licking up off the whole patch for as long as the fire is shown.
    static readonly StreamParticles Flames = new(true, 1f, 40f, 80, new(0.35f, 0.6f), new(1.2f, 2.2f), new(0.3f, 0.55f), 0.3f, 50f, 0.45f,
        new Color(1f, 0.78f, 0.25f, 0.95f), new Color(0.9f, 0.2f, 0.05f, 0f), 19);

    readonly record struct StreamParticles(bool Looping, float Duration, float Rate, int Max, Vector2 Lifetime, Vector2 Speed, Vector2 Size,
        float EndSize, float Spread, float Radius, Color Start, Color End, int Order);

    static ParticleSystem BeamFlare(Transform weapon)
    {
        var flare = Emitter(weapon, "BeamFlare", Flare);
        // Particles leave along the emitter's up axis; the weapon aims along its right one.
        flare.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);
        return flare;
    }

    static ParticleSystem Emitter(Transform parent, string name, StreamParticles look)
    {
        var p = new SceneObject(name, parent).AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.Looping = look.Looping;
        p.Duration = look.Duration;
        p.EmissionRate = look.Rate;
        p.MaxParticles = look.Max;
        p.StartLifetime = look.Lifetime;
        p.StartSpeed = look.Speed;
        p.StartSize = look.Size;
        p.EndSizeMultiplier = look.EndSize;
        p.SpreadAngle = look.Spread;
        p.ShapeRadius = look.Radius;
        p.StartColor = look.Start;
        p.EndColor = look.End;
        p.SortingOrder = look.Order;
        return p;
    }

    /// The canister arcs without turning, so its fire lands level; it hits what it lands among, then burns what
    /// stays in it until its lifetime is out. Its flight's end does not end it.
    static void ApplyFuelFire(ProjectileData shot)
    {
        shot.FlyConfigure!.LockDirection = true;
        shot.LifeTime = FuelBurnSeconds + 0.8f;
        shot.StayInterval = FuelTickSeconds;
        shot.StayDamage = Hit(FuelTickAttackAddPercent);
    }

    static SceneObject BuildFuelFire(string id, EnergyShotLook look)
    {
        var obj = new SceneObject(id);
        var fire = obj.AddComponent<ProjectileFlamethrower>();
        fire.Id = id;
        fire.TargetStrategy = ProjectileTargetStrategy.ColliderEnter;
        // One patch: every area raises its own entering hit, so overlapping areas would hit a unit twice on landing.
        fire.LstCollider.Add(BurnArea(obj.Transform, "Patch", new Vector2(0f, 0.1f), 1.8f, 1.1f));
        fire.LstParticles.Add(Emitter(obj.Transform, "Flames", Flames));
        Sprite(new SceneObject("Canister", obj.Transform), look.Sprite, look.Width, Color.White, order: 20);
        return obj;
    }

    static RadarRectScanner BurnArea(Transform parent, string name, Vector2 offset, float length, float width)
    {
        var area = new SceneObject(name, parent).AddComponent<RadarRectScanner>();
        area.RectOffset = offset;
        area.RectLength = length;
        area.RectWidth = width;
        area.TimeScan = 0.1f;
        area.LstTargetTeam.Add("Red");
        return area;
    }
}
