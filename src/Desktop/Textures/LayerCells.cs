using SkiaSharp;

namespace Barnrunner.Desktop;

/// <summary>
/// A backdrop layer cut into a grid of cells, with which of them show anything: a cell is empty
/// when no texel in it, nor one beside it that filtering reaches, has any coverage. The renderer
/// draws the runs of filled cells in each row and skips the rest, which is most of a layer.
/// </summary>
public sealed class LayerCells
{
    /// <summary>Texels along a cell's side.</summary>
    public const int CellSize = 64;

    private readonly bool[] filled;

    private LayerCells(int width, int height, bool[] filled)
    {
        Width = width;
        Height = height;
        Columns = (width + CellSize - 1) / CellSize;
        Rows = (height + CellSize - 1) / CellSize;
        this.filled = filled;
    }

    /// <summary>The layer's size in texels.</summary>
    public int Width { get; }
    public int Height { get; }

    public int Columns { get; }
    public int Rows { get; }

    /// <summary>Where grid line <paramref name="column"/> lies across the texture, 0 to 1.</summary>
    public float U(int column) => Math.Min(1f, column * CellSize / (float)Width);

    /// <summary>Where grid line <paramref name="row"/> lies down the texture, 0 to 1.</summary>
    public float V(int row) => Math.Min(1f, row * CellSize / (float)Height);

    public bool IsFilled(int column, int row) => filled[row * Columns + column];

    /// <summary>The cells of a premultiplied RGBA8888 bitmap.</summary>
    public static LayerCells Of(SKBitmap bitmap)
    {
        int width = bitmap.Width, height = bitmap.Height;
        int columns = (width + CellSize - 1) / CellSize, rows = (height + CellSize - 1) / CellSize;
        var filled = new bool[columns * rows];
        var pixels = bitmap.GetPixelSpan();
        int stride = bitmap.RowBytes, alpha = AlphaOffset(bitmap.ColorType);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                if (pixels[y * stride + x * 4 + alpha] == 0) continue;
                filled[y / CellSize * columns + x / CellSize] = true;
                int inX = x % CellSize, inY = y % CellSize;
                if (inX != 0 && inX != CellSize - 1 && inY != 0 && inY != CellSize - 1) continue;
                // On a cell's edge, filtering carries the texel into the cells beside it too.
                for (int cy = Math.Max(0, (y - 1) / CellSize); cy <= Math.Min(rows - 1, (y + 1) / CellSize); cy++)
                    for (int cx = Math.Max(0, (x - 1) / CellSize); cx <= Math.Min(columns - 1, (x + 1) / CellSize); cx++)
                        filled[cy * columns + cx] = true;
            }
        return new LayerCells(width, height, filled);
    }

    private static int AlphaOffset(SKColorType type) => type switch
    {
        SKColorType.Rgba8888 or SKColorType.Bgra8888 => 3,
        _ => throw new ArgumentException($"Layer cells are read from 8-bit RGBA bitmaps, not {type}.", nameof(type)),
    };
}
