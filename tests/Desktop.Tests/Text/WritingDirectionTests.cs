/*
 * Checks that the first letter decides the direction: digits, spaces and, in rich text, tags are
 * passed over, and a text with no letter counts as left-to-right.
 */
namespace Barnrunner.Desktop.Tests.Text;

public class WritingDirectionTests
{
    [Theory]
    [InlineData("المس للجري!", false, true)]
    [InlineData("12 ذهب", false, true)]
    [InlineData("Level complete!", false, false)]
    [InlineData("タップで走る！", false, false)]
    [InlineData("1234", false, false)]
    [InlineData("<color=#FFD54A>الوقت</color>", true, true)]
    [InlineData("<b>Time</b>", true, false)]
    [InlineData("", false, false)]
    public void IsRightToLeft_FollowsTheFirstLetter_SkippingMarkup(string text, bool rich, bool expected)
    {
        Assert.Equal(expected, WritingDirection.IsRightToLeft(text, rich));
    }
}
