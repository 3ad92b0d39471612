namespace Barnrunner.Platform;

/// <summary>Text drawn in its rectangle; the desktop lays it out (bidirectional, shaped) and caches it by text and style.</summary>
public abstract class TextWidget : Component
{
    private string text = "";

    /// <summary>The text; setting the same text again changes nothing.</summary>
    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (text == value) return;
            text = value;
            Version++;
        }
    }

    public float FontSize { get; set; } = 32f;
    public Rgba Color { get; set; } = Rgba.White;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool Bold { get; set; }

    /// <summary>Colour of a thin outline that keeps text readable on busy backgrounds; clear for none.</summary>
    public Rgba Outline { get; set; } = Rgba.Clear;

    /// <summary>Raised on each change of <see cref="Text"/>, so drawing can cache.</summary>
    public int Version { get; private set; }

    /// <summary>Whether the text carries markup (bold, colour, size tags).</summary>
    public abstract bool IsRich { get; }
}
