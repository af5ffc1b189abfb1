// The desktop app runs this before its own start when DOTNET_STARTUP_HOOKS names this assembly: the kill test's
// children do. The runtime looks for exactly this class, in no namespace.
internal static class StartupHook
{
    public static void Initialize() => Orvo.Game.Tests.Player.WinningChild.Install();
}
