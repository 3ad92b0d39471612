using SkiaSharp;
using Topten.RichTextKit;

namespace Barnrunner.Desktop;

/// <summary>
/// The typefaces the interface uses, found once per process through the system's font manager
/// (fontconfig on Linux): DejaVu Sans for Latin, Turkish and Arabic, IPAGothic for Japanese.
/// A missing font is reported, never fatal: Skia's default typeface stands in.
/// </summary>
public sealed class FontLibrary
{
    public const string MainFamily = "DejaVu Sans";
    public const string JapaneseFamily = "IPAGothic";

    private static readonly Lazy<FontLibrary> shared = new(() => new FontLibrary(SKFontManager.Default));

    private readonly List<string> problems = new();

    private FontLibrary(SKFontManager manager)
    {
        Manager = manager;
        Regular = Find(MainFamily, SKFontStyle.Normal, "Latin, Turkish and Arabic text", "fonts-dejavu-core")
                  ?? SKTypeface.Default;
        // A missing bold face is not worth a line of its own: the regular face carries bold text.
        Bold = Match(MainFamily, SKFontStyle.Bold) is { FontWeight: >= 600 } bold ? bold : Regular;
        Japanese = Find(JapaneseFamily, SKFontStyle.Normal, "Japanese text", "fonts-ipafont-gothic");
        Mapper = new InterfaceFontMapper(this);
        // RichTextKit asks this for every character the style's typeface lacks.
        FontFallback.CharacterMatcher = new InterfaceCharacterMatcher(this);
    }

    /// <summary>The process-wide library; the font manager is process-wide too.</summary>
    public static FontLibrary Shared => shared.Value;

    public SKFontManager Manager { get; }
    public SKTypeface Regular { get; }
    public SKTypeface Bold { get; }

    /// <summary>The Japanese face, or null when it is not installed (the system's match is used then).</summary>
    public SKTypeface? Japanese { get; }

    /// <summary>Maps RichTextKit styles onto <see cref="Regular"/> and <see cref="Bold"/>.</summary>
    public FontMapper Mapper { get; }

    /// <summary>Writes the missing-font lines to a game's log.</summary>
    public void ReportTo(Barnrunner.Platform.DebugLog log)
    {
        for (int i = 0; i < problems.Count; i++) log.Error(problems[i]);
    }

    private SKTypeface? Find(string family, SKFontStyle style, string usedFor, string package)
    {
        var found = Match(family, style);
        if (found != null) return found;
        problems.Add($"Font \"{family}\" was not found (Debian package {package}); {usedFor} falls back to \"{SKTypeface.Default.FamilyName}\" and the system's matches.");
        return null;
    }

    private SKTypeface? Match(string family, SKFontStyle style)
    {
        var typeface = Manager.MatchFamily(family, style);
        return typeface != null && string.Equals(typeface.FamilyName, family, StringComparison.OrdinalIgnoreCase)
            ? typeface
            : null;
    }
}
