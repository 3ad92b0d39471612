using System.Globalization;

namespace Barnrunner.Game;

/// <summary>Decimal texts of small numbers, made once, so that counters and timers allocate nothing as they change.</summary>
public static class NumberText
{
    private static readonly string[] texts = Build(1000);

    /// <summary>The number in decimal, invariant culture.</summary>
    public static string Of(int value) =>
        value >= 0 && value < texts.Length ? texts[value] : value.ToString(CultureInfo.InvariantCulture);

    private static string[] Build(int count)
    {
        var all = new string[count];
        for (int i = 0; i < count; i++) all[i] = i.ToString(CultureInfo.InvariantCulture);
        return all;
    }
}
