using Orvo.Engine.Async;
using Orvo.Game.Tutorial.Engine;

namespace Orvo.Game.Tutorial.Menu;

/// A menu step that shows only once the control it points at has come to rest (screens and panels slide in),
/// so its hand and tip land on the control and not where it was a moment before.
public sealed class MenuTutorialStep : TutorialStep
{
    const int MaxSettleFrames = 90;

    public TutorialTarget? _target;

    public override async Task Play()
    {
        if (_target is { } target)
        {
            for (int i = 0; i < MaxSettleFrames && !target.IsSettled; i++)
            {
                target.Place();
                await Async.NextFrame(DisposalToken);
            }
        }
        await base.Play();
    }

    /// The skip button ends the lessons here: this step hides and no later one of its chain plays.
    public override void Skip()
    {
        TutorialManager.Instance?.EndChain();
        Next();
    }
}
