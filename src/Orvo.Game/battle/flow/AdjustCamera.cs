using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;

namespace Orvo.Game.Battle.Flow;

/// Fits the battle camera to screens narrower than 9:16, so the visible width stays that of a 9:16 screen.
public sealed class AdjustCamera : Component
{
    const float ReferenceAspect = 0.5625f;

    [SerializeField] internal Camera _camera = null!;

    public Camera Camera
    {
        get => _camera;
        set => _camera = value;
    }

    public void Setup()
    {
        Setup(_camera.OrthographicSize);
    }

    public void Setup(float baseOrthographicSize)
    {
        float size = Math.Max(0.01f, baseOrthographicSize);
        float aspect = Application.ScreenWidth / (float)Math.Max(1, Application.ScreenHeight) / ReferenceAspect;
        if (aspect < 1f)
            size /= aspect;
        _camera.OrthographicSize = size;
    }
}
