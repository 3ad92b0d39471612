using System.Globalization;

namespace Barnrunner.Platform;

// Opening the save: the file, else its backup, else nothing; whatever could not be read is kept.
public sealed partial class PreferenceStore
{
    // prefs.json in the save directory; the real file and its companions may sit elsewhere when it is a link
    private readonly string path = "";
    private string realPath = "";
    private string backupPath = "";
    private string tempPath = "";
    // set for the whole session when a file that may be fine could not be read or set aside
    private string? notSavingReason;

    private void UseRealFile(string file)
    {
        realPath = file;
        backupPath = file + BackupSuffix;
        tempPath = file + TempSuffix;
    }

    private const string BackupSuffix = ".bak", TempSuffix = ".tmp";

    private void Load()
    {
        try
        {
            files.CreateDirectory(directory!);
        }
        catch (Exception e) when (IsFileError(e))
        {
            SaveFailed(FolderCannotBeCreated(e));
            return;
        }

        string? target = LinkTargetOf(path);
        var file = files.Read(path, PreferenceFile.SizeLimit);
        // a link to a save is followed to it; a link to anything else is set aside like any other damage
        if (target != null && file.Kind is StoredFileKind.Read or StoredFileKind.Missing) UseRealFile(target);

        string state;
        switch (file.Kind)
        {
            case StoredFileKind.Missing:
                if (!files.Exists(backupPath)) return;
                // no prefs.json beside a backup means a save stopped half-way inside the replace
                state = $"{path} is missing";
                break;
            case StoredFileKind.Unreadable:
                notSavingReason = $"{path} cannot be read ({file.Problem}); it is left as it is, and this game is not saved";
                state = $"{path} cannot be read ({file.Problem}); nothing will be saved";
                break;
            default:
                string? problem = file.Kind == StoredFileKind.Read ? Parse(file.Data) : file.Problem;
                if (problem == null)
                {
                    savedContent = Serialize().ToArray();
                    return;
                }
                state = $"{path} is damaged ({problem})" + SetAside(file.Kind == StoredFileKind.Read ? realPath : path);
                break;
        }
        LoadBackup(state, file.Kind == StoredFileKind.Missing ? "missing" : file.Kind == StoredFileKind.Unreadable ? "unreadable" : "damaged");
    }

    private void LoadBackup(string state, string what)
    {
        var backup = files.Read(backupPath, PreferenceFile.SizeLimit);
        string? problem = backup.Kind switch
        {
            StoredFileKind.Missing => null,
            StoredFileKind.Read => Parse(backup.Data),
            _ => backup.Problem,
        };
        if (backup.Kind == StoredFileKind.Read && problem == null)
        {
            log.Error($"Preferences file {state}; using the backup {backupPath}");
            notices.Add($"The saved progress was {what}; the backup copy was loaded.");
            Recovery = PreferenceRecovery.BackupLoaded;
            // the next save puts a whole prefs.json back
            if (notSavingReason == null) IsDirty = true;
            return;
        }
        if (backup.Kind == StoredFileKind.Missing)
        {
            log.Error($"Preferences file {state} and there is no backup; starting with empty preferences");
        }
        else
        {
            string kept = backup.Kind == StoredFileKind.Unreadable ? LeaveAlone(backupPath, problem!) : SetAside(backupPath);
            log.Error($"Preferences file {state} and the backup {backupPath} is damaged too ({problem}){kept}; starting with empty preferences");
        }
        if (notSavingReason != null) return;
        notices.Add($"The saved progress was {what} and no backup could be read; starting afresh.");
        Recovery = PreferenceRecovery.StartedAfresh;
    }

    private string LeaveAlone(string file, string problem)
    {
        notSavingReason ??= $"{file} cannot be read ({problem}); it is left as it is, and this game is not saved";
        return "; it is left as it is and nothing will be saved";
    }

    /// <summary>Parses a whole file into the store; null on success, else why it was refused (and the store is left empty).</summary>
    private string? Parse(byte[] data)
    {
        if (PreferenceFile.TryRead(data, values, out string problem)) return null;
        values.Clear();
        return problem;
    }

    /// <summary>
    /// Moves a damaged file to <c>&lt;name&gt;.damaged-&lt;time&gt;</c> so that no save can overwrite it;
    /// returns the words for the log line. When it cannot be moved, the session is not saved.
    /// </summary>
    private string SetAside(string file)
    {
        string folder = Path.GetDirectoryName(file)!, name = Path.GetFileName(file);
        string stamp = DateTime.UtcNow.ToString(StampFormat, CultureInfo.InvariantCulture);
        // numbered past every copy of the same second, so a copy is never mistaken for an older one
        int number = 1 + DamagedCopies(folder, name).Where(c => c.Stamp == stamp).Select(c => c.Number).DefaultIfEmpty(0).Max();
        string aside = file + DamagedInfix + stamp + (number > 1 ? "-" + number.ToString(CultureInfo.InvariantCulture) : "");
        try
        {
            files.Move(file, aside, overwrite: false);
        }
        catch (Exception e) when (IsFileError(e))
        {
            notSavingReason ??= $"{file} is damaged and cannot be set aside ({Reason(e)}); it is left as it is, and this game is not saved";
            return $"; it cannot be set aside ({Reason(e)}) and nothing will be saved";
        }
        notices.Add($"A damaged save was kept as {Path.GetFileName(aside)}.");
        RemoveOldDamagedCopies(folder);
        return $"; kept as {aside}";
    }

    private const string StampFormat = "yyyyMMdd-HHmmss";

    // The damaged copies of the save and of its backup, oldest first.
    private List<(string Name, string Stamp, int Number)> DamagedCopies(string folder, string prefix)
    {
        var copies = new List<(string Name, string Stamp, int Number)>();
        try
        {
            foreach (var name in files.List(folder, prefix))
            {
                int at = name.IndexOf(DamagedInfix, StringComparison.Ordinal);
                if (at < 0) continue;
                string suffix = name[(at + DamagedInfix.Length)..];
                if (suffix.Length < StampFormat.Length) continue;
                string stamp = suffix[..StampFormat.Length];
                int number = suffix.Length > StampFormat.Length + 1
                    && int.TryParse(suffix.AsSpan(StampFormat.Length + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : 1;
                copies.Add((name, stamp, number));
            }
        }
        catch (Exception e) when (IsFileError(e))
        {
            // an unlisted folder has no copies to count
        }
        copies.Sort((a, b) => a.Stamp != b.Stamp ? string.CompareOrdinal(a.Stamp, b.Stamp) : a.Number.CompareTo(b.Number));
        return copies;
    }

    private void RemoveOldDamagedCopies(string folder)
    {
        var copies = DamagedCopies(folder, Path.GetFileName(realPath));
        for (int i = 0; i < copies.Count - KeptDamagedCopies; i++) TryDelete(Path.Combine(folder, copies[i].Name));
    }

    private string? LinkTargetOf(string file)
    {
        try
        {
            return files.LinkTarget(file);
        }
        catch (Exception e) when (IsFileError(e))
        {
            // a link that cannot be resolved (a loop) cannot be read either, which Read reports
            return null;
        }
    }
}
