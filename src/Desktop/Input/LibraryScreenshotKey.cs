using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Barnrunner.Desktop;

/// <summary>
/// Keeps F12 away from the window library, which on its own would write a screenshot (or, with
/// Ctrl, start recording a GIF) into the directory the game was started from. The game's own F12
/// shot goes to the save folder, so the key is listened to here, in front of the library's key
/// handler, and every other key is handed on to it.
/// </summary>
public static unsafe class LibraryScreenshotKey
{
    /// <summary>The windowing layer's function that sets the key handler.</summary>
    public const string Setter = "glfwSetKeyCallback";

    private const int Release = 0, Press = 1;
    private const int F12 = (int)KeyboardKey.F12;

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> libraryHandler;
    private static bool held, pressed;

    /// <summary>True once F12 is kept from the library; the input then reads it from <see cref="Read"/>.</summary>
    public static bool Installed { get; private set; }

    /// <summary>Puts the listener in front of the open window's key handler; false (with the reason) where that cannot be done.</summary>
    public static bool Install(out string? reason)
    {
        reason = null;
        if (Installed) return true;
        if (!WindowLibrary.TrySetHandler(Setter, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)&OnKey, out nint previous, out reason))
            return false;
        libraryHandler = (delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)previous;
        Installed = true;
        return true;
    }

    /// <summary>F12 since the last read: whether it went down (a tap between two frames included) and whether it is held now.</summary>
    public static (bool Pressed, bool Held) Read()
    {
        var state = (pressed, held);
        pressed = false;
        return state;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        if (key == F12)
        {
            if (action == Press) pressed = held = true;
            else if (action == Release) held = false;
            return;
        }
        if (libraryHandler != null) libraryHandler(window, key, scancode, action, mods);
    }
}
