/*
 * Checks the pool's rules of ownership: a rented bitmap belongs to its renter until it is
 * returned, and only then may it be handed out again or freed. Sizes must match exactly for reuse,
 * and each test's pool is disposed after it.
 */
using Barnrunner.Desktop;

namespace Barnrunner.Desktop.Tests;

public class BitmapPoolTests : IDisposable
{
    private readonly BitmapPool pool = new();

    public void Dispose() => pool.Dispose();

    [Fact]
    public void Rent_NeverHandsOutABitmapInUse_AndHandsOutAReturnedOneAgain()
    {
        var first = pool.Rent(40, 20);
        var second = pool.Rent(40, 20);
        pool.Return(first);
        var third = pool.Rent(40, 20);
        var otherSize = pool.Rent(41, 20);

        Assert.NotSame(first, second);
        Assert.Same(first, third);
        Assert.NotSame(first, otherSize);
        Assert.Equal((40, 20), (third.Bitmap.Width, third.Bitmap.Height));
        Assert.Equal((41, 20), (otherSize.Bitmap.Width, otherSize.Bitmap.Height));
        Assert.All(new[] { second, third, otherSize }, b => Assert.True(b.InUse));
    }

    [Fact]
    public void Return_Throws_WhenTheBitmapIsReturnedTwice()
    {
        var bitmap = pool.Rent(8, 8);
        pool.Return(bitmap);

        Assert.Throws<InvalidOperationException>(() => pool.Return(bitmap));
    }

    [Fact]
    public void EndFrame_FreesBitmapsNotRentedForAWhile_ButNeverOneInUse()
    {
        var idle = pool.Rent(8, 8);
        pool.Return(idle);
        var held = pool.Rent(16, 16);
        // Runs one frame more than UnusedFrames, which takes the idle bitmap past the limit.
        for (int i = 0; i <= BitmapPool.UnusedFrames; i++) pool.EndFrame();

        // Only the held bitmap is left, though it too went unrented for all those frames.
        Assert.Equal(1, pool.Count);
        Assert.True(held.InUse);
        Assert.NotSame(idle, pool.Rent(8, 8));
    }
}
