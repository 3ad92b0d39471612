namespace Barnrunner.Platform;

/// <summary>
/// Every file call the preference store makes, behind one seam so that a test can fail any one of
/// them (<see cref="DiskStoreFiles"/> is the real disk). Calls throw <see cref="IOException"/> or
/// <see cref="UnauthorizedAccessException"/> when the disk refuses.
/// </summary>
internal interface IStoreFiles
{
    /// <summary>Creates the directory and its parents when missing.</summary>
    void CreateDirectory(string directory);

    /// <summary>True when anything is at <paramref name="path"/>: a file, a directory, a pipe, or a link even to nothing.</summary>
    bool Exists(string path);

    /// <summary>The final target of a link at <paramref name="path"/>, or null when it is not a link.</summary>
    string? LinkTarget(string path);

    /// <summary>Reads a whole regular file of at most <paramref name="limit"/> bytes; never blocks and never reads more than the limit.</summary>
    StoredFile Read(string path, int limit);

    /// <summary>Creates a new file for writing; fails when anything (a link included) is already there.</summary>
    Stream CreateNew(string path);

    void Write(Stream stream, ReadOnlySpan<byte> data);

    /// <summary>Flushes what was written to the disk itself.</summary>
    void FlushToDisk(Stream stream);

    /// <summary>Renames <paramref name="source"/> to <paramref name="destination"/>, replacing what is there when <paramref name="overwrite"/>.</summary>
    void Move(string source, string destination, bool overwrite);

    /// <summary>Renames <paramref name="source"/> over <paramref name="destination"/>, which becomes <paramref name="backup"/>.</summary>
    void Replace(string source, string destination, string backup);

    /// <summary>Removes a file or a link (never what a link points at); nothing there is fine.</summary>
    void Delete(string path);

    /// <summary>Names of the entries of <paramref name="directory"/> that start with <paramref name="prefix"/>.</summary>
    IEnumerable<string> List(string directory, string prefix);
}
