/*
 * Pins gold addition as clamped to the int range at both ends: int.MaxValue - 10 plus 11 gives
 * int.MaxValue, and int.MinValue plus -1 stays int.MinValue.
 */
namespace Barnrunner.Game.Tests.vocabulary;

public class GoldTests
{
    [Theory]
    [InlineData(100, 35, 135)]
    [InlineData(0, 0, 0)]
    [InlineData(int.MaxValue - 10, 10, int.MaxValue)]
    [InlineData(int.MaxValue - 10, 11, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(int.MaxValue, -1, int.MaxValue - 1)]
    [InlineData(int.MinValue, -1, int.MinValue)]
    public void Add_SaturatesInsteadOfWrapping(int total, int amount, int expected) =>
        Assert.Equal(expected, Gold.Add(total, amount));
}
