/*
 * Sends the carrier on an arc towards a random enemy each time it reaches the ground, then knocks
 * back what stands ahead. OnStateChanged picks the target, pauses normal movement and starts the
 * flight. UpdateDT advances the flight and, on completion, resumes movement and applies the
 * knockback. A non-null _fly is the only sign that a leap is in progress.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Mathematics;
using Orvo.Game.Battle.Engine.Damage;
using Orvo.Game.Battle.Engine.Flights;
using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Flow.Troops.Skills;

/// On every landing the rider leaps onto an enemy within reach and knocks back everything in front of it.
public class HogRidersSkillWeapon : TroopSkillEquipment
{
    public const float SearchRange = 30f;

    [SerializeField] internal FlyConfigure _flyConfigure = new() { Type = ProjectileFlyType.Arc, Speed = 160f, ArcHeightY = 2f };
    [SerializeField] internal KnockbackData _knockbackData = new();
    [NonSerialized] ProjectileCarrierController? _troopController;
    [NonSerialized] ArcFly? _fly;

    public ArcFly? Fly => _fly;

    public override void Setup()
    {
        _troopController = Carrier;
        if (_troopController is not null)
            _troopController.OnStateChanged += OnStateChanged;
        IsRunning = true;
    }

    void OnStateChanged(ProjectileCarrierController.State state)
    {
        if (state != ProjectileCarrierController.State.Ground || _troopController is not { } controller)
            return;
        // Checked before the mover is paused, so a landing with no enemy in reach leaves movement
        // alone.
        if (FindTarget() is not { } target)
            return;
        if (controller.ProjectileCarrierMoving is { } mover)
            mover.Pause = true;
        var start = controller.Transform.Position;
        var aim = target.Transform.Position;
        _fly = new ArcFly(controller.Transform);
        // The end point takes the target's X but the rider's own Y: from (0, 2) towards a target
        // at (10, 5) it is (10, 2).
        _fly.Start(_flyConfigure, new FlyTargetParam(target, new Vector2(start.X, start.Y), Vector2.UnitX, new Vector2(aim.X, start.Y)));
    }

    /// One of the units the weapon's radar finds within the search range, every one of them a candidate.
    public Unit? FindTarget()
    {
        if (_weapon?.Radar is not { } radar)
            return null;
        float range = radar.Range;
        radar.SetRange(SearchRange);
        radar.Scan();
        // The usual range comes back right after the scan; the list read below still holds the
        // wide scan's result.
        radar.SetRange(range);
        var found = radar.LstTarget;
        if (found.Count == 0)
            return null;
        return found[Rng.Range(0, found.Count)];
    }

    public override void UpdateDT(float dt)
    {
        if (_fly is null)
            return;
        _fly.UpdateDt(dt);
        if (!_fly.IsComplete)
            return;
        _fly = null;
        if (_troopController is not { } controller)
            return;
        if (controller.ProjectileCarrierMoving is { } mover)
            mover.Pause = false;
        if (_weapon?.Radar is not { } radar)
            return;
        // A fresh scan from the landing spot, at the radar's usual range and not SearchRange.
        radar.Scan();
        float x = controller.Transform.Position.X;
        foreach (var unit in radar.LstTarget.ToList())
        {
            // In front means towards positive X, and a unit at exactly the rider's X is included.
            if (unit.Transform.Position.X >= x)
                unit.AddKnockback(new Knockback(_knockbackData, controller.Unit));
        }
    }

    public override void Reset()
    {
        // With the controller gone, OnStateChanged ignores later landings until Setup runs again.
        _troopController = null;
        _fly = null;
    }
}
