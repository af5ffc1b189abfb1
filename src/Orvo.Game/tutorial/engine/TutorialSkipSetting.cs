namespace Orvo.Game.Tutorial.Engine;

/// Shows the skip button, anchored to one of nine corners (0 upper left to 8 lower right), while the step shows.
public sealed class TutorialSkipSetting : TutorialStepSetting
{
    public TutorialSkip? _skip;
    public int _alignment = 7;
    public Vector2 _anchorPos;
    public int _milisecondDelay;
    public bool _inactiveAfterClick = true;

    public override Task Show()
    {
        Skip.Show(_alignment, _anchorPos, _milisecondDelay, _inactiveAfterClick);
        return Task.CompletedTask;
    }

    public override Task Hide()
    {
        Skip.Hide();
        return Task.CompletedTask;
    }

    TutorialSkip Skip => _skip ?? throw new InvalidOperationException("TutorialSkipSetting has no skip button: set _skip");
}
