using Raylib_cs;

namespace Barnrunner.Desktop;

/// <summary>A cached text on the graphics card, with the placement of its <see cref="TextImage"/>.</summary>
public readonly record struct TextTexture(Texture2D Texture, float OffsetX, float OffsetY, float LayoutWidth, float LayoutHeight)
{
    public bool IsEmpty => Texture.Id == 0;
}
