namespace Orvo.Engine.Skeletal;

/// A named moment of a clip (a release, a footstep), with optional values for whoever listens.
/// <see cref="Time"/> is seconds from the start of the clip.
public readonly record struct AnimationEvent(float Time, string Name, int Int = 0, float Float = 0f, string? String = null);
