namespace Barnrunner.Platform;

/// <summary>What reading one of the store's files found.</summary>
internal readonly record struct StoredFile(StoredFileKind Kind, byte[] Data, string Problem)
{
    public static StoredFile Missing => new(StoredFileKind.Missing, [], "");

    public static StoredFile Of(byte[] data) => new(StoredFileKind.Read, data, "");

    /// <summary>Something that can never be a save (a pipe, a device, a directory, too large): damage.</summary>
    public static StoredFile NotASave(string problem) => new(StoredFileKind.NotASave, [], problem);

    /// <summary>A file that may well be fine but cannot be read now (permissions, a failing disk).</summary>
    public static StoredFile Unreadable(string problem) => new(StoredFileKind.Unreadable, [], problem);
}

internal enum StoredFileKind
{
    Missing,
    Read,
    NotASave,
    Unreadable,
}
