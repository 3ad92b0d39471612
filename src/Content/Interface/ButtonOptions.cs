using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>How a button looks and which keys press it; the defaults make a plain wide button.</summary>
public sealed record ButtonOptions
{
    /// <summary>The background sprite.</summary>
    public string Background { get; init; } = SpriteCatalog.Button;

    /// <summary>A sprite drawn on the button, left of the caption when there is one.</summary>
    public string? Icon { get; init; }

    /// <summary>The language key of the caption (a <see cref="Barnrunner.Game.TextKeys"/> constant), or null for an icon-only button.</summary>
    public string? CaptionKey { get; init; }

    /// <summary>Keys that press the button while it is shown and usable.</summary>
    public Key[] Shortcuts { get; init; } = [];

    /// <summary>False for the controls of a running level, whose arrows steer the runner.</summary>
    public bool Focusable { get; init; } = true;

    /// <summary>A round button showing only <paramref name="icon"/>.</summary>
    public static ButtonOptions Round(string icon, params Key[] shortcuts) =>
        new() { Background = SpriteCatalog.ButtonRound, Icon = icon, Shortcuts = shortcuts };

    /// <summary>A wide button with a caption, given by its language key, and optionally an icon.</summary>
    public static ButtonOptions Wide(string captionKey, string? icon = null, params Key[] shortcuts) =>
        new() { CaptionKey = captionKey, Icon = icon, Shortcuts = shortcuts };
}
