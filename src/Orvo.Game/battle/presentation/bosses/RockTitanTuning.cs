/*
 * Holds the numbers RockTitanAnimation reads through its Tuning property for the walk, the carried
 * boulder and the throw. They can be set only while the record is being built, so other values
 * need another record.
 */
namespace Orvo.Game.Battle.Presentation.Bosses;

/// The rock titan rig's motion values (world units, degrees, seconds); a template may override any of them.
public sealed record RockTitanTuning
{
    /// <summary>
    /// Picks the carrying hand and the damped leg, and through G flips the signs of the leans and
    /// throw angles.
    /// </summary>
    public bool CarryOnLeft { get; init; } = true;
    public Vector3 BoulderCarryLocalPos { get; init; } = new(0.05f, 0.22f, 0f);
    public Vector3 BoulderCarryLocalEuler { get; init; } = new(0f, 0f, -12f);
    public float BoulderBob { get; init; } = 0.06f;
    public float BoulderWobble { get; init; } = 8f;
    public float BoulderLag { get; init; } = 0.08f;
    public float StepDuration { get; init; } = 0.32f;
    public float StrideAngle { get; init; } = 14f;
    public float LegFactorHeavySide { get; init; } = 0.7f;
    public float ArmFactorCarry { get; init; } = 0.25f;
    public float BobHeight { get; init; } = 0.08f;
    public float SideSway { get; init; } = 4.5f;
    public float BaseLeanToBoulder { get; init; } = 6f;
    public float HeadTilt { get; init; } = 4f;
    public float LeafWobble { get; init; } = 10f;
    public float ThrowWindup { get; init; } = 0.22f;
    public float ThrowRelease { get; init; } = 0.1f;
    public float ThrowFollow { get; init; } = 0.25f;
    public float ThrowHandBack { get; init; } = 38f;
    public float ThrowHandForward { get; init; } = 110f;
    /// <summary>
    /// X is multiplied by G and so mirrors with the carrying side; Y is used as it stands.
    /// </summary>
    public Vector2 BoulderWindupOffset { get; init; } = new(-0.08f, 0.06f);
    public Vector2 BoulderReleaseOffset { get; init; } = new(0.36f, 0.12f);
    public float BoulderSpinOnRelease { get; init; } = 200f;
    public float BoulderHideScale { get; init; } = 0.0001f;
}
