using Orvo.Engine.UI.Widgets;
using Orvo.Game.Tests.Meta;
using Orvo.Game.Tutorial.Engine;

namespace Orvo.Game.Tests.Tutorial;

/// Presses the menu tutorial's own buttons as a player would, one step at a time.
public sealed class TutorialDriver(MenuGame game)
{
    public TutorialManager Manager => TutorialManager.Instance ?? throw new InvalidOperationException("No tutorial manager in the scene");

    /// Waits for the step with this id to be shown and presses its button.
    public void Press(string stepId)
    {
        game.RunUntil(() => Manager.CurrentStep is { CanNext: true } step && step.Step == stepId, maxFrames: 600);
        var step = Manager.CurrentStep!;
        var button = step.SceneObject.GetComponentsInChildren<Button>()[0];
        Assert.True(button.Interactable, $"The button of {stepId} is not pressable");
        button.Press();
    }

    public void PressThrough(params string[] stepIds)
    {
        foreach (var id in stepIds)
            Press(id);
    }
}
