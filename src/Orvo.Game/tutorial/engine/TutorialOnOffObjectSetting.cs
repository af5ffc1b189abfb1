using Orvo.Engine.Async;
using Orvo.Engine.Objects;

namespace Orvo.Game.Tutorial.Engine;

/// Switches objects off when the step shows and on again after a delay (only while that play lasts); when
/// hiding is asked for, switches them off with the step.
public sealed class TutorialOnOffObjectSetting : TutorialStepSetting
{
    public List<SceneObject> _lstObjs = [];
    public float _delaySecond;
    public bool _isHide;

    public override Task Show()
    {
        SetAll(false);
        SwitchOnLater(PlayToken).Forget();
        return Task.CompletedTask;
    }

    public override Task Hide()
    {
        if (_isHide)
            SetAll(false);
        return Task.CompletedTask;
    }

    async Task SwitchOnLater(CancellationToken token)
    {
        if (_delaySecond > 0f)
            await Async.Delay(TutorialScreen.Ms(_delaySecond), token);
        token.ThrowIfCancellationRequested();
        SetAll(true);
    }

    void SetAll(bool active)
    {
        foreach (var obj in _lstObjs)
            obj.SetActive(active);
    }
}
