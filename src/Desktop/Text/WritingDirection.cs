namespace Barnrunner.Desktop;

/// <summary>
/// Whether a text reads right to left: decided by its first letter, as paragraphs are, so that an
/// Arabic label lays out from the right (its "!" at the left end) while digits alone keep their
/// place. Markup tags of rich text are not letters of the text.
/// </summary>
public static class WritingDirection
{
    public static bool IsRightToLeft(string text, bool rich)
    {
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (rich && c == '<')
            {
                int close = text.IndexOf('>', i + 1);
                if (close > i) { i = close; continue; }
            }
            if (char.IsLetter(c)) return IsRightToLeftLetter(c);
        }
        return false;
    }

    // Hebrew, Arabic and their supplements and presentation forms.
    private static bool IsRightToLeftLetter(char c) =>
        c is >= '\u0590' and <= '\u08FF' or >= '\uFB1D' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF';
}
