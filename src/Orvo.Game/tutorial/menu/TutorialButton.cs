using Orvo.Engine.Objects;
using Orvo.Game.Meta.Shell;
using Orvo.Game.Tutorial.Engine;

namespace Orvo.Game.Tutorial.Menu;

/// Base of the menu tutorial's buttons: each does what the real control under it does, then advances its step.
public abstract class TutorialButton : Component
{
    public TutorialStep _tutorialStep = null!;

    protected void Next() =>
        (_tutorialStep ?? throw new InvalidOperationException($"{GetType().Name} has no step: set _tutorialStep")).Next();

    protected static void ChangeTab(TabBarState state) => UIPipeGlobal.Instance?.MainMenu?.OnTabChange(state);
}
