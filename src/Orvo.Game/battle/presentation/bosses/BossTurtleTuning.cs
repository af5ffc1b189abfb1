/*
 * Supplies the default numbers for the turtle's walk, idle, appear, summon and death motions, as
 * init-only properties with no logic of their own. A value can be set only while the record is
 * being built, so a different value means another record, for example through a with expression
 * that copies the rest. Being a record, it compares by value: two tunings with the same numbers
 * are equal.
 */
namespace Orvo.Game.Battle.Presentation.Bosses;

/// The turtle rig's motion values (world units, degrees, seconds); a template may override any of them.
public sealed record BossTurtleTuning
{
    public float WalkStepPerSecond { get; init; } = 0.8f;
    public float WalkStepLift { get; init; } = 0.06f;
    public float WalkStepTiltDeg { get; init; } = 7f;
    public float WalkBodyBob { get; init; } = 0.035f;
    public float WalkBodyTiltDeg { get; init; } = 2.2f;
    public float WalkFlagSwayDeg { get; init; } = 8f;
    public float WalkFlagSwayPerSec { get; init; } = 1.1f;
    public float IdleBob { get; init; } = 0.015f;
    public float IdleTiltDeg { get; init; } = 1f;
    public float IdleFlagSwayDeg { get; init; } = 6f;
    public float IdleFlagSwayPerSec { get; init; } = 0.8f;
    /// <summary>
    /// Covering 8.5 units in the 1.1 s of AppearRiseTime averages about 7.7 units a second, so
    /// raising the depth alone also makes the motion faster.
    /// </summary>
    public float AppearDepth { get; init; } = 8.5f;
    public float HoleInScale { get; init; } = 1.15f;
    public float HoleInTime { get; init; } = 0.45f;
    public float AppearRiseTime { get; init; } = 1.1f;
    public float PostRiseBeat { get; init; } = 0.05f;
    public float HoleOutDelay { get; init; } = 0.2f;
    public float HoleOutTime { get; init; } = 0.3f;
    public float SummonHoleInScale { get; init; } = 1.1f;
    public float SummonHoleInTime { get; init; } = 0.3f;
    public float SummonDipDepth { get; init; } = 1.25f;
    public float SummonDipTime { get; init; } = 0.4f;
    public float SummonHoldTime { get; init; } = 0.2f;
    public float SummonSquashY { get; init; } = 0.9f;
    public float SummonTiltDeg { get; init; } = 4f;
    public float SummonIdleBobY { get; init; } = 0.12f;
    public float SummonIdleTiltDeg { get; init; } = 2.5f;
    public float SummonIdlePulse { get; init; } = 0.04f;
    public float SummonIdleHalf { get; init; } = 0.9f;
    public float SummonRiseTime { get; init; } = 0.35f;
    public float SummonSettleTime { get; init; } = 0.15f;
    public float SummonHoleOutTime { get; init; } = 0.25f;
    public float DieHoleInScale { get; init; } = 1.12f;
    public float DieHoleInTime { get; init; } = 0.35f;
    /// <summary>
    /// One unit more than AppearDepth; over the 1.2 s of DieSinkTime it averages about 7.9 units a
    /// second.
    /// </summary>
    public float DieSinkDepth { get; init; } = 9.5f;
    public float DieSinkTime { get; init; } = 1.2f;
    public float DieHoleOutTime { get; init; } = 0.3f;
}
