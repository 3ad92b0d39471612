/*
 * Checks how resource names turn into files under a content folder: which names are refused, which
 * are read, and how a missing one is reported. The constructor builds a small tree for each test,
 * with one language file inside the content folder and one file outside it.
 */
namespace Barnrunner.Platform.Tests.Text;

public sealed class TextResourcesTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("barnrunner-text").FullName;

    public TextResourcesTests()
    {
        Directory.CreateDirectory(Path.Combine(dir, "content", "Languages"));
        File.WriteAllText(Path.Combine(dir, "content", "Languages", "tr.txt"), "Basla=Başla");
        // Lies beside the content folder, so "../secret" with ".txt" added would hit a real file,
        // and a name let through would return "outside" instead of null.
        File.WriteAllText(Path.Combine(dir, "secret.txt"), "outside");
    }

    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>
    /// Form alone decides: "Languages//tr" and "Languages/tr.txt" stay inside the folder, yet they
    /// are refused too.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("../secret")]
    [InlineData("Languages/../../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("Languages\\tr")]
    [InlineData("..\\secret")]
    [InlineData("Languages//tr")]
    [InlineData("Languages/tr.txt")]
    [InlineData("Languages/")]
    [InlineData("C:/x")]
    public void Load_RefusesNames_ThatCouldLeaveTheContentFolder(string name)
    {
        var log = new DebugLog();
        var texts = new TextResources(Path.Combine(dir, "content"), log);
        Assert.Null(texts.Load(name));
        // A missing file also gives null, so the message is what proves a refusal.
        Assert.Contains(log.Lines, l => l.IsError && l.Text.Contains("not allowed"));
    }

    /// <summary>
    /// A trailing slash on the root must make no difference.
    /// </summary>
    [Theory]
    [InlineData("content")]
    [InlineData("content/")]
    public void Load_ReadsANamedResource_InsideTheContentFolder(string folder)
    {
        var texts = new TextResources(Path.Combine(dir, folder), new DebugLog());
        Assert.Equal("Basla=Başla", texts.Load("Languages/tr"));
    }

    [Fact]
    public void Load_LogsAnError_WhenTheResourceIsMissing()
    {
        var log = new DebugLog();
        Assert.Null(new TextResources(Path.Combine(dir, "content"), log).Load("Languages/xx"));
        Assert.Contains(log.Lines, l => l.IsError && l.Text.Contains("Languages/xx"));
    }

    /// <summary>
    /// Unlike Load, a refused or missing name must leave the log empty.
    /// </summary>
    [Theory]
    [InlineData("Languages/tr", true)]
    [InlineData("Languages/xx", false)]
    [InlineData("../secret", false)]
    [InlineData("Languages/../../secret", false)]
    public void Exists_TellsWhetherAnAllowedResourceIsThere_AndLogsNothing(string name, bool expected)
    {
        var log = new DebugLog();
        Assert.Equal(expected, new TextResources(Path.Combine(dir, "content"), log).Exists(name));
        Assert.Empty(log.Lines);
    }
}
