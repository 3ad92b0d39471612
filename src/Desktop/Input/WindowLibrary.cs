using System.Runtime.InteropServices;
using Raylib_cs;

namespace Barnrunner.Desktop;

/// <summary>
/// Finds functions of the windowing layer that the window library links in without exporting
/// them (its event handlers' setters), through the library file's symbol table. Linux only.
/// </summary>
internal static class WindowLibrary
{
    private const string Name = "libraylib";
    // an exported function whose place in memory tells where the library was loaded
    private const string Anchor = "InitWindow";

    // The library file's symbols read ahead on a worker (a few milliseconds of file reading); null until asked for.
    private static Task<(string? Path, Dictionary<string, ulong> Symbols)>? readAhead;

    /// <summary>
    /// Starts reading the symbols of <paramref name="setters"/> from the library file on a worker
    /// thread, so that <see cref="TrySetHandler"/> finds them read; the library must be loaded.
    /// </summary>
    public static void ReadAhead(params string[] setters)
    {
        if (!OperatingSystem.IsLinux() || readAhead != null) return;
        string[] names = [.. setters, Anchor];
        readAhead = Task.Run(() => LoadedLibraryPath() is string path ? (path, ElfSymbols.Find(path, names)) : ((string?)null, new Dictionary<string, ulong>()));
    }

    /// <summary>
    /// Sets the open window's event handler through the windowing layer's setter
    /// <paramref name="setter"/> (such as <c>glfwSetKeyCallback</c>); <paramref name="previous"/>
    /// is the library's own handler, to hand events on to. False with the reason where it cannot be done.
    /// </summary>
    public static unsafe bool TrySetHandler(string setter, nint handler, out nint previous, out string? reason)
    {
        previous = 0;
        nint set = Find(setter, out reason);
        if (set == 0) return false;
        previous = ((delegate* unmanaged[Cdecl]<nint, nint, nint>)set)((nint)Raylib.GetWindowHandle(), handler);
        return true;
    }

    // The address of the function in the loaded library, once a window is open; 0 with the reason where it cannot be found.
    private static unsafe nint Find(string function, out string? reason)
    {
        reason = null;
        if (!OperatingSystem.IsLinux())
        {
            reason = "only on Linux";
            return 0;
        }
        var ahead = readAhead?.GetAwaiter().GetResult();
        string? path = ahead?.Path ?? LoadedLibraryPath();
        if (path == null)
        {
            reason = "the window library is not loaded from a file";
            return 0;
        }
        var symbols = ahead is { Symbols: var read } && read.ContainsKey(function) ? read : ElfSymbols.Find(path, function, Anchor);
        if (!symbols.TryGetValue(function, out ulong offset) || !symbols.TryGetValue(Anchor, out ulong anchor))
        {
            reason = "the window library's symbols are not readable";
            return 0;
        }
        if (Raylib.GetWindowHandle() == null)
        {
            reason = "no window is open";
            return 0;
        }
        nint exported = NativeLibrary.GetExport(NativeLibrary.Load(path), Anchor);
        return exported - (nint)anchor + (nint)offset;
    }

    private static string? LoadedLibraryPath()
    {
        try
        {
            foreach (string line in File.ReadLines("/proc/self/maps"))
            {
                int slash = line.IndexOf('/');
                if (slash < 0) continue;
                string file = line[slash..];
                if (Path.GetFileName(file).StartsWith(Name + ".so", StringComparison.Ordinal)) return file;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return null;
    }
}
