/*
 * Checks a recorded run's track: how two runs rank, how a pose is found between samples, and how
 * the text form is written and read. The tests that need a track get it from Track, which fills
 * one sample by sample and then closes it with Finish. The last two tests pair up: one sends good
 * text through Format and Parse, the other feeds Parse damaged text and expects null with a
 * reason.
 */
namespace Barnrunner.Content.Tests.Ghost;

public class GhostTrackTests
{
    /// <summary>
    /// The sample's time is also passed as its state time, so a pose read at 0.75 s must report a
    /// StateTime of 0.75. With no poses the track holds only its result, which is enough for Beats.
    /// </summary>
    private static GhostTrack Track(int stars, float seconds, params (float T, float X)[] poses)
    {
        var track = new GhostTrack(2, "Rooster", 1, 16);
        foreach (var (t, x) in poses) track.Add(new GhostSample(t, x, 1f, 0, t, 0f));
        track.Finish(stars, seconds);
        return track;
    }

    /// <summary>
    /// Stars decide first, so 3 stars in 50 s beat 2 in 40 s. Time counts only on equal stars, and
    /// an exact tie does not beat the best.
    /// </summary>
    [Theory]
    [InlineData(3, 50f, 2, 40f, true)]
    [InlineData(2, 40f, 3, 50f, false)]
    [InlineData(3, 49.9f, 3, 50f, true)]
    [InlineData(3, 50f, 3, 50f, false)]
    public void Beats_MoreStarsFirst_ThenLessTime(int stars, float seconds, int bestStars, float bestSeconds, bool beats) =>
        Assert.Equal(beats, Track(stars, seconds).Beats(Track(bestStars, bestSeconds)));

    [Fact]
    public void PoseAt_MovesBetweenSamples_AndHasNoneOutsideTheRun()
    {
        // 0.75 s is halfway between the samples at 0.5 and 1, so X is halfway from -2 to -6, which
        // is -4. The two refused times lie 0.01 s outside the first and last sample.
        var track = Track(3, 1f, (0f, 0f), (0.5f, -2f), (1f, -6f));

        Assert.True(track.PoseAt(0.75f, out var pose));
        Assert.Equal(-4f, pose.X, 3);
        Assert.Equal(0.75f, pose.StateTime, 3);
        Assert.False(track.PoseAt(1.01f, out _));
        Assert.False(track.PoseAt(-0.01f, out _));
    }

    [Fact]
    public void AFormattedTrack_ReadsBackTheSame()
    {
        var track = Track(2, 61.25f, (0f, -2f), (0.033f, -2.2f), (0.067f, -2.4f));
        var read = GhostTrack.Parse(track.Format(), out string problem);

        Assert.NotNull(read);
        Assert.Equal("", problem);
        Assert.Equal((2, "Rooster", 1, 2, 61.25f, 3), (read!.Level, read.Runner, read.Character, read.Stars, read.Seconds, read.Count));
        Assert.Equal(-2.4f, read[2].X, 3);
    }

    /// <summary>
    /// After the two texts with no header, each case breaks one thing: the version, the star count,
    /// a lone sample, a NaN, a huge position, a state of 42, times running backwards, and a row of
    /// five numbers instead of six.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not a ghost\n")]
    [InlineData("barnrunner-ghost 2\nlevel 2\nrunner Rooster 1\nresult 3 10\n0 0 0 0 0 0\n1 0 0 0 0 0\n")]
    [InlineData("barnrunner-ghost 1\nlevel 2\nrunner Rooster 1\nresult 7 10\n0 0 0 0 0 0\n1 0 0 0 0 0\n")]
    [InlineData("barnrunner-ghost 1\nlevel 2\nrunner Rooster 1\nresult 3 10\n0 0 0 0 0 0\n")]
    [InlineData("barnrunner-ghost 1\nlevel 2\nrunner Rooster 1\nresult 3 10\n0 0 0 0 0 0\n1 NaN 0 0 0 0\n")]
    [InlineData("barnrunner-ghost 1\nlevel 2\nrunner Rooster 1\nresult 3 10\n0 0 0 0 0 0\n1 1e30 0 0 0 0\n")]
    [InlineData("barnrunner-ghost 1\nlevel 2\nrunner Rooster 1\nresult 3 10\n0 0 0 0 0 0\n1 0 0 42 0 0\n")]
    [InlineData("barnrunner-ghost 1\nlevel 2\nrunner Rooster 1\nresult 3 10\n1 0 0 0 0 0\n0 0 0 0 0 0\n")]
    [InlineData("barnrunner-ghost 1\nlevel 2\nrunner Rooster 1\nresult 3 10\n0 0 0 0 0\n1 0 0 0 0 0\n")]
    public void DamagedText_IsRefused_WithAReason(string text)
    {
        Assert.Null(GhostTrack.Parse(text, out string problem));
        Assert.NotEqual("", problem);
    }
}
