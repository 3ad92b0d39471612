/*
 * Checks the log's two outputs, lines in memory and an optional text file, including a file that
 * can't be written and a session longer than memory may hold. Tests with a file use a temporary
 * folder made per instance and deleted in Dispose.
 */
namespace Barnrunner.Platform.Tests.Text;

public sealed class DebugLogTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("barnrunner-log").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    [Fact]
    public void Lines_GoToMemoryAndFile_WithErrorsMarked()
    {
        string file = Path.Combine(dir, "log.txt");
        var log = new DebugLog(file);
        log.Info("Tutorial Devrede");
        log.Error("language changed to tr");

        Assert.Equal(new[] { new LogLine("Tutorial Devrede", false), new LogLine("language changed to tr", true) }, log.Lines);
        Assert.True(log.Contains("Tutorial Devrede"));
        Assert.Equal(new[] { "Tutorial Devrede", "error: language changed to tr" }, File.ReadAllLines(file));
    }

    [Fact]
    public void UnwritableFile_GivesOneErrorLine_AndTheLogGoesOn()
    {
        // The folder "missing" is not there, so writes fail; two Info calls must still leave just
        // one error line.
        var log = new DebugLog(Path.Combine(dir, "missing", "log.txt"));
        log.Info("a");
        log.Info("b");
        Assert.Equal(1, log.Lines.Count(l => l.IsError));
        Assert.True(log.Contains("b"));
    }

    [Fact]
    public void Memory_StaysBounded_InALongSession()
    {
        var log = new DebugLog();
        // Three times the limit forces lines out, and the newest must stay.
        for (int i = 0; i < DebugLog.MemoryLimit * 3; i++) log.Info("Burası?");
        Assert.InRange(log.Lines.Count, 1, DebugLog.MemoryLimit);
        Assert.Equal("Burası?", log.Lines[^1].Text);
    }
}
