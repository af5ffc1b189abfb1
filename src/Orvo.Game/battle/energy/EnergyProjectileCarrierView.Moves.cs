/*
 * Advances a carrier by one time step on its current leg and hands over to the next leg through
 * SetState. TickDrop leads to TickPullIn, which gates entry to the pipe; TickGreenPipe walks the
 * points, and AfterPipe picks the delivery leg from the payload's output type. The legs share
 * MoveToward, except the drop and the arc to a source. Each delivery leg ends in ReturnToPool,
 * which clears the payload, so payload values must be read before that call.
 */
using Orvo.Engine.Mathematics;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

// The legs of a flight. A projectile carrier reserves its bag place at the pipe entrance and hangs there,
// swinging, for as long as the bag is full; when the line of carriers hanging there is already full, it is lost.
public sealed partial class EnergyProjectileCarrierView
{
    void TickDrop(float dt)
    {
        // Velocity changes before position, so the first step already falls. Without a pull-in
        // area only the timer ends the drop.
        _dropVelocityY += _dropGravity * dt;
        _dropTimer += dt;
        var p = Transform.Position;
        Transform.Position = p with { Y = p.Y + _dropVelocityY * dt };
        var road = _map as IEnergyCarrierRoad;
        bool caught = road is { HasPullInArea: true } && road.IsInPullInArea(Transform.Position.X, Transform.Position.Y);
        if (caught || _dropTimer >= _maxDropDuration)
            SetState(MoveState.PullIn);
    }

    void TickPullIn(float dt)
    {
        if (_greenPipePoints is { Count: > 0 } points)
        {
            var entry = points[0].Position;
            if (!MoveToward(entry, _pullInSpeed, dt))
                return;
            Transform.Position = entry;
            // Only projectiles need a bag place, and the flag keeps a carrier from taking a second
            // one.
            if (_payload?.OutputType == EnergyWeaponOutputType.Projectile && _bag is not null && !_hasIncomingSlot)
            {
                if (SlotBag?.TryAcquireIncomingSlot() != true)
                {
                    // The assignment inside the condition joins the line once; later steps find
                    // the flag set and just keep swinging.
                    if (!_inMouthLine && _pool is not null && !(_inMouthLine = _pool.TryJoinMouthLine()))
                    {
                        ReturnToPool();
                        return;
                    }
                    UpdateBlockedHover(dt);
                    return;
                }
                LeaveMouthLine();
                _blockedHoverTimer = 0f;
                _hasIncomingSlot = true;
            }
            // A path of one point has nothing left to run along, so the carrier goes straight to
            // its delivery leg.
            if (points.Count >= 2)
            {
                SetState(MoveState.GreenPipe);
                return;
            }
        }
        SetState(AfterPipe());
    }

    void UpdateBlockedHover(float dt)
    {
        _blockedHoverTimer += dt;
        // With a base of -90, a swing of 25 and a speed of 3, the angle runs between -115 and -65
        // degrees, one swing taking about 2.1 seconds. MoveToward leaves this rotation alone
        // because the distance to the entry is zero.
        float angle = _blockedHoverBaseAngle + _blockedHoverSwingAngle * MathF.Sin(_blockedHoverTimer * _blockedHoverSwingSpeed);
        Transform.Rotation = Euler.ToQuaternion(new Vector3(0f, 0f, angle));
    }

    MoveState AfterPipe() => _payload?.OutputType switch
    {
        EnergyWeaponOutputType.SourceSpeedBoost => MoveState.ToSource,
        EnergyWeaponOutputType.Shield or EnergyWeaponOutputType.Heal => MoveState.ToHero,
        _ => MoveState.ToBag,
    };

    void TickGreenPipe(float dt)
    {
        if (_greenPipePoints is not { Count: > 0 } points || _greenPipeIndex >= points.Count)
        {
            SetState(_greenPipePoints is { Count: > 0 } ? AfterPipe() : MoveState.ToBag);
            return;
        }
        var target = points[_greenPipeIndex].Position;
        // At most one point is reached per step; movement left over at a point is dropped.
        if (!MoveToward(target, _greenPipeSpeed, dt))
            return;
        Transform.Position = target;
        _greenPipeIndex++;
        if (_greenPipeIndex >= points.Count)
            SetState(AfterPipe());
    }

    void TickToBag(float dt)
    {
        if (_payload is null || _bag is null)
        {
            ReturnToPool();
            return;
        }
        // Without a collect position the target is the carrier's own place, so it delivers in this
        // same step.
        var target = SlotBag?.GetProjectileCollectPosition(_payload.AmmoChannelId) ?? Transform.Position;
        if (!MoveToward(target, _toBagSpeed, dt))
            return;
        EnergyPuzzleV2Controller.FillAmmoRuntime(_payload, _landingAmmo);
        // The reservation ends just before the ammo goes in, so one carrier does not count twice;
        // the release inside ReturnToPool then does nothing.
        ReleaseIncomingSlot();
        _bag.AddProjectileAmmo(_landingAmmo);
        ReturnToPool();
    }

    void TickToHero(float dt)
    {
        // The hero is looked up again only while none is known; one that died in the meantime
        // makes the payload lapse.
        _hero ??= _map?.MainCharacter;
        if (_payload is null || _hero is null || !_hero.IsAlive)
        {
            ReturnToPool();
            return;
        }
        var target = (_hero as IEnergyCarrierHero)?.GetCarrierLandPosition() ?? _hero.WorldPosition;
        if (!MoveToward(target, _toBagSpeed, dt))
            return;
        EnergyHeroPayloadEffect.Apply(_hero, _payload, TextDriver);
        ReturnToPool();
    }

    void InitArc()
    {
        _arcStartPos = Transform.Position;
        _arcT = 0f;
        var target = _payload?.SourceTargetPosition ?? _arcStartPos;
        var d = target - _arcStartPos;
        var n = new Vector3(d.Y, -d.X, 0f);
        float length = n.Length();
        n = length > 0.00001f ? n / length : Vector3.Zero;
        // The control point lies beside the midpoint, to the right of the direction of travel.
        // From (0,0) to (4,0) with height 3 it is (2,-3), and the curve itself reaches (2,-1.5).
        _arcControlPoint = (_arcStartPos + target) * 0.5f + n * _arcHeight;
    }

    void TickToSource(float dt)
    {
        if (_payload is null || _payload.SourceTargetPosition == Vector3.Zero)
        {
            ReturnToPool();
            return;
        }
        var target = _payload.SourceTargetPosition;
        // Progress is a fraction of the arc, so at 1.2 per second each flight takes about 0.83
        // seconds whatever its length. The easing turns 0.25 into about 0.16.
        _arcT += _arcSpeed * dt;
        float s = Math.Clamp(_arcT, 0f, 1f);
        s = s * s * (3f - 2f * s);
        var before = Transform.Position;
        var next = SampleBezier(s, _arcStartPos, _arcControlPoint, target);
        Transform.Position = next;
        if (Vector3.DistanceSquared(before, next) > ReachedSqr)
            RotateToDirection(next - before, dt);
        if (_arcT < 1f)
            return;
        Transform.Position = target;
        // The callback is taken out first because ReturnToPool clears the payload, and runs last,
        // when this flight is fully over.
        var arrival = _payload.OnSourceArrival;
        ReturnToPool();
        arrival?.Invoke();
    }

    /// Turns toward the point, then moves straight to it without overshooting; true once it is reached.
    bool MoveToward(Vector3 target, float speed, float dt)
    {
        var position = Transform.Position;
        var d = target - position;
        RotateToDirection(d, dt);
        float distance = d.Length();
        float step = speed * dt;
        // At speed 8 and a step of 1/60 second the reach is about 0.13, so a target 0.1 away is
        // hit exactly.
        Transform.Position = distance <= step || distance <= 0f ? target : position + d / distance * step;
        return Vector3.DistanceSquared(Transform.Position, target) <= ReachedSqr;
    }

    void RotateToDirection(Vector3 direction, float dt)
    {
        if (direction.X * direction.X + direction.Y * direction.Y <= TurnEpsilonSqr)
            return;
        float degrees = MathF.Atan2(direction.Y, direction.X) * 180f / MathF.PI;
        var target = Euler.ToQuaternion(new Vector3(0f, 0f, degrees));
        // At a rate of 20, a step of 1/60 second closes a third of the remaining turn; steps of
        // 0.05 seconds or more finish it.
        Transform.Rotation = _rotateLerpSpeed <= 0f
            ? target
            : Quaternion.Slerp(Transform.Rotation, target, Math.Clamp(_rotateLerpSpeed * dt, 0f, 1f));
    }
}
