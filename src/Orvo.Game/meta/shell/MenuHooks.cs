using Orvo.Game.Core;

namespace Orvo.Game.Meta.Shell;

/// What the main menu takes from the lessons above it: the lesson layer over the tab bar, and playing a lesson
/// chain from its first step. GameSetup wires them; a menu without lessons (a tool's) goes on as if each chain
/// had ended.
public static class MenuHooks
{
    /// Builds the menu lessons' layer over the tab bar.
    public static Action<TabBarGlobalManager>? BuildLessons
    {
        get => GameContext.CurrentOrNull?.Get<Slots>().BuildLessons;
        internal set => GameContext.Current.Get<Slots>().BuildLessons = value;
    }

    /// Plays the chain that starts at the step; completes when the chain ends.
    public static Func<string, Task>? PlayLesson
    {
        get => GameContext.CurrentOrNull?.Get<Slots>().PlayLesson;
        internal set => GameContext.Current.Get<Slots>().PlayLesson = value;
    }

    sealed class Slots
    {
        public Action<TabBarGlobalManager>? BuildLessons;
        public Func<string, Task>? PlayLesson;
    }
}
