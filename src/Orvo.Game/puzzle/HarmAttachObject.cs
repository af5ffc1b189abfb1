using Orvo.Engine.Objects;

namespace Orvo.Game.Puzzle;

/// An enemy attachment on a grid piece (ice on a pipe, say): it fills as the piece is struck and acts on the
/// piece's effect until it is full. The battle flow's attachments derive from it.
public class HarmAttachObject : Component
{
    [NonSerialized] public float CurrentValue;
    public float MaxValue = 5f;

    /// Raises the current value.
    public virtual void AddValue(float amount) => CurrentValue += amount;

    public bool IsFull => CurrentValue >= MaxValue;

    public virtual void Apply(HarmEffect effect) { }

    /// Gives the attachment back; the base removes its object.
    public virtual void Delete() => SceneObject.Destroy(SceneObject);
}
