using Orvo.Game.Battle.Engine.Damage;

namespace Orvo.Game.Battle.Engine.Weapons;

/// The channel of a beam weapon: lock on, then hold a link effect (which deals the damage) or sweep a forward
/// band that the weapon damages itself.
[Serializable]
public sealed class WeaponBeamData
{
    /// The link effect's pool id; empty means no channel.
    public string BeamEffectId = "";

    public float LockOnDuration;
    public float TickInterval = 0.1f;
    public bool UseAttackSpeedAsTickInterval;

    /// 0 or less is unlimited.
    public float MaxChannelDuration;

    public bool ApplyDamageOnCreate = true;
    public bool FollowTargetWhenLinked = true;
    public bool BreakLinkIfAnyTargetInvalid = true;
    public bool ApplyDamageToStartUnit;
    public bool ApplyDamageToEndUnit = true;
    public bool UseForwardChannel;

    /// 0 or less uses the weapon's attack range.
    public float ForwardBeamLength;

    public float ForwardBeamHalfWidth = 0.35f;
    public Vector2 StartOffset;
    public Vector2 EndOffset;
    public DealDamageData? DamageData = new();
}
