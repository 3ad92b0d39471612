/*
 * Starts a store on damaged, missing, linked or half-written save files and checks which copy it
 * loads, what it logs and what it leaves on disk. Tests plant files through SaveDirectory, open a
 * store, then save again to see that prefs.json and its backup rotate properly. Gold under "Altin"
 * serves as the marker: each planted copy gets its own number, so the value read tells which copy
 * was used. GoldIn reads the files without the store, and Signed produces a file as the store
 * itself writes it.
 */
using System.Text;
using System.Text.Json;

namespace Barnrunner.Platform.Tests.Storage;

public sealed class PreferenceStoreRecoveryTests : IDisposable
{
    /// <summary>
    /// Cut off inside a key name, so it is not valid JSON. It is a constant because the InlineData
    /// rows need one.
    /// </summary>
    private const string Truncated = "{\"format\":1,\"ints\":{\"Al";

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each row works in its own
    /// directory and log, and Dispose removes them afterwards.
    /// </summary>
    private readonly SaveDirectory save = new();

    public void Dispose() => save.Dispose();

    /// <summary>
    /// Each row pairs a name, used as the failure message, with the raw bytes of the file. None of
    /// the rows holds gold 7, the number the test puts in the backup.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles()
    {
        var data = new TheoryData<string, byte[]>();
        void Add(string name, string text) => data.Add(name, Encoding.UTF8.GetBytes(text));
        Add("empty", "");
        Add("truncated", Truncated);
        Add("not an object", "[1,2]");
        Add("no format", "{\"ints\":{\"Altin\":1}}");
        Add("newer format", "{\"format\":2,\"ints\":{\"Altin\":1}}");
        Add("int written as text", "{\"format\":1,\"ints\":{\"Altin\":\"35\"}}");
        Add("int with a fraction", "{\"format\":1,\"ints\":{\"Altin\":1.5}}");
        Add("int beyond 32 bits", "{\"format\":1,\"ints\":{\"Altin\":3000000000}}");
        Add("float written as a word", "{\"format\":1,\"floats\":{\"VolumeSet\":\"loud\"}}");
        Add("string written as a number", "{\"format\":1,\"strings\":{\"_language\":5}}");
        Add("section not an object", "{\"format\":1,\"ints\":[]}");
        Add("key under two types", "{\"format\":1,\"ints\":{\"Altin\":1},\"strings\":{\"Altin\":\"1\"}}");
        // Built from bytes because 0xFF never occurs in UTF-8, so encoding a string could not
        // produce it.
        data.Add("invalid UTF-8", [.. Encoding.UTF8.GetBytes("{\"format\":1,\"strings\":{\"a\":\""), 0xFF, .. "\"}}"u8.ToArray()]);
        // damage that still parses
        Add("renamed section", "{\"format\":1,\"gold\":{\"Altin\":9},\"floats\":{},\"strings\":{}}");
        // The slice [..^1] drops the closing brace so that one more member can be appended and the
        // object closed again.
        Add("unknown top-level name", SaveDirectory.Saved(9)[..^1] + ",\"extra\":1}");
        Add("missing section", "{\"format\":1,\"ints\":{\"Altin\":9},\"floats\":{}}");
        Add("section twice", "{\"format\":1,\"ints\":{},\"ints\":{\"Altin\":9},\"floats\":{},\"strings\":{}}");
        // The text searched for includes the space the store writes after a colon. If that layout
        // changed, Replace would match nothing, the file would stay valid, and the test would read
        // 9 instead of 7.
        Add("checksum does not match", Signed(9).Replace("\"Altin\": 9", "\"Altin\": 90"));
        Add("checksum not text", SaveDirectory.Saved(9)[..^1] + ",\"checksum\":5}");
        // 1 << 20 is 1,048,576 characters of padding, which puts the file over 1 MiB once the rest
        // is added.
        Add("larger than the limit", SaveDirectory.Saved(9)[..^1] + ",\"strings\":{\"pad\":\"" + new string('x', 1 << 20) + "\"}}");
        return data;
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void Open_UsesTheBackupAndKeepsTheDamagedFile_WhenPrefsJsonIsDamaged(string damage, byte[] content)
    {
        File.WriteAllBytes(save.File, content);
        SaveDirectory.Put(save.Backup, SaveDirectory.Saved(7));

        var store = save.Open();

        Assert.True(store.GetInt("Altin") == 7, damage);
        var error = Assert.Single(save.Log.Lines, l => l.IsError);
        Assert.Contains(save.File + " is damaged", error.Text);
        Assert.Contains("using the backup " + save.Backup, error.Text);
        // Falling back to the backup is reported as a notice and not as a save problem, because
        // the store can still save.
        Assert.Null(store.SaveProblem);
        Assert.Contains(store.Notices, n => n.Contains("backup"));

        // the damaged bytes are set aside before anything is written, and no save touches them
        string aside = Assert.Single(save.DamagedCopies());
        Assert.StartsWith(PreferenceStore.FileName + PreferenceStore.DamagedInfix, aside);
        // Two saves are needed to pass through both files: the first leaves 8 in prefs.json, the
        // second writes 9 there and moves 8 to the backup. The copy set aside must survive both.
        store.SetInt("Altin", 8);
        store.Flush();
        store.SetInt("Altin", 9);
        store.Flush();
        Assert.Equal(content, File.ReadAllBytes(Path.Combine(save.Root, aside)));
        Assert.Equal(9, GoldIn(save.File));
        Assert.Equal(8, GoldIn(save.Backup));
    }

    [Fact]
    public void Open_ReadsAFileAsItStands_WhenItHasNoChecksumOrAMatchingOne()
    {
        // a person may reformat the file and keep the checksum: it covers the values, not the spacing
        SaveDirectory.Put(save.File, Signed(9).Replace("\n", "").Replace("  ", ""));
        // The numbers 9, 10 and 11 differ so that each open proves it read the file just planted
        // and not an earlier one.
        Assert.Equal(9, save.Open().GetInt("Altin"));
        SaveDirectory.Put(save.File, "{\"format\":1,\"ints\":{\"Altin\":10},\"floats\":{},\"strings\":{}}");
        Assert.Equal(10, save.Open().GetInt("Altin"));
        // the checksum line deleted by hand, its comma left behind
        var lines = Signed(11).Split('\n').Where(l => !l.Contains("\"checksum\"")).ToArray();
        // The checksum is the last member, so without its line a comma stands right before the
        // closing brace. This loads only if the reader accepts a trailing comma.
        SaveDirectory.Put(save.File, string.Join('\n', lines));
        Assert.Equal(11, save.Open().GetInt("Altin"));
        Assert.Equal(0, save.ErrorCount);
        Assert.Empty(save.DamagedCopies());
    }

    [Fact]
    public void Open_KeepsOnlyTheNewestDamagedCopies_WhenDamageRepeats()
    {
        // Writes three more damaged files than are kept, with i appended to tell them apart. For a
        // limit of N they are numbered 0 to N + 2, and the one numbered N + 2 must be among those
        // left.
        for (int i = 0; i < PreferenceStore.KeptDamagedCopies + 3; i++)
        {
            SaveDirectory.Put(save.File, Truncated + i);
            save.Open();
        }
        var kept = save.DamagedCopies();
        Assert.Equal(PreferenceStore.KeptDamagedCopies, kept.Length);
        Assert.Contains(kept, name => File.ReadAllText(Path.Combine(save.Root, name)) == Truncated + (PreferenceStore.KeptDamagedCopies + 2));
    }

    public enum SpecialFile { Directory, NamedPipe, LinkToEndlessDevice, LinkToDirectory }

    /// <summary>
    /// Merely trying to read some of these would hang the game: opening a pipe without a writer
    /// blocks, and /dev/zero has no end. The store therefore has to look at the kind of file first.
    /// The pipe and the device exist on Unix systems only.
    /// </summary>
    [Theory]
    [InlineData(SpecialFile.Directory)]
    [InlineData(SpecialFile.NamedPipe)]
    [InlineData(SpecialFile.LinkToEndlessDevice)]
    [InlineData(SpecialFile.LinkToDirectory)]
    public void Open_SetsASpecialFileAsideWithoutReadingIt_WhenItStandsInTheSavesPlace(SpecialFile kind)
    {
        string elsewhere = Path.Combine(save.Root, "elsewhere");
        switch (kind)
        {
            case SpecialFile.Directory: Directory.CreateDirectory(save.File); break;
            case SpecialFile.NamedPipe: MakeNamedPipe(save.File); break;
            case SpecialFile.LinkToEndlessDevice: File.CreateSymbolicLink(save.File, "/dev/zero"); break;
            case SpecialFile.LinkToDirectory:
                Directory.CreateDirectory(elsewhere);
                File.CreateSymbolicLink(save.File, elsewhere);
                break;
        }
        SaveDirectory.Put(save.Backup, SaveDirectory.Saved(7));

        var store = save.Open();

        Assert.Equal(7, store.GetInt("Altin"));
        Assert.Contains(save.File + " is damaged", Assert.Single(save.Log.Lines, l => l.IsError).Text);
        Assert.Single(save.DamagedCopies());
        store.SetInt("Altin", 8);
        store.Flush();
        Assert.Equal(8, GoldIn(save.File));
        // Normal rules out the Directory and ReparsePoint flags, so the save has become a file of
        // its own instead of going through what stood there.
        Assert.Equal(FileAttributes.Normal, File.GetAttributes(save.File) & ~FileAttributes.Archive);
        // The link was moved, not followed: nothing may have been written into the folder it
        // points to.
        if (kind == SpecialFile.LinkToDirectory) Assert.Empty(Directory.GetFileSystemEntries(elsewhere));
    }

    [Fact]
    public void Save_WritesTheRealFile_WhenPrefsJsonIsALink()
    {
        // The target has another folder and another name than prefs.json, so a backup made beside
        // the link can be told from one made beside the target.
        string real = Path.Combine(save.Root, "synced", "progress.json");
        Directory.CreateDirectory(Path.GetDirectoryName(real)!);
        SaveDirectory.Put(real, SaveDirectory.Saved(5));
        File.CreateSymbolicLink(save.File, real);

        var store = save.Open();
        Assert.Equal(5, store.GetInt("Altin"));
        store.SetInt("Altin", 6);
        store.Flush();

        // Renaming a new file onto the link would replace the link itself and cut off the real
        // file, so the link must still point to the same target after the save.
        Assert.Equal(real, new FileInfo(save.File).LinkTarget);
        Assert.Equal(6, GoldIn(real));
        Assert.Equal(5, GoldIn(real + ".bak"));
        Assert.Equal(6, save.Open().GetInt("Altin"));
        Assert.Equal(0, save.ErrorCount);
    }

    [Fact]
    public void Save_NeverWritesThroughALink_WhenOneWasLeftAsTheTemporaryFile()
    {
        string victim = Path.Combine(save.Root, "victim.txt");
        SaveDirectory.Put(victim, "keep me");
        // Opening this path for writing in the ordinary way would follow the link and overwrite
        // the victim, so the store has to get rid of the link before it writes.
        File.CreateSymbolicLink(save.Temp, victim);

        var store = save.Open();
        store.SetInt("Altin", 4);
        store.Flush();

        Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.Equal(4, GoldIn(save.File));
        Assert.False(File.Exists(save.Temp));
    }

    [Fact]
    public void Backup_StaysThePreviousDifferentSave_WhenAGameEndsWithoutChanges()
    {
        var store = save.Open();
        store.SetInt("Altin", 1);
        store.Flush();
        store.SetInt("Altin", 2);
        store.Flush();

        // a game that changes a value and puts it back, then exits, writes nothing
        var next = save.Open();
        // Taken before the changes, because a rewrite with the same content would show only in the
        // file time and in the backup. Such a rewrite would push 2 into the backup and lose the
        // older copy holding 1.
        var written = File.GetLastWriteTimeUtc(save.File);
        next.SetInt("Altin", 3);
        next.SetInt("Altin", 2);
        next.Flush();
        next.Flush();

        Assert.Equal(2, GoldIn(save.File));
        Assert.Equal(1, GoldIn(save.Backup));
        Assert.Equal(written, File.GetLastWriteTimeUtc(save.File));
        Assert.True(next.IsSaved);
    }

    [Theory]
    [InlineData(Truncated)]
    [InlineData(null)]
    public void Open_StartsEmptyAndLogsOneError_WhenPrefsJsonIsDamagedAndNoBackupIsGood(string? backup)
    {
        // Valid JSON with a value of the wrong type, so the fault shows up only when the value is
        // read as an int.
        SaveDirectory.Put(save.File, "{\"format\":1,\"ints\":{\"Altin\":\"x\"}}");
        SaveDirectory.Put(save.Backup, backup);

        var store = save.Open();

        Assert.False(store.HasKey("Altin"));
        var error = Assert.Single(save.Log.Lines, l => l.IsError);
        Assert.Contains(save.File + " is damaged", error.Text);
        // The damage and the empty start are told in the same log entry, which is why a single
        // error is expected.
        Assert.Contains("starting with empty preferences", error.Text);
    }

    // Each row is what a save can leave on disk when the process dies at some point of it: "old" holds
    // Altin 1, "new" holds Altin 2, 0 means nothing was saved before. The store must load a whole copy.
    [Theory]
    [InlineData("while writing the first temp file", null, null, Truncated, 0, 0)]
    [InlineData("before the first rename", null, null, "new", 0, 0)]
    [InlineData("while writing the temp file", "old", null, Truncated, 1, 0)]
    [InlineData("before the replace", "old", "older", "new", 1, 0)]
    [InlineData("after the old backup was removed", "old", null, "new", 1, 0)]
    [InlineData("after the backup was linked", "old", "old", "new", 1, 0)]
    [InlineData("after the replace", "new", "old", null, 2, 0)]
    [InlineData("with prefs.json moved aside but the temp not yet in place", null, "old", "new", 1, 1)]
    [InlineData("while writing the temp file that repairs a damaged prefs.json", "damaged", "old", Truncated, 1, 1)]
    [InlineData("before the rename that repairs a damaged prefs.json", "damaged", "old", "new", 1, 1)]
    public void Open_LoadsAWholeCopy_WhenASaveWasCutShort(string moment, string? file, string? backup, string? temp, int gold, int errors)
    {
        // A temp file is not loaded even when it is complete: in "before the first rename" it
        // holds gold 2, yet the store starts empty with 0. A missing prefs.json beside a backup
        // counts as an error, while both missing is an ordinary first start.
        SaveDirectory.Put(save.File, Content(file));
        SaveDirectory.Put(save.Backup, Content(backup));
        SaveDirectory.Put(save.Temp, Content(temp));

        var store = save.Open();

        Assert.True(store.GetInt("Altin", 0) == gold, moment);
        // GetInt returns 0 for a missing key as well, so HasKey tells an empty store from one that
        // saved 0.
        Assert.Equal(gold != 0, store.HasKey("Altin"));
        Assert.Equal(errors, save.ErrorCount);

        // the next save replaces the leftovers and leaves a loadable pair behind
        store.SetInt("Altin", 3);
        store.Flush();
        Assert.False(File.Exists(save.Temp));
        Assert.Equal(3, GoldIn(save.File));
        // GoldIn throws when the file does not parse or has no int under "Altin", so the call is
        // itself the check. Rows that began without a good save may have no backup here.
        if (File.Exists(save.Backup)) GoldIn(save.Backup);
        Assert.Equal(3, save.Open().GetInt("Altin"));
        Assert.Equal(errors, save.ErrorCount);
    }

    [Fact]
    public void Backup_HoldsThePreviousGoodCopy_AfterEachSave()
    {
        var store = save.Open();
        store.SetInt("Altin", 1);
        store.Flush();
        // The first save has no earlier copy to keep.
        Assert.False(File.Exists(save.Backup));

        store.SetInt("Altin", 2);
        store.Flush();
        Assert.Equal(2, GoldIn(save.File));
        Assert.Equal(1, GoldIn(save.Backup));
    }

    [Fact]
    public void Backup_IsNotReplacedByADamagedPrefsJson_WhenTheStoreSaves()
    {
        SaveDirectory.Put(save.File, Truncated);
        SaveDirectory.Put(save.Backup, SaveDirectory.Saved(7));
        var store = save.Open();

        store.SetInt("Altin", 8);
        store.Flush();
        Assert.Equal(8, GoldIn(save.File));
        // The damaged file must not take the place of the last good copy. 7 stays through the
        // first save and gives way only once 8 has been saved whole.
        Assert.Equal(7, GoldIn(save.Backup));

        store.SetInt("Altin", 9);
        store.Flush();
        Assert.Equal(9, GoldIn(save.File));
        Assert.Equal(8, GoldIn(save.Backup));
    }

    [Theory]
    [InlineData("save directory below a plain file")]
    [InlineData("temp file name taken by a directory")]
    public void Store_KeepsWorkingInMemoryAndLogsOnce_WhenTheDiskCannotBeWritten(string obstacle)
    {
        string blocker = Path.Combine(save.Root, "blocker");
        string directory = save.Root;
        if (obstacle.StartsWith("save directory"))
        {
            // A plain file in the place of a parent folder makes it impossible to create the save
            // directory, while the other case blocks just the temp file and leaves a good save
            // beside it.
            File.WriteAllText(blocker, "");
            directory = Path.Combine(blocker, "save");
        }
        else
        {
            SaveDirectory.Put(save.File, SaveDirectory.Saved(1));
            Directory.CreateDirectory(save.Temp);
        }

        var store = save.OpenAt(directory);
        store.SetInt("Altin", 2);
        // Long enough for several timed retries to fail, so the single error below shows that
        // repeated failures are not logged again.
        for (int frame = 0; frame < 3 * PreferenceStore.RetryFrames; frame++) store.FlushIfDirty();
        store.Flush();

        Assert.Equal(1, save.ErrorCount);
        Assert.True(store.IsDirty);
        Assert.Equal(2, store.GetInt("Altin"));
        // Applies to the temp file case, where the old save must still be whole; in the other case
        // nothing was put at save.File.
        if (File.Exists(save.File)) Assert.Equal(1, GoldIn(save.File));

        // once the disk is writable again, a later frame saves without being asked
        if (File.Exists(blocker)) File.Delete(blocker);
        if (Directory.Exists(save.Temp)) Directory.Delete(save.Temp);
        // No value changes here, so the retry has to come from counting frames. The loop makes one
        // call more than RetryFrames to be sure of reaching it.
        for (int frame = 0; frame <= PreferenceStore.RetryFrames; frame++) store.FlushIfDirty();

        Assert.False(store.IsDirty);
        Assert.Equal(2, save.OpenAt(directory).GetInt("Altin"));
        Assert.Equal(1, save.ErrorCount);
    }

    /// <summary>
    /// Gold is 0 for "older", 1 for "old" and 2 for "new". Other text passes through unchanged,
    /// which lets rows give Truncated directly, or null for no file.
    /// </summary>
    private static string? Content(string? name) => name switch
    {
        "older" => SaveDirectory.Saved(0),
        "old" => SaveDirectory.Saved(1),
        "new" => SaveDirectory.Saved(2),
        "damaged" => "{\"format\":1,\"ints\":{\"Altin\":\"one\"}}",
        _ => name,
    };

    /// <summary>A file as this store writes it, checksum included, holding one int under "Altin".</summary>
    private static string Signed(int gold)
    {
        // Uses a directory of its own so that the calling test's files and log stay untouched; the
        // text is read before the directory is disposed.
        using var scratch = new SaveDirectory();
        var store = scratch.Open();
        store.SetInt("Altin", gold);
        store.Flush();
        return File.ReadAllText(scratch.File);
    }

    // Made in process: a child process started here would inherit, until it execs, the folder lock of
    // a store another test has just let go, and that test's restart would find the folder in use.
    private static void MakeNamedPipe(string path) => Assert.Equal(0, mkfifo(path, 0b110_000_000));

    /// <summary>
    /// Returns 0 on success. The mode passed above, 0b110_000_000, is octal 600: read and write for
    /// the owner and nothing for others.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, uint mode);

    /// <summary>
    /// Parses the file directly, because opening a store on it could log, set it aside or fall back
    /// to the backup and so hide what is on disk.
    /// </summary>
    private static int GoldIn(string file)
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(file));
        return document.RootElement.GetProperty("ints").GetProperty("Altin").GetInt32();
    }
}
