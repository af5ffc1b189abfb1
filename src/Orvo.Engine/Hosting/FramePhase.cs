namespace Orvo.Engine.Hosting;

/// The points of a frame at which engine services (tweens, physics, drawing) hook in, in frame order.
public enum FramePhase
{
    Input,
    Tweens,
    LateTweens,
    Draw,
    EndOfFrame,
}
