namespace Barnrunner.Game;

/// <summary>
/// The line format of a language file (Languages/&lt;code&gt;.txt, UTF-8):
/// <code>
/// # a comment: a line that begins with '#', even when it holds '='
/// Menu.Play=Play            key = everything before the first '=', text = everything after it
/// Shop.Sum=a=b              further '=' belong to the text ("a=b")
///  Key = Text               nothing is trimmed: the key is " Key ", the text " Text"
/// Level.Hint=One\nTwo       backslash-n is a line break
/// a line without '=' is skipped; so is an empty one
/// </code>
/// Lines end at CR LF or at LF (CR LF is tried first); a lone CR stays in the line. A key may
/// appear only once: reading stops at a repeated key, keeping the entries before it.
/// </summary>
public static class LanguageFile
{
    /// <summary>
    /// Adds the entries of <paramref name="text"/> to <paramref name="into"/> in order. Returns 0
    /// when the whole text was read, or the (1-based) line number of the first entry whose key is
    /// already in <paramref name="into"/>, where reading stopped.
    /// </summary>
    public static int Read(string text, IDictionary<string, string> into)
    {
        int line = 0;
        int start = 0;
        while (start <= text.Length)
        {
            line++;
            int end = start;
            int next;
            while (true)
            {
                if (end >= text.Length) { next = text.Length + 1; break; }
                if (text[end] == '\r' && end + 1 < text.Length && text[end + 1] == '\n') { next = end + 2; break; }
                if (text[end] == '\n') { next = end + 1; break; }
                end++;
            }
            if (!AddEntry(text.AsSpan(start, end - start), into)) return line;
            start = next;
        }
        return 0;
    }

    // False only for an entry whose key is already present.
    private static bool AddEntry(ReadOnlySpan<char> line, IDictionary<string, string> into)
    {
        if (line.Length > 0 && line[0] == '#') return true;
        int eq = line.IndexOf('=');
        if (eq < 0) return true;
        string key = line[..eq].ToString();
        if (into.ContainsKey(key)) return false;
        into.Add(key, line[(eq + 1)..].ToString().Replace("\\n", "\n", StringComparison.Ordinal));
        return true;
    }
}
