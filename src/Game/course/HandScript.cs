using System.Numerics;
using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>Keeps the hand hint 2 units ahead of the active runner and 1.5 above it; with no active runner it stays put.</summary>
public sealed class HandScript : Component
{
    public static readonly Vector3 Offset = new(-2f, 1.5f, 0f);

    /// <summary>The runner, looked up every frame.</summary>
    public SceneObject? Player;

    protected override void OnUpdate()
    {
        Player = Engine.Scenes.FindWithTag(Tags.Player);
        if (Player != null) Object.Position = Player.Position + Offset;
    }
}
