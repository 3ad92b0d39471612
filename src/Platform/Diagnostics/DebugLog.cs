namespace Barnrunner.Platform;

/// <summary>
/// The debug log: normal and error lines, kept in memory (for tests and the report), and also
/// written to the console and a log file when asked.
/// </summary>
public sealed class DebugLog
{
    /// <summary>Lines kept in memory; older ones are dropped so a long session stays bounded.</summary>
    public const int MemoryLimit = 5000;

    private readonly List<LogLine> lines = new();
    private readonly string? file;
    private readonly bool echo;
    private bool fileFailed;

    public DebugLog(string? file = null, bool echoToConsole = false)
    {
        this.file = file;
        echo = echoToConsole;
    }

    public IReadOnlyList<LogLine> Lines => lines;

    /// <summary>Writes a normal line.</summary>
    public void Info(string text) => Write(text, false);

    /// <summary>Writes an error line.</summary>
    public void Error(string text) => Write(text, true);

    /// <summary>True when some line has exactly this text.</summary>
    public bool Contains(string text) => lines.Exists(l => l.Text == text);

    /// <summary>Number of lines with exactly this text.</summary>
    public int Count(string text) => lines.Count(l => l.Text == text);

    private void Write(string text, bool isError)
    {
        if (lines.Count >= MemoryLimit) lines.RemoveRange(0, MemoryLimit / 10);
        lines.Add(new LogLine(text, isError));
        if (echo)
        {
            if (isError) Console.Error.WriteLine("error: " + text);
            else Console.WriteLine(text);
        }
        if (file == null) return;
        if (!fileFailed)
        {
            try
            {
                File.AppendAllText(file, (isError ? "error: " : "") + text + Environment.NewLine);
                return;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                fileFailed = true;
                string failure = $"Log file {file} cannot be written ({e.Message}); the log goes to standard error";
                lines.Add(new LogLine(failure, true));
                Console.Error.WriteLine("error: " + failure);
            }
        }
        // a log that cannot be written to its file still reaches someone
        if (!echo) Console.Error.WriteLine((isError ? "error: " : "") + text);
    }
}

/// <summary>One line of the debug log.</summary>
public readonly record struct LogLine(string Text, bool IsError);
