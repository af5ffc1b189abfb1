using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Timing;

namespace Orvo.Engine.Navigation;

/// A walker on an open field: once given a destination it goes there in a straight line at <see cref="Speed"/>
/// units per second of scaled time, moving its object's x and y in the tick phase, and keeps apart from other
/// agents (each pushes the other away while their <see cref="Radius"/> circles overlap) unless its avoidance is
/// <see cref="ObstacleAvoidanceType.None"/>. A disabled or inactive agent neither moves nor pushes.
public sealed class NavAgent : Component
{
    [NonSerialized] NavAgentWorld? _world;
    [NonSerialized] Vector3 _destination;

    /// Units per second.
    [field: SerializeField]
    public float Speed { get; set; } = 3.5f;

    /// The agent's body radius, in units, for keeping apart.
    [field: SerializeField]
    public float Radius { get; set; } = 0.3f;

    /// The agent stops walking this close to its destination.
    [field: SerializeField]
    public float StoppingDistance { get; set; }

    [field: SerializeField]
    public ObstacleAvoidanceType ObstacleAvoidanceType { get; set; } = ObstacleAvoidanceType.HighQuality;

    /// Turn the object about its depth axis toward its motion.
    [field: SerializeField]
    public bool UpdateRotation { get; set; } = true;

    /// Carried for callers that set it; on the flat field there is no up axis to change.
    [field: SerializeField]
    public bool UpdateUpAxis { get; set; } = true;

    /// Holds the agent where it is, keeping its path.
    [NonSerializedProperty]
    public bool IsStopped { get; set; }

    /// True from <see cref="SetDestination"/> until <see cref="ResetPath"/>.
    [NonSerializedProperty]
    public bool HasPath { get; private set; }

    /// The last destination set.
    public Vector3 Destination => _destination;

    /// Units per second moved in the last tick, separation included.
    [NonSerializedProperty]
    public Vector3 Velocity { get; private set; }

    /// Sets the point to walk to; the path on the open field is the straight line. Always true.
    public bool SetDestination(Vector3 destination)
    {
        _destination = destination;
        HasPath = true;
        return true;
    }

    /// Forgets the destination; the agent stands until it gets another.
    public void ResetPath()
    {
        HasPath = false;
        Velocity = Vector3.Zero;
    }

    /// Distance left to the destination on the field (0 without a path).
    public float RemainingDistance => HasPath ? Flat(_destination - Transform.Position).Length() : 0f;

    protected override void OnActivate()
    {
        _world = GameHost.CurrentOrNull?.GetService<NavAgentWorld>();
        _world?.Register(this);
    }

    protected override void OnDeactivate()
    {
        _world?.Unregister(this);
        _world = null;
        Velocity = Vector3.Zero;
    }

    protected override void Tick() => Step(Time.DeltaTime);

    /// One step of <paramref name="dt"/> seconds: toward the destination, then apart from the others.
    public void Step(float dt)
    {
        if (dt <= 0f)
            return;
        var position = Transform.Position;
        var walk = Vector3.Zero;
        if (HasPath && !IsStopped)
        {
            var to = Flat(_destination - position);
            float left = to.Length() - StoppingDistance;
            if (left > 0f)
                walk = to / to.Length() * MathF.Min(Speed, left / dt);
        }
        var velocity = walk + Separation(position);
        float max = MathF.Max(Speed, walk.Length());
        if (velocity.Length() > max && max > 0f)
            velocity = Vector3.Normalize(velocity) * max;
        Velocity = velocity;
        if (velocity == Vector3.Zero)
            return;
        Transform.Position = position + velocity * dt;
        if (UpdateRotation)
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(velocity.Y, velocity.X));
    }

    // The push away from every overlapping agent, stronger the deeper the overlap, at up to the agent's speed.
    Vector3 Separation(Vector3 position)
    {
        if (ObstacleAvoidanceType == ObstacleAvoidanceType.None || _world is null)
            return Vector3.Zero;
        var push = Vector3.Zero;
        var agents = _world.Agents;
        for (int i = 0; i < agents.Count; i++)
        {
            var other = agents[i];
            if (ReferenceEquals(other, this))
                continue;
            var away = Flat(position - other.Transform.Position);
            float reach = Radius + other.Radius;
            float distance = away.Length();
            if (distance >= reach)
                continue;
            // Two agents on one spot part along a direction of their own, not along a random one.
            var direction = distance > 1e-5f ? away / distance : (InstanceOrder(other) ? Vector3.UnitY : -Vector3.UnitY);
            push += direction * ((reach - distance) / reach);
        }
        return push * MathF.Max(Speed, 0.5f);
    }

    bool InstanceOrder(NavAgent other) => SceneObject.InstanceId > other.SceneObject.InstanceId;

    static Vector3 Flat(Vector3 v) => new(v.X, v.Y, 0f);
}
