using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>The whole scene of a level whose course was refused: it goes back to the main scene at once.</summary>
public sealed class BackToMainScene : Component
{
    protected override void OnStart() => Engine.Scenes.Load(0);
}
