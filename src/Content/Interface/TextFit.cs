using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>
/// Keeps a one-line label inside its box: past what the box holds at full size, the font shrinks
/// so that the whole text still fits its width (a gold counter's long number, a key's name that is
/// longer in one language).
/// </summary>
public sealed class TextFit : Component
{
    /// <summary>A figure's width as a share of the font size, in the bold face, with a little room.</summary>
    public const float FigureWidth = 0.76f;

    /// <summary>An average letter's width, the same way; Latin and Arabic letters keep near it.</summary>
    public const float LetterWidth = 0.62f;

    public TextWidget? Label;
    public float FullSize;

    /// <summary>The room the text has, in canvas units.</summary>
    public float Width;

    /// <summary>The share of the font size that one character (not a full-width one) is taken to need.</summary>
    public float CharacterWidth = LetterWidth;

    private int seen = -1;

    protected override void OnLateUpdate()
    {
        if (Label == null || Label.Version == seen) return;
        seen = Label.Version;
        Label.FontSize = SizeFor(Label.Text, FullSize, Width, CharacterWidth);
    }

    /// <summary>The font size at which <paramref name="text"/> is no wider than <paramref name="width"/>.</summary>
    public static float SizeFor(string text, float fullSize, float width, float characterWidth)
    {
        int wide = 0;
        foreach (char c in text) if (IsFullWidth(c)) wide++;
        float ems = (text.Length - wide) * characterWidth + wide;
        return ems <= 0f ? fullSize : MathF.Min(fullSize, width / ems);
    }

    // Kana, kanji and the full-width forms take a whole em each.
    private static bool IsFullWidth(char c) => c is >= '\u3000' and <= '\u9FFF' or >= '\uFF00' and <= '\uFFEF';
}
