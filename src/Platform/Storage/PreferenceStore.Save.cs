using System.Buffers;
using System.Text.Json;

namespace Barnrunner.Platform;

// Saving: only a change is written, atomically, and a failure is kept visible until a save works.
public sealed partial class PreferenceStore
{
    private SaveFolderLock? folderLock;
    private ArrayBufferWriter<byte>? buffer;
    private readonly ArrayBufferWriter<byte> checksumScratch = new();
    private Utf8JsonWriter? writer;
    // what prefs.json holds, as this store writes it, when it holds a copy we loaded or wrote; a file
    // we did not read must never be rotated into the backup
    private byte[]? savedContent;
    private string? lastFailure;
    private int retryWait;
    private bool closed;

    /// <summary>Saves when a value changed; called by the engine at the end of every frame, so it costs nothing otherwise.</summary>
    public void FlushIfDirty()
    {
        if (!IsDirty) return;
        if (retryWait > 0)
        {
            retryWait--;
            return;
        }
        Flush();
    }

    /// <summary>
    /// Saves now when a value changed, atomically (called at exit). When the disk cannot be written the
    /// values stay in memory, <see cref="SaveProblem"/> says why, one error line is logged, and the store
    /// tries again at the next change, a few seconds of frames later, and at exit.
    /// </summary>
    public void Flush()
    {
        if (directory == null)
        {
            IsDirty = false;
            return;
        }
        if (!IsDirty || notSavingReason != null || closed || IsHeld) return;
        try
        {
            Save();
        }
        catch (SaveFolderInUseException e)
        {
            notSavingReason = "another copy of the game is using the save folder";
            log.Error(e.Message);
            return;
        }
        catch (Exception e) when (IsFileError(e))
        {
            SaveFailed(Reason(e));
            return;
        }
        IsDirty = false;
        retryWait = 0;
        if (lastFailure != null)
        {
            lastFailure = null;
            log.Info($"Preferences saved to {realPath}; saving works again");
        }
    }

    private void Save()
    {
        CreateSaveFolder();
        TakeFolderLock();
        var data = Serialize();
        if (savedContent != null && data.SequenceEqual(savedContent)) return;

        if (files.Exists(tempPath)) files.Delete(tempPath);
        try
        {
            using (var stream = files.CreateNew(tempPath))
            {
                files.Write(stream, data);
                files.FlushToDisk(stream);
            }
            if (savedContent != null && files.Exists(realPath))
            {
                files.Replace(tempPath, realPath, backupPath);
            }
            else
            {
                // something we never read appeared in the save's place: keep it
                if (files.Exists(realPath)) SetAside(realPath);
                files.Move(tempPath, realPath, overwrite: false);
            }
        }
        catch
        {
            TryDelete(tempPath);
            throw;
        }
        savedContent = data.ToArray();
    }

    private void CreateSaveFolder()
    {
        try
        {
            files.CreateDirectory(directory!);
        }
        catch (Exception e) when (IsFileError(e))
        {
            throw new SaveRefusedException(FolderCannotBeCreated(e), e);
        }
    }

    private string FolderCannotBeCreated(Exception e) => $"the save folder {directory} cannot be created ({Reason(e)})";

    // A folder that could not be locked at the start (read-only then) is locked before its first write.
    private void TakeFolderLock()
    {
        if (folderLock != null) return;
        var taken = SaveFolderLock.Acquire(directory!);
        if (taken.Problem != null) throw new SaveRefusedException($"the save folder cannot be locked: {taken.Problem}", null);
        folderLock = taken;
    }

    private ReadOnlySpan<byte> Serialize()
    {
        buffer ??= new ArrayBufferWriter<byte>();
        buffer.ResetWrittenCount();
        if (writer == null) writer = new Utf8JsonWriter(buffer, PreferenceFile.WriterOptions);
        else writer.Reset(buffer);
        PreferenceFile.Write(writer, values, PreferenceFile.Checksum(values, checksumScratch));
        return buffer.WrittenSpan;
    }

    private void TryDelete(string file)
    {
        try
        {
            files.Delete(file);
        }
        catch (Exception e) when (IsFileError(e))
        {
            // a leftover temporary file is ignored when loading and removed before the next save
        }
    }

    private void SaveFailed(string reason)
    {
        retryWait = RetryFrames;
        bool first = lastFailure == null;
        lastFailure = reason;
        if (first) log.Error($"Preferences cannot be saved to {realPath} ({reason}); keeping them in memory");
    }

    /// <summary>The words a player reads after "Progress could not be saved: ".</summary>
    private string Reason(Exception e) => e switch
    {
        SaveRefusedException => e.Message,
        IOException { HResult: DiskFull } => "the disk is full",
        IOException { HResult: ReadOnlyDisk } => $"the save folder {directory} is on a read-only disk",
        UnauthorizedAccessException => $"no permission to write in the save folder {directory}",
        _ => e.Message,
    };

    // errno values that .NET reports as the HResult of an IOException on Linux
    private const int DiskFull = 28, ReadOnlyDisk = 30;

    // A failure whose message is already the player's reason.
    private sealed class SaveRefusedException(string reason, Exception? inner) : IOException(reason, inner);

    private static bool IsFileError(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;
}
