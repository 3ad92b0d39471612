using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Barnrunner.Desktop;

/// <summary>
/// Keeps the display system's errors from ending the game on the spot. Left alone, the X library
/// ends the process at once when the window is destroyed from outside (an error on the next
/// drawing call) or the connection to the display is cut (the desktop killed the client, the X
/// server stopped), so nothing is saved and no report is printed. Here a destroyed window makes
/// the game close as through its close button, and a cut connection runs the game's ending, which
/// saves and ends the process itself.
/// </summary>
internal static unsafe class DisplayErrors
{
    private const string X11 = "libX11.so.6";
    private const byte BadWindow = 3, BadDrawable = 9;

    private static delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int> previousHandler;
    private static bool installed, ending;

    /// <summary>Why the window went away from outside; null while it is there.</summary>
    public static string? WindowLost { get; private set; }

    /// <summary>Run when the connection to the display is cut; it must end the process (else the X library ends it with status 1).</summary>
    public static Action? ConnectionLost { get; set; }

    /// <summary>Puts the handlers in place once the window is open (the window library sets its own while it opens).</summary>
    public static void Install()
    {
        if (installed || !OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(X11, out nint x11)) return;
        // the same library, loaded once, as the window library's: its handlers are process-wide
        if (!NativeLibrary.TryGetExport(x11, "XSetErrorHandler", out nint setError)
            || !NativeLibrary.TryGetExport(x11, "XSetIOErrorHandler", out nint setConnectionError)) return;
        previousHandler = ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int>, delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int>>)setError)(&OnError);
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int>, nint>)setConnectionError)(&OnConnectionLost);
        installed = true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(nint display, ErrorEvent* error)
    {
        // once the window is gone, every request about it fails, in whatever way
        if (WindowLost != null) return 0;
        if (error->ErrorCode is BadWindow or BadDrawable)
        {
            WindowLost = $"X error {error->ErrorCode} on request {error->RequestCode}: the window no longer exists";
            return 0;
        }
        // any other error is as fatal as it always was
        return previousHandler != null ? previousHandler(display, error) : 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnConnectionLost(nint display)
    {
        if (ending) return 0;
        ending = true;
        WindowLost ??= "the connection to the display was lost";
        try
        {
            ConnectionLost?.Invoke();
        }
        catch (Exception e)
        {
            // an exception must not cross back into the X library
            Console.Error.WriteLine(e);
        }
        return 0;
    }

    // XErrorEvent on 64-bit Linux.
    [StructLayout(LayoutKind.Sequential)]
    private struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }
}
