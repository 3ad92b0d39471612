using Barnrunner.Platform;

namespace Barnrunner.Desktop;

/// <summary>
/// Everything that decides how a text looks once drawn: the text, its style, the width it wraps
/// at and the pixel scale. Two equal keys give the same bitmap; the struct allocates nothing.
/// </summary>
/// <param name="FontSize">In canvas units.</param>
/// <param name="MaxWidthPx">Wrapping width in pixels; 0 or less for none.</param>
/// <param name="PixelsPerUnit">Target pixels per canvas unit, the widget's scale included.</param>
/// <param name="RightToLeft">Lay the paragraph out from the right (Arabic).</param>
public readonly record struct TextKey(
    string Text,
    bool Rich,
    float FontSize,
    Rgba Color,
    bool Bold,
    TextAlign Align,
    Rgba Outline,
    int MaxWidthPx,
    float PixelsPerUnit,
    bool RightToLeft = false);
