using System.Numerics;
using Barnrunner.Platform;

namespace Barnrunner.Content;

// Warning signs: a hazard that ends the run is announced by a sign of a shape no stunning obstacle has.
public sealed partial class LevelBuilder
{
    /// <summary>Width of a warning sign's plate.</summary>
    public const float WarningSignSize = 1.15f;

    /// <summary>Behind the lane, so that the runner passes in front of it and is never hidden.</summary>
    private const float WarningSignDepth = 1.15f;

    private const float WarningPostHeight = 1.5f;

    /// <summary>Posts the row's warning sign on the ground before the piece at <paramref name="distance"/>; a gap there moves it back to the ground before the gap.</summary>
    private void WarningSign(HazardKind kind, float distance)
    {
        if (kind.Warning is not { } warning) return;
        float at = distance + kind.ClearFrom - warning.Lead;
        float? ground = layout.GroundTopAt(at);
        for (int step = 0; ground == null && step < 40; step++)
        {
            at -= 0.5f;
            ground = layout.GroundTopAt(at);
        }
        if (ground == null) return;

        var sign = scene.CreateObject("WarningSign", new Vector3(X(at), ground.Value, WarningSignDepth));
        MeshPart.Add(sign, PrimitiveShape.Box, LevelPalette.Metal, new Vector3(0.08f, WarningPostHeight, 0.08f), new Vector3(0, WarningPostHeight / 2, 0.04f), shadow: true);
        var sprite = assets.Sprite(warning.Sprite);
        var plate = sign.CreateChild("Plate", new Vector3(0, WarningPostHeight + WarningSignSize * 0.4f, 0));
        plate.LocalScale = Vector3.One * (WarningSignSize / sprite.WorldWidth);
        var look = plate.AddComponent<SpriteRenderer>(r => { r.Sprite = sprite; r.Order = WarningSignOrder; });
        plate.AddComponent<WarningBlink>(b => b.Sign = look);
    }

    /// <summary>Above the backdrop layers, with the gold.</summary>
    private const int WarningSignOrder = 10;
}
