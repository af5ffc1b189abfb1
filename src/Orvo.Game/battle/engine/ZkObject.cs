using Orvo.Engine.Objects;

namespace Orvo.Game.Battle.Engine;

/// Base of everything the battle loop steps: units, projectiles, explosions, effect objects, puzzle pieces,
/// spawners. <see cref="ZkObjectManager"/> calls <see cref="UpdateDt"/> once per unpaused frame while the object
/// is on its update list.
public abstract class ZkObject : Component
{
    /// In play: set when the object starts and cleared when it is deleted. The registry never reads it.
    [NonSerializedProperty]
    public bool IsRunning { get; set; }

    /// How often the object went back to its pool (raised by unit returns only).
    [NonSerializedProperty]
    public int PoolReturnCount { get; internal set; }

    // Kept by the registry, so a second add is ignored and a removal of an unlisted object costs nothing.
    [NonSerialized] internal bool IsListed;

    // Where the registry's update list holds the object while it is listed.
    [NonSerialized] internal int ListIndex;

    /// One frame step with the frame's scaled delta in seconds.
    public abstract void UpdateDt(float dt);

    /// The id of the pool the object belongs to (a unit's id for units).
    public abstract string GetPoolId();
}
