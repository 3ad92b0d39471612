using System.Text;

namespace Barnrunner.Platform;

/// <summary>
/// Small text files of the game's own beside the save (replays, ghosts), read and written the same
/// safe way as the save: only regular files up to a limit are read, and a write goes to a freshly
/// created temporary file (never through a link left in its place) that is flushed and renamed over.
/// </summary>
public static class SafeTextFile
{
    /// <summary>The text of <paramref name="path"/>; null with the reason when it is missing, not a regular file, too large or unreadable.</summary>
    public static string? Read(string path, int limit, out string problem)
    {
        var file = DiskStoreFiles.Instance.Read(path, limit);
        switch (file.Kind)
        {
            case StoredFileKind.Read:
                try
                {
                    problem = "";
                    return new UTF8Encoding(false, true).GetString(file.Data);
                }
                catch (DecoderFallbackException)
                {
                    problem = "it is not UTF-8 text";
                    return null;
                }
            case StoredFileKind.Missing:
                problem = "it does not exist";
                return null;
            default:
                problem = file.Problem;
                return null;
        }
    }

    /// <summary>Writes <paramref name="text"/> to <paramref name="path"/> whole or not at all; null, or the reason it failed.</summary>
    public static string? Write(string path, string text)
    {
        var files = DiskStoreFiles.Instance;
        string temp = path + ".tmp";
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder != null) files.CreateDirectory(folder);
            files.Delete(temp);
            using (var stream = files.CreateNew(temp))
            {
                files.Write(stream, Encoding.UTF8.GetBytes(text));
                files.FlushToDisk(stream);
            }
            files.Move(temp, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            try { files.Delete(temp); }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
            return e.Message;
        }
    }
}
