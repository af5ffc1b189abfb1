using Orvo.Engine.Async;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Tweening;
using Orvo.Game.Battle.Engine.Spatial;

namespace Orvo.Game.Tools.Showcase;

/// Starts a camera script and completes at once, so the next actions run while the camera still moves.
public sealed class CPICamera : CPIAction
{
    [SerializeField] internal Camera _camera = null!;
    [SerializeField] internal List<CPICameraStep> _lstSteps = [];

    public Camera Cam
    {
        get => _camera;
        set => _camera = value;
    }

    public List<CPICameraStep> Steps => _lstSteps;

    public override Task Run()
    {
        Play();
        return Task.CompletedTask;
    }

    /// Takes the camera from its follow component, then plays the steps in order; returns at once.
    public void Play()
    {
        if (_camera.SceneObject.GetComponent<CameraFollow>() is { } follow)
            follow.Target = null;
        PlaySteps().Forget();
    }

    async Task PlaySteps()
    {
        foreach (var step in _lstSteps)
            await PlayStep(step);
    }

    public async Task PlayStep(CPICameraStep step)
    {
        await Async.Delay((int)(step.Delay * 1000f));
        if (_camera is { } camera)
        {
            if (step.UsingMoving)
            {
                camera.Transform.Position = step.FromPos;
                camera.Transform.DoMove(step.ToPos, step.Dur).SetEase(step.PosEase);
            }
            if (step.UsingZoom)
            {
                camera.OrthographicSize = step.FromSize;
                Tween.To(() => camera.OrthographicSize, v => camera.OrthographicSize = v, step.ToSize, step.Dur).SetEase(step.SizeEase);
            }
        }
        await Async.Delay((int)(step.Dur * 1000f));
    }
}
