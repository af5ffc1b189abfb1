using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;

namespace Orvo.Game.Tests.Meta;

/// A composed headless game with one empty scene for widgets; frames of 1 ms, so a time of the timeline is a frame.
public sealed class WidgetHost : IDisposable
{
    public const float Frame = 0.001f;
    readonly TestGame _game = new(width: 1080, height: 1920);

    public HeadlessHost Host => _game.Host;

    public static RectTransform Rect(string name, Vector2 position = default)
    {
        var rt = (RectTransform)SceneObject.CreateWith<RectTransform>(name).Transform;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// Builds a switched-off object, lets <paramref name="setup"/> fill it, then switches it on.
    public static T Make<T>(string name, Action<T> setup) where T : Component, new()
    {
        var obj = SceneObject.CreateWith<RectTransform>(name);
        obj.SetActive(false);
        var component = obj.AddComponent<T>();
        setup(component);
        obj.SetActive(true);
        return component;
    }

    public void Seconds(float seconds) => Host.StepFrames((int)MathF.Round(seconds / Frame), Frame);

    public void Dispose() => _game.Dispose();
}
