using Orvo.Engine.Async;

namespace Orvo.Game.Tutorial.Engine;

/// Advances a step by itself after a wait; 0 or less never advances. The wait belongs to the play that started
/// it: a step that hid and showed again meanwhile is not advanced by the old wait.
public sealed class TutorialAutoNextSetting : TutorialStepSetting
{
    public TutorialStep _tutStep = null!;
    public int Milisecond;

    public override Task Show()
    {
        if (Milisecond > 0)
            AdvanceLater(PlayToken).Forget();
        return Task.CompletedTask;
    }

    public override Task Hide() => Task.CompletedTask;

    async Task AdvanceLater(CancellationToken token)
    {
        await Async.Delay(Milisecond, token);
        if (IsDestroyed || !SceneObject.ActiveSelf)
            return;
        var step = _tutStep ?? throw new InvalidOperationException("TutorialAutoNextSetting has no step: set _tutStep");
        step.Next();
    }
}
