using System.Runtime.InteropServices;

namespace Barnrunner.Desktop;

/// <summary>
/// Loads Mesa's GL driver on a worker thread as the game starts, so that the window, when it asks for
/// its GL context a moment later, finds the library mapped and linked (a fifth of the window's
/// opening time on a software-GL machine). Mesa's drivers are one file under many names, so loading
/// it by one name serves them all. Where there is no Mesa, nothing is loaded.
/// </summary>
internal static class GraphicsDriver
{
    private const string Vendor = "libGLX_mesa.so.0";
    private const string Driver = "swrast_dri.so";

    /// <summary>Starts the load; the task never faults, and nothing is unloaded again (the window needs it).</summary>
    public static Task LoadAhead()
    {
        if (!OperatingSystem.IsLinux()) return Task.CompletedTask;
        return Task.Run(static () =>
        {
            try
            {
                if (!NativeLibrary.TryLoad(Vendor, out _)) return;
                foreach (string dir in DriverDirectories())
                    if (NativeLibrary.TryLoad(Path.Combine(dir, Driver), out _)) return;
            }
            catch (Exception)
            {
                // The window loads what it needs itself; only the head start is lost.
            }
        });
    }

    // Where Mesa looks: the directories the player named, else "dri" beside its GLX library.
    private static IEnumerable<string> DriverDirectories()
    {
        string? named = Environment.GetEnvironmentVariable("LIBGL_DRIVERS_PATH");
        if (!string.IsNullOrEmpty(named))
        {
            foreach (string dir in named.Split(':', StringSplitOptions.RemoveEmptyEntries)) yield return dir;
            yield break;
        }
        foreach (string line in File.ReadLines("/proc/self/maps"))
        {
            int at = line.IndexOf('/');
            if (at < 0 || !line.EndsWith(".so.0.0.0", StringComparison.Ordinal) || !line.Contains("/libGLX_mesa.", StringComparison.Ordinal)) continue;
            yield return Path.Combine(Path.GetDirectoryName(line[at..])!, "dri");
            yield break;
        }
    }
}
