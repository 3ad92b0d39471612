/*
 * Checks the synthesized sounds by their samples alone, without playing them. The catalogue's own
 * list feeds the theories, split by IsLoop into one-shots and loops, so a clip added there is
 * tested without a change here. Length, peak and repeatability are checked for every clip, while
 * the rule for the ends depends on the kind of clip.
 */
using Barnrunner.Content;

namespace Barnrunner.Content.Tests.Sounds;

public class SoundCatalogTests
{
    public static TheoryData<string> Clips => new(SoundCatalog.All);

    public static TheoryData<string> OneShots => new(SoundCatalog.All.Where(n => !SoundCatalog.IsLoop(n)));

    public static TheoryData<string> Loops => new(SoundCatalog.All.Where(SoundCatalog.IsLoop));

    [Theory]
    [MemberData(nameof(Clips))]
    public void Synthesize_GivesSamplesInRangeWithPeakNearPointEight_ForEveryClip(string name)
    {
        var samples = SoundCatalog.Synthesize(name);

        // Samples divided by samples per second; the cast keeps the fraction that integer division
        // would drop.
        double seconds = samples.Length / (double)SoundCatalog.SampleRate;
        if (name == SoundCatalog.MusicLoop)
            Assert.InRange(seconds, 8.0, 16.0);
        else
            Assert.InRange(seconds, 0.1, 1.5);
        float peak = 0f;
        foreach (float s in samples)
        {
            Assert.True(float.IsFinite(s) && s >= -1f && s <= 1f, $"sample {s} out of range");
            peak = Math.Max(peak, Math.Abs(s));
        }
        // The lower bound fails a silent or faint clip, and the upper one leaves only a little
        // room above 0.8.
        Assert.InRange(peak, 0.75f, 0.81f);
    }

    /// <summary>
    /// A clip's length can be asked for without making its samples, so the two must agree to the
    /// sample.
    /// </summary>
    [Theory]
    [MemberData(nameof(Clips))]
    public void SampleCount_IsTheLengthSynthesized_ForEveryClip(string name) =>
        Assert.Equal(SoundCatalog.Synthesize(name).Length, SoundCatalog.SampleCount(name));

    [Theory]
    [MemberData(nameof(Clips))]
    public void Synthesize_ReturnsTheSameSamples_OnEveryCall(string name)
    {
        Assert.Equal(SoundCatalog.Synthesize(name), SoundCatalog.Synthesize(name));
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void Synthesize_StartsAndEndsInSilence_WhenClipPlaysOnce(string name)
    {
        var samples = SoundCatalog.Synthesize(name);

        // A clip cut off mid-sound clicks when it stops.
        Assert.InRange(Math.Abs(samples[0]), 0f, 0.01f);
        Assert.InRange(Math.Abs(samples[^1]), 0f, 0.01f);
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Synthesize_JoinsEndToStartWithoutAJump_WhenClipLoops(string name)
    {
        var samples = SoundCatalog.Synthesize(name);

        // When a loop repeats, the first sample follows the last, so their difference is the step
        // heard at the join.
        float join = Math.Abs(samples[0] - samples[^1]);
        Assert.True(join < 0.05f, $"loop join jumps by {join}");
    }

    [Fact]
    public void Synthesize_Throws_WhenNameIsNotInCatalogue()
    {
        Assert.Throws<ArgumentException>(() => SoundCatalog.Synthesize("moo"));
    }
}
