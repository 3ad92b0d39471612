/*
 * Checks that the table from raylib's keys to the game's covers the whole keyboard without
 * repeats.
 */
using Barnrunner.Platform;
using Raylib_cs;

namespace Barnrunner.Desktop.Tests.Input;

public class RaylibInputTests
{
    [Fact]
    public void KeyboardKeys_ReadEveryKeyboardKeyOfTheGame_OnceEach()
    {
        var keyboard = Enum.GetValues<Key>().Where(k => !k.ToString().StartsWith("Gamepad", StringComparison.Ordinal)).Order();

        // Comparing sorted lists catches a missing key and a doubled one alike; the next line does
        // the same for raylib's side.
        Assert.Equal(keyboard, RaylibInput.KeyboardKeys.Select(k => k.Key).Order());
        Assert.Equal(RaylibInput.KeyboardKeys.Count, RaylibInput.KeyboardKeys.Select(k => k.Device).Distinct().Count());
        Assert.Contains((Key.Digit7, KeyboardKey.Seven), RaylibInput.KeyboardKeys);
    }
}
