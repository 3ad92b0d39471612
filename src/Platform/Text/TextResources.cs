namespace Barnrunner.Platform;

/// <summary>
/// Named text resources from the content folder (e.g. "Languages/en"). A name is a relative path
/// of plain segments; nothing can reach outside the folder.
/// </summary>
public sealed class TextResources
{
    private readonly string root;
    private readonly DebugLog log;

    public TextResources(string? contentDirectory, DebugLog log)
    {
        // Without the trailing separator, so that the containment test below holds for "dir/" too.
        root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(contentDirectory ?? Path.Combine(AppContext.BaseDirectory, "Content")));
        this.log = log;
    }

    public string Root => root;

    /// <summary>The text of resource <paramref name="name"/> (".txt" is added), or null with an error line when it is missing or the name is not allowed.</summary>
    public string? Load(string name)
    {
        string? path = PathOf(name);
        if (path == null)
        {
            log.Error($"Text resource name \"{name}\" is not allowed.");
            return null;
        }
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Text resource \"{name}\" cannot be read: {e.Message}");
            return null;
        }
    }

    /// <summary>Whether resource <paramref name="name"/> exists; a name that is not allowed never does.</summary>
    public bool Exists(string name) => PathOf(name) is string path && File.Exists(path);

    // The file of a resource name, or null when the name is not allowed or would leave the folder.
    private string? PathOf(string name)
    {
        if (!IsSafeName(name)) return null;
        string path = Path.GetFullPath(Path.Combine(root, name + ".txt"));
        string prefix = Path.EndsInDirectorySeparator(root) ? root : root + Path.DirectorySeparatorChar;
        return path.StartsWith(prefix, StringComparison.Ordinal) ? path : null;
    }

    /// <summary>Segments of letters, digits, '_' and '-', joined by '/'.</summary>
    public static bool IsSafeName(string name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > 200) return false;
        foreach (var segment in name.Split('/'))
        {
            if (segment.Length == 0) return false;
            foreach (char ch in segment)
                if (!(char.IsAsciiLetterOrDigit(ch) || ch == '_' || ch == '-')) return false;
        }
        return true;
    }
}
