using Orvo.Game.Core;
using Orvo.Game.Data.Player;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Battle.Flow;

/// What the battle scene takes from the folders above the battle: its lessons, the auto-play bot, its result
/// dialogs and the win dialog's parameter. GameSetup wires them; a battle built on a host whose composition
/// lacks one fails when it is built, naming the hook.
public static class BattleHooks
{
    /// Builds the lesson director of the player's battle.
    public static Func<IGamePlayTutorial>? BuildLessons
    {
        get => GameContext.CurrentOrNull?.Get<Slots>().BuildLessons;
        internal set => GameContext.Current.Get<Slots>().BuildLessons = value;
    }

    /// Adds the auto-play bot and its panel to the battle scene being built.
    public static Action? AddAutoPlay
    {
        get => GameContext.CurrentOrNull?.Get<Slots>().AddAutoPlay;
        internal set => GameContext.Current.Get<Slots>().AddAutoPlay = value;
    }

    /// The battle's result dialogs, registered in the scene's UI root.
    public static Func<IEnumerable<UIPopupLink>>? ResultScreens
    {
        get => GameContext.CurrentOrNull?.Get<Slots>().ResultScreens;
        internal set => GameContext.Current.Get<Slots>().ResultScreens = value;
    }

    /// The win dialog's parameter for a win its end has recorded.
    public static Func<StageWin, object>? WinParam
    {
        get => GameContext.CurrentOrNull?.Get<Slots>().WinParam;
        internal set => GameContext.Current.Get<Slots>().WinParam = value;
    }

    /// The hook <paramref name="name"/>, or an error naming it when the composition did not wire it.
    internal static T Require<T>(T? hook, string name) where T : Delegate =>
        hook ?? throw new InvalidOperationException($"The battle's hook {name} is not wired: GameSetup.Register wires it");

    sealed class Slots
    {
        public Func<IGamePlayTutorial>? BuildLessons;
        public Action? AddAutoPlay;
        public Func<IEnumerable<UIPopupLink>>? ResultScreens;
        public Func<StageWin, object>? WinParam;
    }
}
