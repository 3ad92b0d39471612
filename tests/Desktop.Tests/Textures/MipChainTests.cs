/*
 * Checks the size and contents of a mip chain, which holds the full image first and then each
 * smaller level, at four bytes a texel. ByteSize gives the buffer length that Build fills.
 */
using Barnrunner.Desktop;

namespace Barnrunner.Desktop.Tests;

public class MipChainTests
{
    /// <summary>
    /// Halving rounds down but stops at 1, so 5×3 goes to 2×1 and then 1×1: 15 + 2 + 1 texels.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 4)]
    [InlineData(4, 4, 3, (16 + 4 + 1) * 4)]
    [InlineData(8, 2, 4, (16 + 4 + 2 + 1) * 4)]
    [InlineData(5, 3, 3, (15 + 2 + 1) * 4)]
    public void LevelsAndBytes_HalveEachSideDownToOne(int width, int height, int levels, int bytes)
    {
        Assert.Equal(levels, MipChain.LevelCount(width, height));
        Assert.Equal(bytes, MipChain.ByteSize(width, height));
    }

    [Fact]
    public void Build_AveragesEachBlockAcrossThenDown_RoundingHalfUp()
    {
        // One 2×2 block per channel: red 0,1 over 1,1 rounds (1 + 1) up to 1; green 0,255 over
        // 255,255 gives 128 then 255, 192; blue 10 everywhere stays 10; alpha 3,0 over 0,0 gives 2, 0, 1.
        byte[] pixels =
        [
            0, 0, 10, 3, /**/ 1, 255, 10, 0,
            1, 255, 10, 0, /**/ 1, 255, 10, 0,
        ];
        var chain = new byte[MipChain.ByteSize(2, 2)];
        MipChain.Build(pixels, 2, 2, chain);
        Assert.Equal(pixels, chain[..16]);
        Assert.Equal(new byte[] { 1, 192, 10, 1 }, chain[16..]);
    }

    [Fact]
    public void Build_RepeatsTheOnlyRow_OfAStrip()
    {
        byte[] strip = [0, 0, 0, 0, /**/ 200, 100, 50, 255];
        var chain = new byte[MipChain.ByteSize(2, 1)];
        MipChain.Build(strip, 2, 1, chain);
        // The two full-size texels take 8 bytes. Averaging the row with itself changes nothing, so
        // red is (0 + 200) / 2 = 100 and alpha 127.5 rounds to 128.
        Assert.Equal(new byte[] { 100, 50, 25, 128 }, chain[8..]);
    }
}
