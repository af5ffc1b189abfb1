/*
 * Runs against a full BattleScene, which the constructor starts and Dispose tears down; xUnit
 * builds a new instance for each test case, so cases share no scene. Units come from the object
 * manager through Create, and enemies from EnemySpawner. Castle technologies and power-ups that
 * must fly or aim get their controller's Setup first and then Play. The host is then stepped by
 * frames, by seconds or until a condition holds, and the test reads the resulting transforms,
 * sprites, bounds and sorting orders.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Damage;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Presentation.Effects;
using Orvo.Game.Battle.Presentation.Hit;
using Orvo.Game.Battle.Presentation.Player;
using Orvo.Game.Battle.Presentation.Small;
using Orvo.Game.Battle.Presentation.Sorting;
using Orvo.Game.Battle.Presentation.Spine;
using Orvo.Game.Data;
using Orvo.Game.Tests.Battle.Flow;

namespace Orvo.Game.Tests.Battle.Presentation;

/// The shipped battle's objects drawn by their own renderers: the hero's aimed gun, the castle, its technologies,
/// the power-ups, the shield glow and the depth order of the creatures, on stage 1-1.
public sealed class BattleLooksTests : IDisposable
{
    readonly BattleScene _scene = new();

    public BattleLooksTests() => _scene.Play();

    public void Dispose() => _scene.Dispose();

    HeroController Hero => _scene.Hero;

    /// <summary>
    /// Throws on an unknown id, so a missing unit fails here by name and not later as a null
    /// reference.
    /// </summary>
    Unit Create(string id) => ZkObjectManager.Instance!.CreateUnit(id) ?? throw new InvalidOperationException("No unit " + id);

    /// <summary>
    /// Folds the world angle into -180 to 180 so that it can be compared with degrees from Atan2:
    /// 350 becomes -10, and -190 becomes 170.
    /// </summary>
    static float WorldZ(Transform t)
    {
        float z = t.EulerAngles.Z % 360f;
        return z > 180f ? z - 360f : z < -180f ? z + 360f : z;
    }

    [Fact]
    public void The_heros_gun_turns_toward_the_target_of_each_shot()
    {
        // The channel id must match the AmmoChannelId of the round added below. The enemy stands
        // about 4.3 units away, well inside the range of 8.
        Hero.SyncWeaponsFromExternalChannels(
            [new HeroWeaponChannelDescriptor { ChannelId = 1, WeaponPrefabId = "IceBullet", AttackRange = 8f, AttackSpeed = 1f, ReloadCount = 1 }]);
        var heroAt = Hero.Transform.Position;
        EnemySpawner.CreateEnemy(EnemyId.Elite1, null, heroAt + new Vector3(4f, 1.5f, 0f), isSummon: true);
        _scene.Host.StepFrames(2);
        var shots = new List<HeroWeaponFireInfo>();
        // Subscribed before the ammo is handed over, so the first shot cannot be missed.
        Hero.OnWeaponFired += shots.Add;
        Hero.ProjectileBag!.AddProjectileAmmo(new ProjectileAmmoRuntime { AmmoChannelId = 1 });
        _scene.Host.RunUntil(() => shots.Count > 0, maxFrames: 600);
        _scene.Host.StepSeconds(0.5f);

        var aimer = Hero.SceneObject.GetComponentInChildren<HeroWeaponSpriteAimer>()!;
        var shot = shots[0];
        Assert.True(shot.HasTarget);
        // Measured from the gun's own pivot to the position reported with the shot, since the
        // enemy may have moved during the half second that follows.
        var d = shot.TargetPosition - aimer.Transform.Position;
        // The turn eases toward the target, so half a second later it is within a fraction of a degree.
        Assert.InRange(WorldZ(aimer.Transform) - MathF.Atan2(d.Y, d.X) * 180f / MathF.PI, -0.5f, 0.5f);
        // Without this an unturned gun could pass whenever the wanted angle happened to be near
        // zero.
        Assert.True(WorldZ(aimer.Transform) > 5f, "the target stands above the gun, so the gun turns up");
        Assert.Empty(_scene.Errors);
    }

    [Theory]
    [InlineData(1f, 4f, 1f)]
    [InlineData(-1f, -4f, 1f)]
    [InlineData(-1f, -4f, -1f)]
    public void The_heros_gun_points_at_its_target_whichever_way_the_hero_faces(float facing, float dx, float dy)
    {
        var renderer = Assert.IsType<ManTestRenderer>(Hero.Unit!.Renderer);
        // Facing left is a negative x scale on the renderer, which also mirrors the gun below it.
        // The gun's Euler angle alone therefore doesn't tell where the barrel points, and the test
        // compares directions instead.
        renderer.Transform.LocalScale = new Vector3(facing, 1f, 1f);
        var aimer = Hero.SceneObject.GetComponentInChildren<HeroWeaponSpriteAimer>()!;
        var gun = aimer.Transform.Children[0];
        var target = aimer.Transform.Position + new Vector3(dx, dy, 0f);
        // Calls the aimer's handler directly, with no shot fired, and then gives it one long step
        // so that the eased turn has time to finish.
        aimer.HandleWeaponFired("IceBullet", true, target, 0f);
        aimer.Step(1f);

        // The barrel as drawn: the gun's x axis through its whole hierarchy, mirroring included.
        var along = gun.TransformVector(Vector3.UnitX);
        var wanted = Vector3.Normalize(target - aimer.Transform.Position);
        // A dot product of unit vectors above 0.9 means the two directions are less than about 26
        // degrees apart.
        Assert.True(Vector3.Dot(Vector3.Normalize(along), wanted) > 0.9f, $"the gun lies along {along}, the target is toward {wanted}");
    }

    [Fact]
    public void The_castle_and_the_rolling_stone_draw_with_their_own_renderers()
    {
        Assert.IsType<CastleRenderer>(Create(BattleTemplates.CastleUnitId).Renderer);
        var stone = Create(nameof(PowerupId.RollingStone));
        var spin = Assert.IsType<RollingStoneRenderer>(stone.Renderer);
        float before = spin.Transform.LocalEulerAngles.Z;
        // An eighth of a second is enough for the stone to have turned; the test asks that the
        // angle changes, not by how much.
        _scene.Host.StepSeconds(0.125f);
        Assert.NotEqual(before, spin.Transform.LocalEulerAngles.Z);

    }

    [Fact]
    public void The_frost_mine_shows_its_armed_picture_once_it_lands()
    {
        var mine = Create(nameof(CastleTechId.FrostMine));
        var look = Assert.IsType<UnitSpriteRenderer>(mine.Renderer);
        var tech = (CastleTechFrostMineController)mine.Controller!;
        // Setup supplies the start point of the flight and has to come before Play.
        tech.Setup(null, CastleTechId.FrostMine, 1, new Vector2(-1f, 3f));
        mine.Play();
        Assert.Equal("frost_mine", look.SpriteRenderer!.Sprite!.Name);

        // Flight may still be null at first; the comparison with true then gives false and the
        // wait goes on, for at most 600 frames.
        _scene.Host.RunUntil(() => tech.Flight?.IsComplete == true, maxFrames: 600);
        // Gives the renderer one more frame after the landing to change its sprite.
        _scene.Host.StepFrame();
        Assert.Equal("frost_mine_armed", look.SpriteRenderer.Sprite!.Name);
    }

    [Fact]
    public void The_pod_lights_its_white_silhouette_for_a_hit_it_survives()
    {
        var pod = Create(nameof(CastleTechId.BulwarkPod));
        // The limits decide the two outcomes below: a hit of 10 is far under 500 and is survived,
        // while the later 1000 exceeds it and kills.
        pod.Stat.MaxHP = 500;
        pod.Play();
        var flash = Assert.IsType<FlashOnHitEnableSpr>(pod.EffectOnHit);
        var silhouette = Assert.Single(flash.SpriteRenderers);
        Assert.False(silhouette.Enabled);

        // IgnoreDodge takes chance out of the hit, so the flash must appear.
        pod.TakeImpactDamage(new ImpactDamage { BaseAmount = 10, IgnoreDodge = true }, null, null, null, null);
        Assert.True(silhouette.Enabled);
        _scene.Host.StepSeconds(0.25f);
        Assert.False(silhouette.Enabled);

        // The silhouette is already off at this point, so finding it off afterwards shows that a
        // killing hit doesn't light it.
        pod.TakeImpactDamage(new ImpactDamage { BaseAmount = 1000, IgnoreDodge = true }, null, null, null, null);
        Assert.False(silhouette.Enabled);
    }

    [Fact]
    public void The_shooters_barrel_turns_toward_the_first_target_of_its_radar()
    {
        var enemy = EnemySpawner.CreateEnemy(EnemyId.Elite1, null, new Vector3(3f, 0.5f, 0f), isSummon: true)!;
        var shooter = Create(nameof(PowerupId.KnifeShooter));
        var controller = (PowerupShooterController)shooter.Controller!;
        controller.Setup(null, PowerupId.KnifeShooter, 1, new Vector2(0f, -2.5f));
        shooter.Play();
        var look = Assert.IsType<WeaponSpriteRenderer>(shooter.Weapons[0].Renderer);
        // Leaves the radar time to find the enemy and the barrel time to turn.
        _scene.Host.StepSeconds(0.5f);

        var d = enemy.Transform.Position - look.TransBody!.Position;
        // Precision 0 rounds both angles to whole degrees before comparing: 44.6 and 45.4 match,
        // but 45.4 and 45.6 do not.
        Assert.Equal(MathF.Atan2(d.Y, d.X) * 180f / MathF.PI, WorldZ(look.TransBody), 0);
    }

    [Fact]
    public void The_shield_glow_wraps_the_hero_and_goes_as_soon_as_the_shield_is_used_up()
    {
        var hero = Hero.Unit!;
        Assert.True(Hero.TryApplyEnergyShieldValue(30f, 0f, out _));
        Assert.IsType<HPShieldEffectObject>(hero.GetUnitEffect(HeroController.HPShieldEffect));

        // Single throws unless exactly one sprite is named HeroBody, so renaming or doubling that
        // part breaks this test.
        var body = Hero.SceneObject.GetComponentsInChildren<SpriteRenderer>().Single(r => r.SceneObject.Name == "HeroBody").Bounds;
        var glow = hero.GetUnitEffect(HeroController.HPShieldEffect)!.SceneObject.GetComponentInChildren<SpriteRenderer>()!.Bounds;
        Assert.True(glow.Min.X < body.Min.X && glow.Max.X > body.Max.X, "the glow is wider than the hero");
        // The glow's centre must lie in the middle 40 percent of the body's height: for a body
        // from 0 to 1, between 0.3 and 0.7.
        Assert.InRange(glow.Center.Y, body.Min.Y + 0.3f * (body.Max.Y - body.Min.Y), body.Max.Y - 0.3f * (body.Max.Y - body.Min.Y));

        // Uses up exactly the 30 points granted above, so nothing of the shield remains.
        hero.UseHPShield(30);
        _scene.Host.StepFrames(2);
        Assert.Null(hero.GetUnitEffect(HeroController.HPShieldEffect));
    }

    [Fact]
    public void Creatures_in_the_battle_draw_lower_ones_in_front()
    {
        var high = EnemySpawner.CreateEnemy(EnemyId.Normal1, null, new Vector3(3f, -1f, 0f), isSummon: true)!;
        var low = EnemySpawner.CreateEnemy(EnemyId.Normal1, null, new Vector3(3f, -2.5f, 0f), isSummon: true)!;
        // The sorting order is read from the SortingGroup, so the battle gets two frames to bring
        // it in line with the positions.
        _scene.Host.StepFrames(2);

        int Order(Component c) => c.SceneObject.GetComponent<SortingGroup>()!.SortingOrder;
        Assert.NotNull(high.SceneObject.GetComponent<IsoSortingGroup>());
        Assert.NotNull(Hero.SceneObject.GetComponent<IsoSortingGroup>());
        // Ties the order to the shared height formula, not just to the other creature: y = -2.5
        // must give a greater order than y = -1.
        Assert.Equal(IsoSorting.OrderOf(low.Transform.Position.Y), Order(low));
        Assert.True(Order(low) > Order(high));
    }

    [Theory]
    [InlineData(CastleTechId.BulwarkPod, -1f)]
    [InlineData(CastleTechId.BulwarkPod, 9f)]
    [InlineData(CastleTechId.FrostMine, -1f)]
    [InlineData(CastleTechId.RepairShell, 9f)]
    public void A_castle_technology_tilts_along_its_flight_and_stands_upright_once_it_lands(CastleTechId id, float startX)
    {
        var unit = Create(id.ToString());
        var tech = (CastleTechController)unit.Controller!;
        tech.Setup(null, id, 1, new Vector2(startX, 3f));
        unit.Play();
        // Three frames in, the unit is still on its arc, where the lean can be seen.
        _scene.Host.StepFrames(3);
        // The sign of the lean depends on the direction of flight, and the cases start from x = -1
        // as well as x = 9, so just its size is checked.
        Assert.True(MathF.Abs(WorldZ(unit.Transform)) > 1f, "it leans along its arc while it flies");

        bool landed = false;
        // The flag is set by the flight's own completion, so the angle is read right at the
        // landing, without asking for further frames.
        tech.Flight!.OnComplete += () => landed = true;
        _scene.Host.RunUntil(() => landed, maxFrames: 600);
        Assert.Equal(0f, WorldZ(unit.Transform), 3);
    }

    [Fact]
    public void A_landed_pickup_stands_upright_and_bobs_as_it_drifts()
    {
        var pickup = Create(nameof(PowerupId.BoomerangShooter));
        var controller = (PowerupBuffController)pickup.Controller!;
        controller.Setup(null, PowerupId.BoomerangShooter, 1, new Vector2(-1f, 3f));
        pickup.Play();
        var look = Assert.IsType<PowerupRenderer>(pickup.Renderer);
        _scene.Host.RunUntil(() => controller.Flight?.IsComplete == true, maxFrames: 600);
        Assert.Equal(0f, WorldZ(pickup.Transform), 3);

        _scene.Host.StepSeconds(0.25f);
        Assert.Equal(PowerupRenderer.State.Walk, look.CurrentState);
        // This is the renderer's local height, so the drift of the pickup itself doesn't count
        // towards it.
        Assert.True(look.Transform.LocalPosition.Y > 0.05f, "the pickup rises on its bob");
    }

    /// <summary>
    /// The rolling stone is left out because it has a renderer of its own, checked above.
    /// </summary>
    [Theory]
    [InlineData(PowerupId.Thunder)]
    [InlineData(PowerupId.Meteor)]
    [InlineData(PowerupId.HealBase)]
    [InlineData(PowerupId.Poison)]
    [InlineData(PowerupId.KnifeShooter)]
    [InlineData(PowerupId.BoomerangShooter)]
    [InlineData(PowerupId.Freeze)]
    public void Every_power_up_but_the_stone_draws_with_the_power_up_renderer(PowerupId id)
    {
        var look = Assert.IsType<PowerupRenderer>(Create(id.ToString()).Renderer);
        Assert.NotNull(look.SceneObject.GetComponent<SpriteRenderer>()!.Sprite);
    }

    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.3f)]
    [InlineData(0.8f)]
    public void The_heros_ammo_slots_cover_no_creature_standing_behind_the_hero(float behind)
    {
        // Refreshes the slot views first; the check below needs slots to exist, or it would pass
        // with nothing to compare.
        Hero.ProjectileBag!.UpdateProjectileViews();
        var slots = Hero.ProjectileBag.ActiveViews.SelectMany(v => v.SceneObject.GetComponentsInChildren<SpriteRenderer>()).ToList();
        Assert.NotEmpty(slots);
        var heroAt = Hero.Transform.Position;
        var enemies = new List<EnemyBaseController>();
        // Places seven enemies from x = -0.5 to 2.5 beside the hero. The step of 0.5 is exact in
        // floating point, so the last position isn't lost to rounding.
        for (float dx = -0.5f; dx <= 2.5f; dx += 0.5f)
            enemies.Add(EnemySpawner.CreateEnemy(EnemyId.Normal1, null, heroAt + new Vector3(dx, behind, 0f), isSummon: true)!);
        _scene.Host.StepFrames(2);

        foreach (var enemy in enemies)
        {
            // Guards the setup: a creature that had moved below the hero would draw in front of
            // it, and the overlap would mean something else.
            Assert.True(enemy.Transform.Position.Y > heroAt.Y, "the goblin stands behind the hero, so the hero draws over it");
            // Parts without a sprite, or at most half opaque, are not counted as covered.
            foreach (var part in enemy.SceneObject.GetComponentsInChildren<SpriteRenderer>().Where(r => r.Sprite is not null && r.Color.A > 0.5f))
                Assert.DoesNotContain(slots, slot => slot.IsActiveAndEnabled && slot.Bounds.Overlaps2D(part.Bounds));
        }
    }

    [Theory]
    [InlineData(nameof(CastleTechId.BulwarkPod))]
    [InlineData(nameof(PowerupId.BoomerangShooter))]
    [InlineData(nameof(PowerupId.RollingStone))]
    public void Field_objects_standing_lower_than_the_hero_draw_over_it_and_its_ammo_slots(string id)
    {
        var thing = Create(id);
        // Standing 0.4 lower than the hero must give a greater sorting order. The position is set
        // before Play, so the object starts there.
        thing.Transform.Position = Hero.Transform.Position + new Vector3(1f, -0.4f, 0f);
        thing.Play();
        _scene.Host.StepFrames(2);

        int Order(Component c) => c.SceneObject.GetComponent<SortingGroup>()!.SortingOrder;
        Assert.Equal(IsoSorting.OrderOf(thing.Transform.Position.Y), Order(thing));
        Assert.True(Order(thing) > Order(Hero));
    }

    [Fact]
    public void The_heros_bar_floats_over_the_helmet_instead_of_the_face()
    {
        var body = Hero.SceneObject.GetComponentsInChildren<SpriteRenderer>().Single(r => r.SceneObject.Name == "HeroBody");
        // Inactive parts are included, so a piece of the bar that is hidden now is held to the
        // same height.
        var bar = Hero.Unit!.HealthBar!.SceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        // The lower edge of a bar part may dip at most 0.05 below the top of the body.
        Assert.All(bar, r => Assert.True(r.Bounds.Min.Y >= body.Bounds.Max.Y - 0.05f, $"{r.SceneObject.Name} starts at {r.Bounds.Min.Y}, the helmet ends at {body.Bounds.Max.Y}"));
    }
}
