using Orvo.Engine.Objects;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Grid;

/// An enemy attachment on a grid piece (ice on a pipe, say): it fills as carriers pass the piece and acts on
/// the piece's effect until it is full. The battle flow's attachments derive from it.
public abstract class HarmAttachObject : Component
{
    [SerializeField] internal HarmAttachId _id = HarmAttachId.HarmIce;
    [NonSerialized] public float CurrentValue;
    public float MaxValue = 5f;

    public HarmAttachId Id
    {
        get => _id;
        set => _id = value;
    }

    /// Starts empty with the given maximum.
    public void Setup(float maxValue)
    {
        MaxValue = maxValue;
        CurrentValue = 0f;
    }

    /// The part still left, 1 when new.
    public float ValuRatio => MaxValue == 0f ? 0f : 1f - CurrentValue / MaxValue;

    /// Raises the current value.
    public virtual void AddValue(float amount) => CurrentValue += amount;

    public bool IsFull => CurrentValue >= MaxValue;

    public abstract void Apply(HarmEffect effect);

    /// Gives the attachment back; the base removes its object.
    public virtual void Delete() => SceneObject.Destroy(SceneObject);
}
