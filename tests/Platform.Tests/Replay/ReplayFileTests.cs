/*
 * Checks the replay text format from both ends: what Write produces must come back unchanged
 * through Parse, and damaged text must be refused with a reason that points at the fault. The
 * round trip goes from InputState to InputFrame to Replay to text, then back through ReplayPlayer
 * into a new InputState and DisplaySettings. Parse and Load share one contract: they return null
 * on failure and explain it in the out string.
 */
using System.Numerics;

namespace Barnrunner.Platform.Tests.Replay;

using Replay = Barnrunner.Platform.Replay;

public class ReplayFileTests
{
    private const string Header = "barnrunner-replay 1\nlevel 3\nseed -12\nscreen 1280 720\nprefs {\"format\":1,\"ints\":{\"Altin\":5},\"floats\":{},\"strings\":{}}\n";

    [Fact]
    public void Replay_ReadsBackEveryFieldItWrote_WhenWrittenAndParsed()
    {
        var input = new InputState();
        var frame = new InputFrame();
        var replay = new Replay { Level = 3, Seed = -12, ScreenWidth = 1280, ScreenHeight = 720, Prefs = "{\"format\":1}" };

        input.SetKey(Key.Space, true);
        input.SetMouse(new Vector2(10.25f, 700.5f), buttonHeld: true);
        input.AddMouseWheel(-1.5f);
        // A third has no exact decimal form, so this value comes back equal only if the text keeps
        // enough digits for the float.
        input.SetTouches([new Touch(4, TouchPhase.Began, new Vector2(1f / 3f, 2f))]);
        input.CopyTo(frame);
        frame.Seconds = 1f / 144f;
        (frame.ScreenWidth, frame.ScreenHeight) = (800, 600);
        // The same frame added twice must be stored as one run of 2. The third differs and opens
        // its own run, giving the counts 2 and 1 checked below.
        replay.Add(frame);
        replay.Add(frame);
        // Ends the press, the mouse-down and the wheel movement but leaves the key held, so the
        // third frame tells "held" from "just pressed".
        input.EndFrame();
        input.CopyTo(frame);
        frame.Seconds = 0.1f;
        (frame.ScreenWidth, frame.ScreenHeight) = (1280, 720);
        replay.Add(frame);

        var read = Replay.Parse(replay.Write(), out string problem);

        Assert.True(read != null, problem);
        Assert.Equal((3, -12, 3L, "{\"format\":1}"), (read.Level, read.Seed, read.FrameCount, read.Prefs));
        Assert.Equal([2, 1], read.Runs.Select(r => r.Count));
        var played = new InputState();
        var display = new DisplaySettings();
        var player = new ReplayPlayer(read);
        Assert.True(player.Next(played, display, out float first));
        // Compared without a tolerance: a replay must reproduce the frame time exactly, not
        // nearly.
        Assert.Equal(1f / 144f, first);
        Assert.True(played.KeyPressed(Key.Space) && played.KeyHeld(Key.Space) && played.MouseDown && played.MouseHeld);
        Assert.Equal(new Vector2(10.25f, 700.5f), played.MousePosition);
        Assert.Equal(-1.5f, played.MouseWheel);
        Assert.Equal(new Touch(4, TouchPhase.Began, new Vector2(1f / 3f, 2f)), played.Touches.Single());
        Assert.Equal((800, 600), (display.ScreenWidth, display.ScreenHeight));
        // Takes the second frame of the run of 2. Next counts frames, not stored runs.
        Assert.True(player.Next(played, display, out _));
        Assert.True(player.Next(played, display, out float third));
        Assert.Equal(0.1f, third);
        Assert.True(played.KeyHeld(Key.Space) && !played.KeyPressed(Key.Space) && !played.MouseDown && played.MouseWheel == 0f);
        Assert.Equal((1280, 720), (display.ScreenWidth, display.ScreenHeight));
        // Three frames were written, so the fourth call returns false and the player reports that
        // it is done.
        Assert.False(player.Next(played, display, out _));
        Assert.True(player.IsDone);
    }

    /// <summary>
    /// The cases go from the outside in: first line, version, header, frame count, then single
    /// records. A record is a repeat count, the seconds and optional name=value fields. The repeat
    /// counts must add up to the header's number: "frames 3" with one run of 2 is too few, "frames
    /// 1" with it too many. A repeat count of 0 and times of NaN, -0.5 or 5 seconds are refused by
    /// line number, unknown keys and fields by their own text.
    /// </summary>
    [Theory]
    [InlineData("", "not a replay")]
    [InlineData("some other file\n", "not a replay")]
    [InlineData("barnrunner-replay 0\nlevel 3\n", "format version 0")]
    [InlineData("barnrunner-replay 2\nlevel 3\n", "format version 2")]
    [InlineData("barnrunner-replay 1\nlevel x\n", "header")]
    [InlineData(Header + "frames 2\n2 0.016666668\n", "no end line")]
    [InlineData(Header + "frames 3\n2 0.016666668\nend\n", "not the header's 3")]
    [InlineData(Header + "frames 1\n2 0.016666668\nend\n", "more frames")]
    [InlineData(Header + "frames 1\n0 0.016666668\nend\n", "line 7")]
    [InlineData(Header + "frames 1\n1 NaN\nend\n", "line 7")]
    [InlineData(Header + "frames 1\n1 -0.5\nend\n", "line 7")]
    [InlineData(Header + "frames 1\n1 5\nend\n", "line 7")]
    [InlineData(Header + "frames 1\n1 0.01 held=Jump\nend\n", "held=Jump")]
    [InlineData(Header + "frames 1\n1 0.01 held=7\nend\n", "held=7")]
    [InlineData(Header + "frames 1\n1 0.01 colour=red\nend\n", "colour=red")]
    [InlineData(Header + "frames 1\n1 0.01 touch=1:Held:0,0\nend\n", "touch")]
    [InlineData(Header + "frames 1\n1 0.01 mouse=1\nend\n", "mouse")]
    [InlineData(Header + "frames 1\n1 0.01 button=x\nend\n", "button")]
    [InlineData(Header + "frames 1\n1 0.01 wheel=up\nend\n", "wheel")]
    [InlineData(Header + "frames 1\n1 0.01 screen=0x720\nend\n", "screen")]
    public void Replay_IsRefusedWithTheReason_WhenDamagedOrOfAnotherFormat(string text, string reason)
    {
        var replay = Replay.Parse(text, out string problem);

        Assert.Null(replay);
        Assert.Contains(reason, problem);
    }

    [Fact]
    public void Replay_ReadsCommentsAndWindowsLineEnds()
    {
        // Replace runs over the header as well, so each line ends in CR LF. The comment and the
        // blank line must not count as frames: the single record supplies both.
        var text = (Header + "# a comment\nframes 2\n\n2 0.016666668 held=Up\nend\n").Replace("\n", "\r\n");

        var replay = Replay.Parse(text, out string problem);

        Assert.True(replay != null, problem);
        Assert.Equal(2, replay.FrameCount);
    }

    [Fact]
    public void Replay_LoadNamesTheFile_WhenItIsMissingOrNotARegularFile()
    {
        string dir = Directory.CreateTempSubdirectory("barnrunner-replay-").FullName;
        try
        {
            Assert.Null(Replay.Load(Path.Combine(dir, "none.replay"), out string missing));
            Assert.Contains("none.replay", missing);
            // The path exists but is a folder, so the message has to differ from the one for a
            // missing file.
            Assert.Null(Replay.Load(dir, out string folder));
            Assert.Contains("directory", folder);
        }
        finally
        {
            // Runs even when an assertion throws, so no folder is left behind. The true deletes
            // any contents too.
            Directory.Delete(dir, true);
        }
    }
}
