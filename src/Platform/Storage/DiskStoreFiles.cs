/*
 * Carries out the preference store's file operations on the real disk, mostly as thin calls into
 * System.IO. Reading is the guarded part: Read picks a checked or a portable route, both end in
 * ReadAtMost, and the outcome, disk refusals included, comes back as a StoredFile. The other calls
 * let their exceptions reach the caller. No state is kept between calls, so one shared instance is
 * enough.
 */
using Microsoft.Win32.SafeHandles;

namespace Barnrunner.Platform;

/// <summary>The store's file calls on the real disk.</summary>
internal sealed class DiskStoreFiles : IStoreFiles
{
    public static DiskStoreFiles Instance { get; } = new();

    public void CreateDirectory(string directory) => Directory.CreateDirectory(directory);

    /// <summary>
    /// File.Exists and Directory.Exists follow links and answer false for a dangling one; only the
    /// LinkTarget test still sees it.
    /// </summary>
    public bool Exists(string path) =>
        File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget != null;

    public string? LinkTarget(string path) =>
        new FileInfo(path).LinkTarget == null ? null : File.ResolveLinkTarget(Path.GetFullPath(path), returnFinalTarget: true)?.FullName;

    public StoredFile Read(string path, int limit)
    {
        try
        {
            return UnixFile.IsAvailable ? ReadChecked(path, limit) : ReadPortable(path, limit);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            // Both exceptions derive from IOException, so this catch must stay ahead of the next
            // one, or an absent file would be reported as unreadable.
            return StoredFile.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return StoredFile.Unreadable(e.Message);
        }
    }

    // The kind and length come from the opened file itself, so nothing can be swapped in between.
    private static StoredFile ReadChecked(string path, int limit)
    {
        using var handle = UnixFile.OpenForReading(path);
        var (regular, length) = UnixFile.Kind(handle);
        if (!regular) return StoredFile.NotASave(Directory.Exists(path) ? "it is a directory" : "it is not a regular file (a pipe or a device)");
        if (length > limit) return StoredFile.NotASave($"it is larger than {limit} bytes");
        return ReadAtMost(handle, limit);
    }

    // Without a way to ask an open file its kind: a pipe or a device has no length, so it is never opened.
    private static StoredFile ReadPortable(string path, int limit)
    {
        if (Directory.Exists(path)) return StoredFile.NotASave("it is a directory");
        var info = new FileInfo(path);
        if (!info.Exists) return StoredFile.Missing;
        if (info.Length == 0) return StoredFile.Of([]);
        if (info.Length > limit) return StoredFile.NotASave($"it is larger than {limit} bytes");
        using var handle = File.OpenHandle(path);
        return ReadAtMost(handle, limit);
    }

    // Reads one byte past the limit, so a file that grew since it was measured is caught without reading it all.
    private static StoredFile ReadAtMost(SafeFileHandle handle, int limit)
    {
        // With a limit of 4, a 6-byte file fills the 5-byte buffer; total 5 exceeds 4 and the file
        // is refused.
        var buffer = new byte[limit + 1];
        int total = 0;
        while (total < buffer.Length)
        {
            // A read may return fewer bytes than asked, so total serves as both buffer and file
            // offset until a read returns 0, the end of the file.
            int read = RandomAccess.Read(handle, buffer.AsSpan(total), total);
            if (read == 0) break;
            total += read;
        }
        if (total > limit) return StoredFile.NotASave($"it is larger than {limit} bytes");
        return StoredFile.Of(buffer[..total]);
    }

    /// <summary>
    /// A buffer size of 0 turns off FileStream's own buffering, so each write goes straight to the
    /// system.
    /// </summary>
    public Stream CreateNew(string path) =>
        new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);

    public void Write(Stream stream, ReadOnlySpan<byte> data) => stream.Write(data);

    /// <summary>
    /// The cast requires a stream made by CreateNew or another FileStream.
    /// </summary>
    public void FlushToDisk(Stream stream) => ((FileStream)stream).Flush(flushToDisk: true);

    public void Move(string source, string destination, bool overwrite)
    {
        // The overwrite flag reaches only the file branch; Directory.Move throws when the
        // destination exists.
        if (Directory.Exists(source)) Directory.Move(source, destination);
        else File.Move(source, destination, overwrite);
    }

    public void Replace(string source, string destination, string backup) =>
        File.Replace(source, destination, backup, ignoreMetadataErrors: true);

    public void Delete(string path) => File.Delete(path);

    /// <summary>
    /// As an iterator, it opens the directory only when enumerated, so disk errors surface in the
    /// caller's loop.
    /// </summary>
    public IEnumerable<string> List(string directory, string prefix)
    {
        foreach (var entry in Directory.EnumerateFileSystemEntries(directory))
        {
            string name = Path.GetFileName(entry);
            if (name.StartsWith(prefix, StringComparison.Ordinal)) yield return name;
        }
    }
}
