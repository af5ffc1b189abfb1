using Orvo.Engine.Hosting;
using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Data;

namespace Orvo.Game.Tests.Battle.Energy.Pieces;

/// Carriers from a pool on a bare battlefield: a bag with a settable capacity, a hero and a green pipe of
/// authored points.
public sealed class CarrierTests : IDisposable
{
    readonly TestGame _game = new(started: _ => Rng.Seed(3));

    HeadlessHost Host => _game.Host;
    readonly Field _field;
    readonly Bag _bag = new();
    readonly EnergyProjectileCarrierPool _pool;

    sealed class Field : Component, IEnergyBattleMap, IEnergyCarrierRoad
    {
        /// <summary>
        /// Null means that there is no pull-in area at all. The comparison in IsInPullInArea is
        /// then false for any height.
        /// </summary>
        public float? CatchY;
        public List<Transform> Points = [];

        public IEnergyHero? MainCharacter => null;

        public Vector3 PowerupCenterPosition => Vector3.Zero;

        /// <summary>
        /// Worked out on each read, so a test can lay the pipe after the pool's Setup. A road
        /// without points is reported as null, not as an empty list.
        /// </summary>
        public IReadOnlyList<Transform>? GreenPipePoints => Points.Count > 0 ? Points : null;

        public bool HasPullInArea => CatchY is not null;

        public bool IsInPullInArea(float x, float y) => y <= CatchY;
    }

    sealed class Bag : IEnergyAmmoBag, IEnergyCarrierBag
    {
        public int Capacity = 5;
        public int Incoming;
        public List<ProjectileAmmoRuntime> Items = [];

        public void AddProjectileAmmo(ProjectileAmmoRuntime ammo) => Items.Add(ammo.GetClone());

        public bool TryAcquireIncomingSlot()
        {
            // Stored ammo and reserved places both count: with capacity 5, 3 stored and 2 on the
            // way, the next request is refused.
            if (Items.Count + Incoming >= Capacity)
                return false;
            Incoming++;
            return true;
        }

        /// <summary>
        /// AddProjectileAmmo does not lower Incoming, so the carrier has to call this as well when
        /// it delivers.
        /// </summary>
        public void ReleaseIncomingSlot() => Incoming--;

        public Vector3 GetProjectileCollectPosition(int channelId) => new(-6f, -2f, 0f);
    }

    public CarrierTests()
    {
        Host.LoadEmptyScene("battle");
        _field = new SceneObject("Field").AddComponent<Field>();
        var template = new SceneObject("Carrier").AddComponent<EnergyProjectileCarrierView>();
        _pool = new SceneObject("Pool").AddComponent<EnergyProjectileCarrierPool>();
        // The template and the preload count are set before Setup, so the pool has them when it is
        // prepared.
        _pool.CarrierPrefab = template;
        _pool.PreloadCount = 2;
        _pool.Setup(_field, _bag);
        Host.StepFrame();
    }

    public void Dispose()
    {
        // Runs after each test, so an error logged along the way fails a test whose own checks
        // passed.
        Assert.Empty(Host.LogLines.Errors);
        _game.Dispose();
    }

    void Pipe(params float[] xy)
    {
        // Reads the numbers as x, y pairs, so their count must be even.
        for (int i = 0; i < xy.Length; i += 2)
        {
            var point = new SceneObject("Point").Transform;
            point.Position = new Vector3(xy[i], xy[i + 1], 0f);
            _field.Points.Add(point);
        }
    }

    EnergyProjectileCarrierView Spawn(EnergyProjectileCarrierPayload payload, Vector3 start)
    {
        Assert.True(_pool.TrySpawn(start, payload));
        // Single also demands that no other carrier is active, so a test can have one in flight at
        // a time.
        return _pool.Active.Single();
    }

    [Fact]
    public void Without_a_catch_line_a_carrier_drops_for_1_2_seconds_falling_about_10_8_units()
    {
        // The expected numbers fit a fall from rest at 15 units per second squared: half of 15
        // times 1.2 squared is 10.8, and 73 steps of a sixtieth add up to 15 * 2701 / 3600, about
        // 11.25.
        var carrier = Spawn(new EnergyProjectileCarrierPayload(), new Vector3(0f, 20f, 0f));
        Host.StepSeconds(1.15f);
        Assert.Equal(EnergyProjectileCarrierView.MoveState.Drop, carrier.State);
        Host.RunUntil(() => carrier.State == EnergyProjectileCarrierView.MoveState.PullIn, maxFrames: 10);
        // Steps of a sixtieth fall a little further than the closed form's 10.8 (73 steps: 11.25).
        Assert.InRange(20f - carrier.Transform.Position.Y, 10.8f, 11.3f);
    }

    [Fact]
    public void A_carrier_at_the_pipe_with_a_full_bag_hangs_swinging_and_enters_on_the_first_free_place()
    {
        Pipe(0f, 0f, -4f, 0f);
        _field.CatchY = 1f;
        // With capacity 0 even an empty bag refuses, since 0 + 0 >= 0.
        _bag.Capacity = 0;
        var carrier = Spawn(new EnergyProjectileCarrierPayload { AmmoChannelId = 2 }, new Vector3(0f, 2f, 0f));
        Host.StepSeconds(2f);
        Assert.Equal(EnergyProjectileCarrierView.MoveState.PullIn, carrier.State);
        Assert.Equal(Vector3.Zero, carrier.Transform.Position);
        for (int i = 0; i < 30; i++)
        {
            Host.StepFrame();
            // Angles above 180 are turned into negative ones, so 270 reads as -90. The swing may
            // then reach 25 degrees to either side of -90.
            Assert.InRange(Euler.FromQuaternion(carrier.Transform.Rotation).Z is var z && z > 180f ? z - 360f : z, -115.01f, -64.99f);
        }
        _bag.Capacity = 5;
        Host.StepFrame();
        Assert.Equal(EnergyProjectileCarrierView.MoveState.GreenPipe, carrier.State);
        Assert.True(carrier.HasIncomingSlot);
        // Passes when the renderer root is switched off, and also when the carrier has none.
        Assert.False(carrier.RendererRoot?.ActiveSelf ?? false);
        Host.RunUntil(() => _bag.Items.Count == 1, maxFrames: 300);
        // The ammo arrived with its channel, and the reserved place was given back.
        Assert.Equal((2, 0), (_bag.Items[0].AmmoChannelId, _bag.Incoming));
        Assert.Empty(_pool.Active);
    }

    [Fact]
    public void Force_clearing_the_pool_frees_a_held_bag_place_and_delivers_nothing()
    {
        // The pipe is 40 units long, so the carrier is still inside when the pool is cleared.
        Pipe(0f, 0f, -40f, 0f);
        _field.CatchY = 1f;
        var carrier = Spawn(new EnergyProjectileCarrierPayload(), new Vector3(0f, 2f, 0f));
        Host.RunUntil(() => carrier.HasIncomingSlot, maxFrames: 120);
        _pool.ForceClearActive();
        Assert.Equal(0, _bag.Incoming);
        Assert.Empty(_pool.Active);
        // Five more seconds would reveal a delivery that survived the clearing.
        Host.StepSeconds(5f);
        Assert.Empty(_bag.Items);
    }

    [Fact]
    public void A_carrier_switched_off_from_outside_gives_its_bag_place_back()
    {
        Pipe(0f, 0f, -40f, 0f);
        _field.CatchY = 1f;
        var carrier = Spawn(new EnergyProjectileCarrierPayload(), new Vector3(0f, 2f, 0f));
        Host.RunUntil(() => carrier.HasIncomingSlot, maxFrames: 120);
        // Switches the object off directly, without the pool, so the carrier itself has to release
        // its place.
        carrier.SceneObject.SetActive(false);
        Assert.Equal(0, _bag.Incoming);
    }

    [Fact]
    public void A_speed_boost_carrier_with_a_target_skips_the_drop_and_arrives_once_after_0_83_seconds()
    {
        int arrivals = 0;
        var carrier = Spawn(new EnergyProjectileCarrierPayload
        {
            OutputType = EnergyWeaponOutputType.SourceSpeedBoost,
            SourceTargetPosition = new Vector3(3f, 4f, 0f),
            OnSourceArrival = () => arrivals++,
        }, Vector3.Zero);
        Assert.Equal(EnergyProjectileCarrierView.MoveState.ToSource, carrier.State);
        // The target is 5 units away, which at 6 units a second takes 0.83 seconds: not there at
        // 0.8, arrived at 0.9.
        Host.StepSeconds(0.8f);
        Assert.Equal(0, arrivals);
        Host.StepSeconds(0.1f);
        Assert.Equal(1, arrivals);
        Host.StepSeconds(1f);
        Assert.Equal(1, arrivals);
        Assert.Empty(_pool.Active);
    }

    [Fact]
    public void A_payload_change_after_the_spawn_does_not_reach_the_carrier()
    {
        var payload = new EnergyProjectileCarrierPayload { AmmoChannelId = 4 };
        var carrier = Spawn(payload, Vector3.Zero);
        payload.AmmoChannelId = 9;
        // The carrier still has 4, so it works on its own copy of the payload.
        Assert.Equal(4, carrier.Payload!.AmmoChannelId);
    }
}
