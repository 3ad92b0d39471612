namespace Barnrunner.Platform.Tests.Storage;

/// <summary>
/// The real disk with faults on demand: the N-th call that changes the disk fails (a write that
/// fails has written half its bytes, as a full disk does), named files read as unreadable, or every
/// change is refused.
/// </summary>
internal sealed class FaultyFiles : IStoreFiles
{
    private readonly IStoreFiles disk = DiskStoreFiles.Instance;

    /// <summary>Number of the change call that fails, counting from 1; 0 fails none.</summary>
    public int FailAt { get; set; }

    /// <summary>Change calls made so far.</summary>
    public int Calls { get; private set; }

    /// <summary>Names of the calls made, in order ("CreateNew", "Write", ...).</summary>
    public List<string> Log { get; } = new();

    /// <summary>Files that read as unreadable, as with no read permission.</summary>
    public HashSet<string> Unreadable { get; } = new();

    /// <summary>The exception every change call throws while set (a read-only folder, a full disk).</summary>
    public Func<Exception>? RefuseAll { get; set; }

    public static Exception DiskFull() => new IOException("No space left on device", 28);
    public static Exception ReadOnlyFolder() => new UnauthorizedAccessException("Access to the path is denied.");

    private void Change(string call)
    {
        Calls++;
        Log.Add(call);
        if (RefuseAll != null) throw RefuseAll();
        if (Calls == FailAt) throw DiskFull();
    }

    public void CreateDirectory(string directory) => disk.CreateDirectory(directory);
    public bool Exists(string path) => disk.Exists(path);
    public string? LinkTarget(string path) => disk.LinkTarget(path);
    public IEnumerable<string> List(string directory, string prefix) => disk.List(directory, prefix);

    public StoredFile Read(string path, int limit) =>
        Unreadable.Contains(path) ? StoredFile.Unreadable("Permission denied") : disk.Read(path, limit);

    public Stream CreateNew(string path)
    {
        Change(nameof(CreateNew));
        return disk.CreateNew(path);
    }

    public void Write(Stream stream, ReadOnlySpan<byte> data)
    {
        Calls++;
        Log.Add(nameof(Write));
        if (RefuseAll != null) throw RefuseAll();
        if (Calls != FailAt)
        {
            disk.Write(stream, data);
            return;
        }
        disk.Write(stream, data[..(data.Length / 2)]);
        throw DiskFull();
    }

    public void FlushToDisk(Stream stream)
    {
        Change(nameof(FlushToDisk));
        disk.FlushToDisk(stream);
    }

    public void Move(string source, string destination, bool overwrite)
    {
        Change(nameof(Move));
        disk.Move(source, destination, overwrite);
    }

    public void Replace(string source, string destination, string backup)
    {
        Change(nameof(Replace));
        disk.Replace(source, destination, backup);
    }

    public void Delete(string path)
    {
        Change(nameof(Delete));
        disk.Delete(path);
    }
}
