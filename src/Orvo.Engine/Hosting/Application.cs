using System.Reflection;
using Orvo.Engine.Mathematics;

namespace Orvo.Engine.Hosting;

/// Facts about the running application, read from the current host.
public static class Application
{
    public static bool IsMobile => false;

    public static string Version =>
        Assembly.GetEntryAssembly()?.GetName().Version?.ToString(3) ?? "1.0.0";

    public static int ScreenWidth => GameHost.Current.Window.Width;

    public static int ScreenHeight => GameHost.Current.Window.Height;

    /// Dots per inch, 0 when unknown.
    public static float Dpi => GameHost.Current.Window.Dpi;

    /// The part of the screen free of notches and bars: on a desktop, the whole window.
    public static Rect SafeArea => new(0, 0, ScreenWidth, ScreenHeight);

    public static bool IsPortrait => ScreenHeight >= ScreenWidth;

    public static bool IsQuitting => GameHost.CurrentOrNull?.IsQuitRequested ?? false;

    public static void Quit() => GameHost.Current.RequestQuit();
}
