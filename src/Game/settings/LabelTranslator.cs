using System.Globalization;
using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>
/// Gives the label on its own object the text of <see cref="key"/> when it starts. A label takes
/// its text once; it changes when its scene is loaded again.
/// </summary>
public abstract class LabelTranslator<TLabel> : Component where TLabel : TextWidget
{
    /// <summary>The key of the label's text in the language files.</summary>
    public string key = "";

    /// <summary>Values put into the text's {0}, {1}… places; null for a text used as it stands.</summary>
    public object[]? arguments;

    protected override void OnStart()
    {
        var label = GetComponent<TLabel>();
        if (label == null) return;
        string? text = Verbora.GetTraduction(Engine, key);
        label.Text = text == null || arguments == null ? text ?? "" : Format(text);
    }

    // A translator's stray brace shows the text unfilled rather than breaking the screen.
    private string Format(string text)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, arguments!);
        }
        catch (FormatException)
        {
            Log.Error($"Text of key [{key}] does not fit its {arguments!.Length} value(s): \"{text}\"");
            return text;
        }
    }
}
