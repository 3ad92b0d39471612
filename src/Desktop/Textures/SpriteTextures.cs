using Barnrunner.Content;
using Barnrunner.Platform;
using Raylib_cs;
using SkiaSharp;

namespace Barnrunner.Desktop;

/// <summary>
/// Sprite textures by name: each catalogued sprite is drawn with <see cref="SpriteKit"/> on first
/// use, uploaded once and kept. A name the catalogue lacks gets a magenta checker and one log line.
/// Textures hold premultiplied alpha: draw them with <see cref="BlendMode.AlphaPremultiply"/> and a
/// premultiplied tint (<see cref="Premultiplied"/>).
/// </summary>
public sealed class SpriteTextures : IDisposable
{
    private const int CheckerSize = 32;
    private const int CheckerCell = 8;

    /// <summary>
    /// Sprites this wide are backdrop layers: sampled without mipmaps, which look the same on them
    /// and spare a software renderer the trilinear sampling of most of the screen.
    /// </summary>
    public const int LayerWidth = 1024;

    private readonly Dictionary<string, Texture2D> textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, LayerCells> cells = new(StringComparer.Ordinal);
    private readonly DebugLog log;
    private readonly ITextureUploader uploader;
    private readonly SpritesDrawnAhead? ahead;
    private Texture2D fallback;

    /// <param name="ahead">Sprites already being drawn on worker threads; taken from there on first use.</param>
    public SpriteTextures(DebugLog log, SpritesDrawnAhead? ahead = null) : this(log, new RaylibTextureUploader(), ahead) { }

    public SpriteTextures(DebugLog log, ITextureUploader uploader, SpritesDrawnAhead? ahead = null)
    {
        this.log = log;
        this.uploader = uploader;
        this.ahead = ahead;
    }

    /// <summary>The checker that stands in for sprites that cannot be drawn.</summary>
    public Texture2D Fallback
    {
        get
        {
            if (fallback.Id == 0)
            {
                using var checker = DrawChecker();
                fallback = uploader.Upload(checker, mipmaps: false);
            }
            return fallback;
        }
    }

    public Texture2D Get(Sprite sprite) => Get(sprite.Name);

    /// <summary>The texture for a sprite name; never throws.</summary>
    public Texture2D Get(string name)
    {
        if (textures.TryGetValue(name, out var texture)) return texture;
        texture = Load(name);
        textures.Add(name, texture);
        return texture;
    }

    /// <summary>The cells of a backdrop layer already loaded (see <see cref="LayerWidth"/>); null for other sprites.</summary>
    public LayerCells? CellsOf(string name) => cells.GetValueOrDefault(name);

    /// <summary>Whether the name draws as the fallback checker.</summary>
    public bool IsFallback(Texture2D texture) => fallback.Id != 0 && texture.Id == fallback.Id;

    /// <summary>A straight-alpha colour as the premultiplied tint these textures need.</summary>
    public static Color Premultiplied(Rgba c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new Color(ColorBytes.From(c.R * a), ColorBytes.From(c.G * a), ColorBytes.From(c.B * a), ColorBytes.From(a));
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values)
            if (!IsFallback(texture)) uploader.Unload(texture);
        textures.Clear();
        cells.Clear();
        if (fallback.Id != 0) uploader.Unload(fallback);
        fallback = default;
        ahead?.Dispose();
    }

    private Texture2D Load(string name)
    {
        if (!SpriteCatalog.TryGet(name, out var entry))
        {
            log.Error($"Sprite \"{name}\" is not in the sprite catalogue; a magenta checker stands in.");
            return Fallback;
        }
        try
        {
            using var bitmap = ahead != null && ahead.TryTake(name, out var drawn) ? drawn : SpriteKit.Draw(entry, 1f);
            bool layer = bitmap.Width >= LayerWidth;
            var texture = uploader.Upload(bitmap, mipmaps: !layer);
            if (layer) cells[name] = LayerCells.Of(bitmap);
            return texture;
        }
        catch (Exception e)
        {
            log.Error($"Sprite \"{name}\" could not be drawn ({e.Message}); a magenta checker stands in.");
            return Fallback;
        }
    }

    private static SKBitmap DrawChecker()
    {
        var bitmap = new SKBitmap(new SKImageInfo(CheckerSize, CheckerSize, SKColorType.Rgba8888, SKAlphaType.Premul));
        for (int y = 0; y < CheckerSize; y++)
            for (int x = 0; x < CheckerSize; x++)
                bitmap.SetPixel(x, y, ((x / CheckerCell) + (y / CheckerCell)) % 2 == 0 ? SKColors.Magenta : SKColors.Black);
        return bitmap;
    }
}
