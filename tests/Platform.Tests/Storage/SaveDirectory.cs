using System.Text;

namespace Barnrunner.Platform.Tests.Storage;

/// <summary>A fresh save directory per test, with the store's three files at hand.</summary>
public sealed class SaveDirectory : IDisposable
{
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

    public PreferenceStore Open() => PreferenceStore.Open(Root, Log);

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
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
