/*
 * Checks how the command line becomes options, and which message explains a refusal. Parse returns
 * either options or null with an error text, never throwing for the bad input tried here. The
 * helper Parse is for lines that must be accepted, while the refusal test calls CommandLine.Parse
 * itself to see the null. The default save directory is handed in as an argument, so these tests
 * do not depend on the machine's environment.
 */
using Barnrunner.Desktop;

namespace Barnrunner.Desktop.Tests;

public class CommandLineTests
{
    private const string Default = "/home/player/.local/share/Barnrunner";

    /// <summary>
    /// Fails with the parser's own error text, so a refused line shows its reason in the test
    /// report.
    /// </summary>
    private static CommandLineOptions Parse(params string[] args)
    {
        var options = CommandLine.Parse(args, out string? error, Default);
        Assert.True(options != null, error);
        return options!;
    }

    [Fact]
    public void Parse_GivesDefaults_WhenThereAreNoOptions()
    {
        var o = Parse();
        Assert.Null(o.Level);
        Assert.Null(o.Frames);
        Assert.Null(o.Screenshot);
        Assert.False(o.Headless || o.Report || o.Autoplay || o.Help);
        Assert.Equal(Default, o.SaveDirectory);
    }

    [Fact]
    public void Parse_ReadsEveryOption_WhenAllAreGiven()
    {
        // The screenshot path has a space and is one argument, so it must come through whole.
        var o = Parse("--level", "3", "--frames", "120", "--screenshot", "/tmp/a b.png", "--save-dir", "/tmp/save", "--report", "--autoplay");
        Assert.Equal(3, o.Level);
        Assert.Equal(120, o.Frames);
        Assert.Equal("/tmp/a b.png", o.Screenshot);
        Assert.Equal("/tmp/save", o.SaveDirectory);
        Assert.True(o.Report);
        Assert.True(o.Autoplay);
    }

    [Fact]
    public void Parse_ReadsTheReplayFiles_WhenRecordingAndReplaying()
    {
        var o = Parse("--record", "/tmp/new.replay", "--replay", "/tmp/old.replay");
        Assert.Equal(("/tmp/new.replay", "/tmp/old.replay"), (o.Record, o.Replay));
    }

    [Theory]
    [InlineData("--headless")]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Parse_AcceptsFlags_WhenGivenAlone(string flag)
    {
        var o = Parse(flag);
        // Either property will do, as the three flags share this test: --headless sets one, --help
        // and -h the other.
        Assert.True(o.Headless || o.Help);
    }

    /// <summary>
    /// An option followed by another option counts as lacking its value, so "--level --report" does
    /// not take "--report" as the level. A zero frame count has a message of its own, while
    /// 99999999999, too large for an int, is reported as no whole number.
    /// </summary>
    [Theory]
    [InlineData("--fast", "Unknown option")]
    [InlineData("--level", "needs a value")]
    [InlineData("--level --report", "needs a value")]
    [InlineData("--level x", "whole number")]
    [InlineData("--level -1", "whole number")]
    [InlineData("--frames 0", "at least 1")]
    [InlineData("--frames 1.5", "whole number")]
    [InlineData("--frames 99999999999", "whole number")]
    [InlineData("--save-dir", "needs a value")]
    [InlineData("--headless --screenshot a.png", "cannot be used with --headless")]
    [InlineData("--replay", "needs a value")]
    [InlineData("--record --report", "needs a value")]
    [InlineData("--replay a.replay --autoplay", "cannot be used with --autoplay")]
    [InlineData("--ads", "needs a value")]
    [InlineData("--ads sometimes", "house, never or flaky")]
    public void Parse_RefusesWithAReason_WhenAnOptionIsBad(string line, string reason)
    {
        // The line is split at each space, so no value in these cases may contain one.
        var options = CommandLine.Parse(line.Split(' '), out string? error, Default);
        Assert.Null(options);
        Assert.Contains(reason, error);
    }

    [Theory]
    [InlineData(null, Platform.AdvertFill.Always)]
    [InlineData("house", Platform.AdvertFill.Always)]
    [InlineData("never", Platform.AdvertFill.Never)]
    [InlineData("flaky", Platform.AdvertFill.EveryOther)]
    public void Parse_ChoosesTheAdvertService_HouseByDefault(string? service, Platform.AdvertFill fill)
    {
        // Null stands for leaving the option out, which must give the same service as "house".
        var o = service == null ? Parse() : Parse("--ads", service);
        Assert.Equal(fill, o.Ads);
    }

    /// <summary>
    /// An empty or relative XDG_DATA_HOME is treated as if it were unset, and the directory under
    /// the home folder is used instead.
    /// </summary>
    [Theory]
    [InlineData("/data", "/home/p", "/data/Barnrunner")]
    [InlineData(null, "/home/p", "/home/p/.local/share/Barnrunner")]
    [InlineData("", "/home/p", "/home/p/.local/share/Barnrunner")]
    [InlineData("relative/data", "/home/p", "/home/p/.local/share/Barnrunner")]
    public void DefaultSaveDirectory_FollowsXdgDataHome_OnlyWhenItIsAbsolute(string? xdg, string home, string expected) =>
        Assert.Equal(expected, CommandLine.DefaultSaveDirectory(xdg, home));
}
