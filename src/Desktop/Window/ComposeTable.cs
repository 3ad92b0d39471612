using System.Runtime.InteropServices;

namespace Barnrunner.Desktop;

/// <summary>
/// On X11 the window library opens an input method as the window opens, and the input method reads
/// the locale's whole compose table (thousands of lines, a fifth of the window's opening time). The
/// game reads keys, never typed text, which is all the table serves: while the window opens, the
/// table is an empty file, unless the player has named one of their own.
/// </summary>
internal static class ComposeTable
{
    private const string Variable = "XCOMPOSEFILE";

    /// <summary>Points the input method at an empty table; true when it did, so that <see cref="Restore"/> undoes it.</summary>
    public static bool UseEmpty()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return false;
        if (Environment.GetEnvironmentVariable(Variable) != null || !File.Exists("/dev/null")) return false;
        // The native environment, which the input method reads; .NET's own copy is left alone.
        return setenv(Variable, "/dev/null", 0) == 0;
    }

    /// <summary>
    /// Takes the setting away again, so that nothing started later inherits it. Workers may read the
    /// environment meanwhile: the variable is its last entry, so taking it out moves no other one.
    /// </summary>
    public static void Restore() => unsetenv(Variable);

    [DllImport("libc")]
    private static extern int setenv([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);

    [DllImport("libc")]
    private static extern int unsetenv([MarshalAs(UnmanagedType.LPUTF8Str)] string name);
}
