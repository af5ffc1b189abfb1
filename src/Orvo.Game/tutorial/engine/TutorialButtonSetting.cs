using Orvo.Engine.Objects;
using Orvo.Engine.UI.Widgets;

namespace Orvo.Game.Tutorial.Engine;

/// Ties a step's button to its step: not pressable while the step shows, pressable once it is shown, and
/// pressable once only.
public sealed class TutorialButtonSetting : Component
{
    public TutorialStep? _step;
    public Button _btn = null!;

    protected override void OnCreate()
    {
        var button = _btn ?? throw new InvalidOperationException("TutorialButtonSetting has no button: set _btn");
        var step = _step ?? throw new InvalidOperationException("TutorialButtonSetting has no step: set _step");
        button.OnClick.AddListener(() => button.Interactable = false);
        step.OnStateChange += state =>
        {
            if (state == TutorialStepState.Showing)
                button.Interactable = false;
            else if (state == TutorialStepState.Shown)
                button.Interactable = true;
        };
    }
}
