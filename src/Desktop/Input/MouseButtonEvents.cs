using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Barnrunner.Platform;
using Raylib_cs;

namespace Barnrunner.Desktop;

/// <summary>
/// Keeps every mouse-button change the window system delivers, in order, so that a click whose
/// press and release fall between two frames is not lost: the window library itself only keeps
/// the button's state at the end of its event poll. It listens in front of the library's own
/// button handler and hands every event on to it.
/// </summary>
public static unsafe class MouseButtonEvents
{
    /// <summary>The windowing layer's function that sets the button handler.</summary>
    public const string Setter = "glfwSetMouseButtonCallback";

    private const int Capacity = 256;
    private const int Press = 1;

    private static readonly (int Button, int Action)[] queue = new (int, int)[Capacity];
    private static int count;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> libraryHandler;

    /// <summary>True once the listener is in place; without it the input falls back on the polled state.</summary>
    public static bool Installed { get; private set; }

    /// <summary>Puts the listener in front of the open window's button handler; false (with the reason) where that cannot be done.</summary>
    public static bool Install(out string? reason)
    {
        reason = null;
        if (Installed) return true;
        if (!WindowLibrary.TrySetHandler(Setter, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnButton, out nint previous, out reason))
            return false;
        libraryHandler = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)previous;
        Installed = true;
        return true;
    }

    /// <summary>True while button changes wait to be replayed.</summary>
    public static bool HasEvents => count > 0;

    /// <summary>
    /// Replays the left button's recorded changes into <paramref name="input"/>, in order, at
    /// <paramref name="position"/>: at most one press a frame, so that a second click within one
    /// frame is kept for the next frame instead of being merged into the first. True when changes
    /// are still waiting, so the polled state must not overrule them this frame.
    /// </summary>
    public static bool ReplayLeftButton(InputState input, System.Numerics.Vector2 position)
    {
        int used = 0;
        bool pressed = false;
        for (; used < count; used++)
        {
            var (button, action) = queue[used];
            if (button != (int)MouseButton.Left) continue;
            if (action == Press && pressed) break;
            pressed |= action == Press;
            input.SetMouse(position, action == Press);
        }
        int left = 0;
        for (int i = used; i < count; i++)
            if (queue[i].Button == (int)MouseButton.Left) queue[left++] = queue[i];
        count = left;
        return left > 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        // A burst longer than the queue keeps its last changes' effect through the polled state.
        if (count < Capacity) queue[count++] = (button, action);
        if (libraryHandler != null) libraryHandler(window, button, action, mods);
    }
}
