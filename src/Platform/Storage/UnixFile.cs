using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Barnrunner.Platform;

/// <summary>
/// The few Linux calls the store needs and .NET does not offer: opening without ever blocking (a
/// named pipe in the save's place would otherwise hang the start), asking an open file what kind it
/// is, and a lock that fails at once when another process holds it. Elsewhere <see cref="IsAvailable"/>
/// is false and the callers use plain .NET file calls.
/// </summary>
internal static class UnixFile
{
    // Same values on x64, arm64 and riscv64; other Linux ports number them differently.
    private const int ReadOnly = 0, ReadWrite = 2, Create = 0x40, NonBlocking = 0x800, CloseOnExec = 0x80000;
    private const int EmptyPath = 0x1000;
    private const uint WantTypeAndSize = 0x1 | 0x200;
    private const int ModeOffset = 28, SizeOffset = 40, StatxSize = 256;
    private const int TypeMask = 0xF000, RegularType = 0x8000;
    private const int LockExclusive = 2, LockNonBlocking = 4;
    private const int WouldBlock = 11;

    public static bool IsAvailable { get; } = OperatingSystem.IsLinux()
        && RuntimeInformation.ProcessArchitecture is Architecture.X64 or Architecture.Arm64 or Architecture.RiscV64;

    /// <summary>Opens for reading without waiting for a writer; follows links. Throws like .NET when it cannot.</summary>
    public static SafeFileHandle OpenForReading(string path) => Open(path, ReadOnly | NonBlocking | CloseOnExec, 0);

    /// <summary>Opens or creates a lock file without waiting (mode 0644).</summary>
    public static SafeFileHandle OpenLockFile(string path) => Open(path, ReadWrite | Create | NonBlocking | CloseOnExec, 0b110_100_100);

    /// <summary>Whether the open file is a regular file, and its length in bytes.</summary>
    public static (bool IsRegular, long Length) Kind(SafeFileHandle handle)
    {
        var buffer = new byte[StatxSize];
        if (statx((int)handle.DangerousGetHandle(), "", EmptyPath, WantTypeAndSize, buffer) != 0) throw LastError("");
        int mode = BitConverter.ToUInt16(buffer, ModeOffset);
        return ((mode & TypeMask) == RegularType, (long)BitConverter.ToUInt64(buffer, SizeOffset));
    }

    /// <summary>Takes the exclusive lock of an open file; false when another open file holds it.</summary>
    public static bool TryLock(SafeFileHandle handle)
    {
        if (flock((int)handle.DangerousGetHandle(), LockExclusive | LockNonBlocking) == 0) return true;
        if (Marshal.GetLastPInvokeError() == WouldBlock) return false;
        throw LastError("");
    }

    private static SafeFileHandle Open(string path, int flags, int mode)
    {
        int fd = open(path, flags, mode);
        if (fd < 0) throw LastError(path);
        return new SafeFileHandle(fd, ownsHandle: true);
    }

    // The same exception types .NET throws for these errors, so callers catch one family.
    private static Exception LastError(string path)
    {
        int errno = Marshal.GetLastPInvokeError();
        string message = Marshal.GetPInvokeErrorMessage(errno) + (path.Length > 0 ? $" : '{path}'" : "");
        return errno switch
        {
            1 or 13 => new UnauthorizedAccessException(message),
            2 => new FileNotFoundException(message, path),
            _ => new IOException(message, errno),
        };
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int directory, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] buffer);

    [DllImport("libc", SetLastError = true)]
    private static extern int flock(int fd, int operation);
}
