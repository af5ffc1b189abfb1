using Orvo.Engine.Rendering;

namespace Orvo.Game.Tools.BattleSandbox;

/// The shape of a sandbox battle: how many units each side keeps on the field, where they stand, how tough
/// they are and what they look like (no look draws nothing, for headless runs).
public readonly record struct BattleSandboxSettings
{
    /// Units each side keeps on the field; the dead are replaced.
    public int UnitsPerSide { get; init; } = 12;

    /// Of each side's units, every this-many-th one lobs shells that explode instead of shooting bolts.
    public int LobberEvery { get; init; } = 4;

    /// Half the field's width and height; each side enters at its own edge.
    public float HalfWidth { get; init; } = 4.2f;
    public float HalfHeight { get; init; } = 5.5f;

    /// Seconds between two counts of a side's living units, each bringing in one replacement when one is missing.
    public float RespawnIntervalSeconds { get; init; } = 0.35f;

    public double UnitHp { get; init; } = 60;

    /// Multiplies every weapon's attack speed.
    public float AttackSpeedScale { get; init; } = 1f;

    /// Seconds a shell's blast lasts.
    public float BlastSeconds { get; init; } = 0.35f;

    /// Units walk toward the enemy when set; else they hold where they entered.
    public bool Walk { get; init; } = true;

    public BattleSandboxLook? Look { get; init; }

    public BattleSandboxSettings()
    {
    }

    /// A lively watchable skirmish.
    public static BattleSandboxSettings Skirmish(BattleSandboxLook look) => new() { Look = look };
}

/// The sprites of the debug look: one round body for units, shots and blasts, one square for health bars.
public sealed record BattleSandboxLook(Sprite? Body, Sprite? Bar);
