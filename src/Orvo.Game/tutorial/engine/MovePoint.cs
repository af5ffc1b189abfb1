namespace Orvo.Game.Tutorial.Engine;

/// One point of the hand's travel: a screen point, a z angle in degrees and a scale.
public readonly record struct MovePoint(Vector2 ScreenPoint, float EulerAngleZ = 0f, Vector2? LocalScale = null)
{
    public Vector2 Scale => LocalScale ?? Vector2.One;
}
