using Orvo.Engine.Hosting;
using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;

namespace Orvo.Game.Tests.Battle.Presentation;

/// A composed headless game on an empty scene stepped in frames of 1/64 s, which binary floats hold exactly, so the
/// times the tests seek land where they say.
public abstract class PresentationWorld : IDisposable
{
    protected const float Frame = 1f / 64f;

    readonly TestGame _game = new(started: _ => Rng.Seed(5));

    protected HeadlessHost Host => _game.Host;

    protected PresentationWorld() => Host.LoadEmptyScene("presentation");

    /// Seconds stepped so far.
    protected double Now => Host.Clock.Time;

    protected void Seconds(double seconds)
    {
        int frames = (int)Math.Round(seconds / Frame);
        for (int i = 0; i < frames; i++)
            Host.StepFrame(Frame);
    }

    /// Steps until <paramref name="seconds"/> have passed since the host started.
    protected void Until(double seconds) => Seconds(seconds - Now);

    /// A component built on an inactive object, its fields set by <paramref name="build"/>, then switched on, the
    /// way a template's object comes to life.
    protected static T Build<T>(string name, Action<SceneObject, T>? build = null) where T : Component, new()
    {
        var obj = new SceneObject(name);
        obj.SetActive(false);
        var c = obj.AddComponent<T>();
        build?.Invoke(obj, c);
        obj.SetActive(true);
        return c;
    }

    protected static Transform Part(SceneObject parent, string name, float x = 0f, float y = 0f)
    {
        var part = new SceneObject(name, parent.Transform);
        part.Transform.LocalPosition = new Vector3(x, y, 0f);
        return part.Transform;
    }

    protected static float Z(Transform t)
    {
        float z = t.LocalEulerAngles.Z;
        return z > 180f ? z - 360f : z;
    }

    protected bool LoggedErrors() => Host.LogLines.Errors.Any();

    public void Dispose()
    {
        _game.Dispose();
        GC.SuppressFinalize(this);
    }
}
