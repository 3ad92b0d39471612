using System.Numerics;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>
/// Keeps the main scene's title, level grid and rooster clear of each other and of the corner
/// buttons when the render is narrower than 16:9 (a window made narrow, a 16:10 or 4:3 screen):
/// the grid and the title shrink into the room left, the rooster keeps its place at the left edge.
/// At 16:9 and wider everything stands where the scene put it.
/// </summary>
public sealed class MainSceneFit : Component
{
    /// <summary>Room the rooster takes at the left edge, in canvas units.</summary>
    public const float RoosterRoom = 210f;

    public const float Margin = 16f;

    // The 3D view widens by this many world units at the rooster's depth per unit of aspect ratio.
    private const float WorldPerAspect = 4.607f;
    private const float WideAspect = 16f / 9f;

    public UiRect? Grid;
    public UiRect? Title;
    public SceneObject? Rooster;

    /// <summary>Where the corner blocks beside the title end: the gold counter's right edge, and how far the top-right buttons reach.</summary>
    public float LeftBlock, RightBlock;

    private Vector2 gridPosition, titlePosition;
    private float roosterX;
    private float fittedWidth = -1f;

    protected override void OnCreate()
    {
        gridPosition = Grid?.Position ?? Vector2.Zero;
        titlePosition = Title?.Position ?? Vector2.Zero;
        roosterX = Rooster?.LocalPosition.X ?? 0f;
    }

    // Only a change of the canvas width does any work.
    protected override void OnUpdate()
    {
        float width = Engine.Interface.CanvasWidth;
        if (width == fittedWidth) return;
        fittedWidth = width;
        FitGrid(width);
        FitTitle(width);
        if (Rooster != null)
        {
            var p = Rooster.LocalPosition;
            float aspect = width / InterfaceSystem.CanvasHeight;
            Rooster.LocalPosition = new Vector3(roosterX + WorldPerAspect * MathF.Min(0f, aspect - WideAspect), p.Y, p.Z);
        }
    }

    private void FitGrid(float width)
    {
        if (Grid == null) return;
        float natural = Grid.Size.X;
        float scale = MathF.Min(1f, (width - RoosterRoom - Margin) / natural);
        float x = gridPosition.X;
        float left = width / 2 + x - scale * natural / 2;
        if (left < RoosterRoom) x += RoosterRoom - left;
        Grid.Scale = scale;
        Grid.Position = new Vector2(x, gridPosition.Y);
    }

    private void FitTitle(float width)
    {
        if (Title == null) return;
        float natural = Title.Size.X;
        float from = LeftBlock + Margin, to = width - RightBlock - Margin;
        bool fitsCentred = width / 2 - natural / 2 >= from && width / 2 + natural / 2 <= to;
        Title.Scale = fitsCentred ? 1f : MathF.Min(1f, (to - from) / natural);
        Title.Position = fitsCentred ? titlePosition : new Vector2((from + to) / 2 - width / 2, titlePosition.Y);
    }
}
