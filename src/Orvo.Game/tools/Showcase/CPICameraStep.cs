using Orvo.Engine.Tweening;

namespace Orvo.Game.Tools.Showcase;

/// One step of a camera script: after <see cref="Delay"/> it jumps to the start pose and moves and zooms to
/// the end pose over <see cref="Dur"/>, then waits <see cref="Dur"/>.
public sealed class CPICameraStep
{
    public bool UsingMoving;
    public Vector3 FromPos;
    public Vector3 ToPos;
    public Ease PosEase = Ease.Linear;
    public bool UsingZoom;
    public float FromSize = 7f;
    public float ToSize = 10f;
    public Ease SizeEase = Ease.Linear;
    public float Delay;
    public float Dur = 0.5f;
}
