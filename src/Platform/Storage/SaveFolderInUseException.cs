namespace Barnrunner.Platform;

/// <summary>Another game already holds the save folder; this one must not read or write it.</summary>
public sealed class SaveFolderInUseException(string directory, Exception? inner)
    : IOException($"Another copy of the game is already using the save folder {directory}. Close it first; nothing was written.", inner)
{
    public string Directory { get; } = directory;
}
