using Orvo.Game.Core;

namespace Orvo.Game.Data.Player;

/// Where the highest completed stage goes when the profile loads it or a win raises it: the menus' feature
/// locks, above this folder. GameSetup wires it.
public static class StageProgress
{
    public static Action<int>? Changed
    {
        get => GameContext.CurrentOrNull?.Get<Slot>().Changed;
        internal set => GameContext.Current.Get<Slot>().Changed = value;
    }

    internal static void Report(int stage) =>
        (Changed ?? throw new InvalidOperationException("StageProgress.Changed is not wired: GameSetup.Register wires it"))(stage);

    sealed class Slot
    {
        public Action<int>? Changed;
    }
}
