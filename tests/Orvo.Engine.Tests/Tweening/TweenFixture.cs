using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;

namespace Orvo.Engine.Tests.Tweening;

/// A headless host with one object to tween and a float to tween through delegates. Frames are 1/64 s, which
/// binary floats hold exactly, so stepped times land on the values the tests name.
public abstract class TweenFixture : IDisposable
{
    protected const float Frame = 1f / 64f;

    protected readonly HeadlessHost Host = new();
    protected readonly SceneObject Obj = new("Tweened");
    protected float Value;

    protected Transform T => Obj.Transform;

    protected TweenHandle ValueTween(float end, float duration) =>
        Tween.To(() => Value, v => Value = v, end, duration).SetEase(Ease.Linear);

    protected void Seconds(double seconds)
    {
        int frames = (int)Math.Round(seconds / Frame);
        for (int i = 0; i < frames; i++)
            Host.StepFrame(Frame);
    }

    protected bool LoggedErrors() => Host.LogLines.Errors.Any();

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
