/*
 * Checks how a bitmap is divided into square cells and which of them count as filled. CellsWith
 * paints single texels and Filled reads the grid back row by row, so expected lists must follow
 * that order. A texel fills its own cell, and also the neighbours whose filtering could sample it.
 */
using Barnrunner.Desktop;
using SkiaSharp;

namespace Barnrunner.Desktop.Tests;

public class LayerCellsTests
{
    private const int Cell = LayerCells.CellSize;

    /// <summary>A clear bitmap of 4×2 cells with the given texels opaque.</summary>
    private static LayerCells CellsWith(params (int X, int Y)[] opaque)
    {
        // The bitmap is disposed on return, so the cells must not need its pixels afterwards.
        using var bitmap = new SKBitmap(new SKImageInfo(4 * Cell, 2 * Cell, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        foreach (var (x, y) in opaque) bitmap.SetPixel(x, y, SKColors.White);
        return LayerCells.Of(bitmap);
    }

    private static (int, int)[] Filled(LayerCells cells)
    {
        var filled = new List<(int, int)>();
        for (int row = 0; row < cells.Rows; row++)
            for (int column = 0; column < cells.Columns; column++)
                if (cells.IsFilled(column, row)) filled.Add((column, row));
        return filled.ToArray();
    }

    [Fact]
    public void Of_FillsOnlyTheCellOfATexel_InsideIt()
    {
        // Ten texels in from the cell's left and top edges, too far for filtering to reach a
        // neighbour.
        var cells = CellsWith((Cell + 10, 10));
        Assert.Equal((4, 2), (cells.Columns, cells.Rows));
        Assert.Equal([(1, 0)], Filled(cells));
    }

    [Fact]
    public void Of_FillsTheCellsFilteringReaches_FromATexelOnAnEdge()
    {
        // On the right edge of cell (1, 0) and the bottom edge of row 0: its neighbours to the right and below sample it.
        var cells = CellsWith((2 * Cell - 1, Cell - 1));
        Assert.Equal([(1, 0), (2, 0), (1, 1), (2, 1)], Filled(cells));
    }

    [Fact]
    public void GridLines_RunFromZeroToOne_AcrossTheTexture()
    {
        var cells = CellsWith();
        Assert.Empty(Filled(cells));
        Assert.Equal([0f, 0.25f, 1f], new[] { cells.U(0), cells.U(1), cells.U(4) });
        Assert.Equal(0.5f, cells.V(1));
    }
}
