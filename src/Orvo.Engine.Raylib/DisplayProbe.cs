using System.Runtime.InteropServices;

namespace Orvo.Engine.RaylibBackend;

/// A connection of our own to the X display (on Linux the window goes through X11, directly or through the
/// desktop's X server under Wayland), opened before the window so that a missing display is a sentence for the
/// player rather than a crash. Elsewhere it does nothing.
internal sealed unsafe class DisplayProbe : IDisposable
{
    // A virtual display that has just lost its last client refuses connections while it resets, for a few
    // milliseconds: asked again soon, a start waits about as long as the reset does, within two seconds in all.
    const int Attempts = 400;
    const int RetryMs = 5;

    readonly delegate* unmanaged[Cdecl]<nint, int> _close;
    nint _connection;

    DisplayProbe(nint connection, delegate* unmanaged[Cdecl]<nint, int> close)
    {
        _connection = connection;
        _close = close;
    }

    /// The open connection; null with <paramref name="problem"/> set when there is no display to open.
    public static DisplayProbe? Open(out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux())
            return null;
        string display = Environment.GetEnvironmentVariable("DISPLAY") ?? "";
        if (display.Length == 0)
        {
            problem = "no window can be opened: there is no display ($DISPLAY is unset; --headless runs without one)";
            return null;
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)
            || !NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open)
            || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
        {
            problem = "no window can be opened: the X11 client library (libX11.so.6) is not installed";
            return null;
        }
        var openDisplay = (delegate* unmanaged[Cdecl]<nint, nint>)open;
        nint connection = openDisplay(0);
        for (int i = 1; connection == 0 && i < Attempts; i++)
        {
            Thread.Sleep(RetryMs);
            connection = openDisplay(0);
        }
        if (connection == 0)
        {
            problem = $"no window can be opened: the display {display} does not answer";
            return null;
        }
        var probe = new DisplayProbe(connection, (delegate* unmanaged[Cdecl]<nint, int>)close);
        if (NativeLibrary.TryGetExport(x11, "XResourceManagerString", out var resources))
            probe.Dpi = DpiSetting(Marshal.PtrToStringUTF8(((delegate* unmanaged[Cdecl]<nint, nint>)resources)(connection)));
        return probe;
    }

    /// The desktop's density setting (its Xft.dpi resource), from which the window takes its content scale;
    /// 96 when the desktop sets none.
    public float Dpi { get; private set; } = DefaultDpi;

    const float DefaultDpi = 96f;

    /// The Xft.dpi line of the desktop's resources, as the window layer reads it; 96 when absent or unreadable.
    internal static float DpiSetting(string? resources)
    {
        foreach (var line in (resources ?? "").Split('\n'))
        {
            int colon = line.IndexOf(':');
            if (colon > 0 && line.AsSpan(0, colon).Trim().SequenceEqual("Xft.dpi")
                && float.TryParse(line.AsSpan(colon + 1).Trim(), System.Globalization.NumberStyles.Float,
                    System.Globalization.CultureInfo.InvariantCulture, out float dpi) && dpi > 0f)
                return dpi;
        }
        return DefaultDpi;
    }

    public void Dispose()
    {
        if (_connection != 0)
            _close(_connection);
        _connection = 0;
    }
}
