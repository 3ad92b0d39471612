/*
 * Checks the reader that turns the text of a language resource into a table of keys and texts.
 * Read fills the dictionary it is given and returns 0, or the number of the line that repeats a
 * key, counted from 1. The tests cover each kind of line, both line endings, and what stays in the
 * table when reading stops early.
 */
namespace Barnrunner.Game.Tests.settings;

public class LanguageFileTests
{
    // Each row: a resource, then the entries it must give as key|text pairs joined by ';'.
    [Theory]
    [InlineData("A=1\nB=2", "A|1;B|2")]
    [InlineData("A=1\r\nB=2\r\n", "A|1;B|2")]
    [InlineData("# C=3\nA=1", "A|1")]
    [InlineData("no equals here\n\nA=1", "A|1")]
    [InlineData("A=x=y", "A|x=y")]
    [InlineData(" A = 1 ", " A | 1 ")]
    [InlineData("=empty key", "|empty key")]
    [InlineData("A=one\\ntwo", "A|one\ntwo")]
    [InlineData("A=1\rB=2", "A|1\rB=2")]
    [InlineData("A=1\r\r\nB=2", "A|1\r;B|2")]
    [InlineData("A=", "A|")]
    [InlineData("#only a comment", "")]
    public void Read_GivesTheEntries_OfEachKindOfLine(string resource, string expected)
    {
        var table = new Dictionary<string, string>();
        Assert.Equal(0, LanguageFile.Read(resource, table));
        // The empty case needs its own branch, because splitting an empty string gives one empty
        // piece with no text part to read.
        var want = expected.Length == 0
            ? new Dictionary<string, string>()
            : expected.Split(';').Select(p => p.Split('|')).ToDictionary(p => p[0], p => p[1]);
        Assert.Equal(want, table);
    }

    [Fact]
    public void Read_GivesTheSameTable_ForCrLfAndLfLineEnds()
    {
        // The doubled backslash is a written \n inside a text, not a line end, so Replace leaves
        // it alone. The comment and the blank line add nothing, which leaves three entries.
        const string lf = "# texts\nMenu.Play=Play\nLevel.Hint=a\\nb\n\nLevel.Time=Time\n";
        var withLf = new Dictionary<string, string>();
        var withCrLf = new Dictionary<string, string>();
        LanguageFile.Read(lf, withLf);
        LanguageFile.Read(lf.Replace("\n", "\r\n"), withCrLf);
        Assert.Equal(withLf, withCrLf);
        Assert.Equal(3, withLf.Count);
    }

    [Fact]
    public void Read_StopsAtTheRepeatedKey_KeepingTheEntriesBefore()
    {
        var table = new Dictionary<string, string>();
        Assert.Equal(3, LanguageFile.Read("A=1\nB=2\nA=3\nC=4", table));
        Assert.Equal(new Dictionary<string, string> { ["A"] = "1", ["B"] = "2" }, table);
    }
}
