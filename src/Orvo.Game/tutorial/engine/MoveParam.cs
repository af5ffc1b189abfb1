namespace Orvo.Game.Tutorial.Engine;

/// The hand's travel: its points in order and the seconds of each segment.
public sealed record MoveParam(IReadOnlyList<MovePoint> LstPoints, float DurSecond = 0.5f, bool IsLoop = true);
