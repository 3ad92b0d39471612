using Microsoft.Win32.SafeHandles;

namespace Barnrunner.Platform;

/// <summary>
/// One game per save folder: an exclusive lock on <c>prefs.lock</c> in the folder, held for the
/// whole session and let go by the system when the process ends, however it ends.
/// </summary>
public sealed class SaveFolderLock : IDisposable
{
    /// <summary>Name of the lock file inside the save folder.</summary>
    public const string FileName = "prefs.lock";

    private readonly IDisposable? handle;

    private SaveFolderLock(string directory, IDisposable? handle, string? problem)
    {
        Directory = directory;
        this.handle = handle;
        Problem = problem;
    }

    /// <summary>The folder this lock holds.</summary>
    public string Directory { get; }

    /// <summary>
    /// Why the folder could not be locked although no other game holds it (a read-only folder): the
    /// game then runs, and its saves fail and say so. Null when the lock is held.
    /// </summary>
    public string? Problem { get; }

    /// <summary>
    /// Locks <paramref name="directory"/> (creating it when missing).
    /// </summary>
    /// <exception cref="SaveFolderInUseException">Another game holds the folder.</exception>
    public static SaveFolderLock Acquire(string directory)
    {
        string path = Path.Combine(directory, FileName);
        try
        {
            System.IO.Directory.CreateDirectory(directory);
            // a link in the lock's place is not ours to follow
            if (new FileInfo(path).LinkTarget != null) File.Delete(path);
            return new SaveFolderLock(directory, Take(path), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException && e is not SaveFolderInUseException)
        {
            return new SaveFolderLock(directory, null, $"{path} cannot be created ({e.Message})");
        }
    }

    private static IDisposable Take(string path)
    {
        if (!UnixFile.IsAvailable)
        {
            try
            {
                // .NET locks a file opened for no sharing against every other opener
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException e) when (File.Exists(path))
            {
                throw new SaveFolderInUseException(Path.GetDirectoryName(path)!, e);
            }
        }
        SafeFileHandle file = UnixFile.OpenLockFile(path);
        if (UnixFile.TryLock(file)) return file;
        file.Dispose();
        throw new SaveFolderInUseException(Path.GetDirectoryName(path)!, null);
    }

    /// <summary>Lets the folder go.</summary>
    public void Dispose() => handle?.Dispose();
}
