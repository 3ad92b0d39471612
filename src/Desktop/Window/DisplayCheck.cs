using System.Runtime.InteropServices;

namespace Barnrunner.Desktop;

/// <summary>
/// Finds out whether the X display can be reached before the window library tries: when it cannot,
/// the library goes on to set up GL without a context and the process dies with a segmentation
/// fault, instead of the game saying what is wrong.
/// </summary>
internal sealed unsafe class DisplayCheck : IDisposable
{
    private const string X11 = "libX11.so.6";

    private readonly delegate* unmanaged[Cdecl]<nint, int> close;
    private nint display;

    private DisplayCheck(nint display, delegate* unmanaged[Cdecl]<nint, int> close)
    {
        this.display = display;
        this.close = close;
    }

    /// <summary>
    /// Connects to the display; null with the reason when it does not answer. The connection is
    /// held until disposed, after the window has opened its own: a display server may take tens of
    /// milliseconds to take a new client right after one has left.
    /// </summary>
    public static DisplayCheck? Connect(out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(X11, out nint x11)) return null;
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out nint open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out nint close)) return null;
        nint display = ((delegate* unmanaged[Cdecl]<nint, nint>)open)(0);
        if (display != 0) return new DisplayCheck(display, (delegate* unmanaged[Cdecl]<nint, int>)close);
        string? name = Environment.GetEnvironmentVariable("DISPLAY");
        problem = string.IsNullOrEmpty(name) ? "there is no X display (DISPLAY is not set)" : $"the X display \"{name}\" does not answer";
        return null;
    }

    public void Dispose()
    {
        if (display == 0) return;
        close(display);
        display = 0;
    }
}
