using System.Text;

namespace Barnrunner.Platform.Tests.Storage;

/// <summary>A fresh save directory per test, with the store's three files at hand.</summary>
public sealed class SaveDirectory : IDisposable
{
    private PreferenceStore? open;

    public SaveDirectory()
    {
        Root = Path.Combine(Path.GetTempPath(), "barnrunner-prefs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }
    public DebugLog Log { get; } = new();

    public string File => Path.Combine(Root, PreferenceStore.FileName);
    public string Backup => Path.Combine(Root, PreferenceStore.BackupFileName);
    public string Temp => Path.Combine(Root, PreferenceStore.TempFileName);

    /// <summary>Opens the store as a restart of the game would: the store opened before lets the folder go first.</summary>
    public PreferenceStore Open()
    {
        Close();
        return Track(PreferenceStore.Open(Root, Log));
    }

    /// <summary>Opens the store kept in another folder, after letting the previous one go.</summary>
    public PreferenceStore OpenAt(string directory)
    {
        Close();
        return Track(PreferenceStore.Open(directory, Log));
    }

    /// <summary>Opens the store on other file calls (a failing disk), after letting the previous one go.</summary>
    internal PreferenceStore Open(IStoreFiles files)
    {
        Close();
        return Track(PreferenceStore.Open(Root, Log, files));
    }

    private PreferenceStore Track(PreferenceStore store)
    {
        open = store;
        return store;
    }

    /// <summary>Lets the folder go, as the end of a game does, without saving.</summary>
    public void Close()
    {
        open?.Dispose();
        open = null;
    }

    /// <summary>Names of the damaged copies set aside in the folder.</summary>
    public string[] DamagedCopies() =>
        Directory.GetFileSystemEntries(Root).Select(Path.GetFileName).Where(n => n!.Contains(PreferenceStore.DamagedInfix)).Order().ToArray()!;

    public int ErrorCount => Log.Lines.Count(l => l.IsError);

    /// <summary>Writes <paramref name="text"/> as UTF-8 to <paramref name="path"/>, or removes the file when null.</summary>
    public static void Put(string path, string? text)
    {
        if (text == null) System.IO.File.Delete(path);
        else System.IO.File.WriteAllBytes(path, Encoding.UTF8.GetBytes(text));
    }

    /// <summary>A file as this store writes it, holding one int under "Altin".</summary>
    public static string Saved(int gold) =>
        "{\"format\":1,\"ints\":{\"Altin\":" + gold + "},\"floats\":{},\"strings\":{}}";

    public void Dispose()
    {
        Close();
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
