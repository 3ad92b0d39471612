using System.Numerics;
using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>
/// The camera follower: trails the runner with a fixed offset, never aiming below height 3, and
/// can ease to a stop near the end of the course.
/// </summary>
public sealed class CamTak : Component
{
    /// <summary>The camera never aims lower than this.</summary>
    public const float MinHeight = 3f;

    public SceneObject? karakter;
    public Vector3 startoffset;
    public Vector3 moveVector;
    public bool state;
    public float yavasla = 0.08f;
    public bool yavaslaBool;

    /// <summary>Binds the follower to the active runner and switches following on.</summary>
    public void CamFonk()
    {
        karakter = Engine.Scenes.FindWithTag(Tags.Player);
        // The depth is fixed here for the whole level.
        if (karakter != null) moveVector.Z = karakter.Position.Z + startoffset.Z;
        state = true;
    }

    /// <summary>Starts the easing-out, as the slow-down trigger does.</summary>
    public void PlayerFonk()
    {
        yavaslaBool = true;
        yavasla -= 0.05f;
    }

    protected override void OnPhysicsStep()
    {
        if (!state || karakter == null) return;
        var runner = karakter.Position;
        moveVector.X = runner.X + startoffset.X;
        moveVector.Y = MathF.Max(runner.Y + startoffset.Y, MinHeight);
        var position = Object.Position;
        Object.Position = position + (moveVector - position) * Math.Clamp(yavasla, 0f, 1f);
        if (yavaslaBool) yavasla -= Time.PhysicsStep / 100f;
    }
}
