/*
 * Checks how float samples become 16-bit ones, including values out of range, NaN and a target
 * that is too short.
 */
using Barnrunner.Desktop;

namespace Barnrunner.Desktop.Tests;

public class Pcm16Tests
{
    /// <summary>
    /// Both signs scale by 32767, so -1 gives -32767 and not -32768. For 0.5 the product is
    /// 16383.5, which rounds to 16384.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, short.MaxValue)]
    [InlineData(-1f, -short.MaxValue)]
    [InlineData(0.5f, 16384)]
    [InlineData(3f, short.MaxValue)]
    [InlineData(-3f, -short.MaxValue)]
    [InlineData(float.NaN, 0)]
    public void Convert_ScalesAndClamps_EachSample(float sample, short expected)
    {
        var into = new short[1];
        Pcm16.Convert([sample], into);
        Assert.Equal(expected, into[0]);
    }

    [Fact]
    public void Convert_Throws_WhenTheTargetIsTooShort() =>
        Assert.Throws<ArgumentException>(() => Pcm16.Convert(new float[4], new short[3]));
}
