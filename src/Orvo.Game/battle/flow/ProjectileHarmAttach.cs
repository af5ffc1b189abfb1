using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Projectiles;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Flow;

/// An enemy projectile that, on exploding at a grid piece's stand-in unit, leaves an attachment on the piece.
public class ProjectileHarmAttach : Projectile
{
    [SerializeField] internal HarmAttachId _harmAttachId = HarmAttachId.HarmIce;
    [SerializeField] internal float _value = 5f;

    public HarmAttachId HarmAttachId
    {
        get => _harmAttachId;
        set => _harmAttachId = value;
    }

    /// The attachment's maximum.
    public float Value
    {
        get => _value;
        set => _value = value;
    }

    public override void Explode()
    {
        // A projectile ends once: a second explosion in the same frame must not stack a second attachment.
        bool wasRunning = IsRunning;
        var target = Param.Target;
        base.Explode();
        if (!wasRunning || target is not PipeVirtualUnit { BlockUnit: { } piece })
            return;
        if (HarmAttachPool.Instance?.Get(_harmAttachId) is not { } attachment)
            return;
        attachment.Setup(_value);
        piece.AddHarmAttackObject(attachment);
    }
}
