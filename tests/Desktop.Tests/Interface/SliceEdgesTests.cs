using Barnrunner.Desktop;

namespace Barnrunner.Desktop.Tests;

public class SliceEdgesTests
{
    // The gold counter's panel (borders 52 and 60, 76 units high) at window heights that scale it to fractions of a pixel.
    [Theory]
    [InlineData(19.3f, 76f * 695 / 720)]
    [InlineData(19.31f, 76f * 695 / 720)]
    [InlineData(14.6f, 76f * 599 / 720)]
    [InlineData(20.5f, 76f)]
    [InlineData(0.49f, 33.3f)]
    public void Fill_LeavesNoMiddle_WhenTheBordersAreShrunkToFit(float start, float length)
    {
        Span<float> edges = stackalloc float[4];
        SliceEdges.Fill(start, length, 52, 60, length / (52 + 60), edges);

        Assert.Equal(edges[1], edges[2]);
        Assert.True(edges[0] <= edges[1] && edges[2] <= edges[3]);
    }

    [Fact]
    public void Fill_KeepsBordersAtTheirSize_AndStretchesTheMiddle_WhenThereIsRoom()
    {
        Span<float> edges = stackalloc float[4];
        SliceEdges.Fill(10.4f, 300f, 56, 56, 0.5f, edges);

        Assert.Equal(new[] { 10f, 38f, 282f, 310f }, edges.ToArray());
    }
}
