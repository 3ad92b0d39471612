namespace Barnrunner.Game;

/// <summary>Gold arithmetic shared by the finish, the market and the rewards.</summary>
public static class Gold
{
    /// <summary>
    /// <paramref name="total"/> + <paramref name="amount"/>, stopping at <see cref="int.MaxValue"/>
    /// (and at <see cref="int.MinValue"/> below) instead of wrapping, so a large balance never turns negative.
    /// </summary>
    public static int Add(int total, int amount)
    {
        long sum = (long)total + amount;
        return sum > int.MaxValue ? int.MaxValue : sum < int.MinValue ? int.MinValue : (int)sum;
    }
}
