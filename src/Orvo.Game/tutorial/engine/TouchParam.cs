namespace Orvo.Game.Tutorial.Engine;

/// Where and how the tutorial hand taps: a screen point, the hand's z angle in degrees and scale.
public sealed record TouchParam(Vector2 ScreenPoint, float EulerAngleZ = 0f, Vector2? LocalScale = null, bool ShowCircle = false)
{
    public Vector2 Scale => LocalScale ?? Vector2.One;
}
