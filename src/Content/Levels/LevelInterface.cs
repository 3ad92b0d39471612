using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>The interface objects of a level that other objects are wired to.</summary>
public sealed record LevelInterface(
    SceneObject InRun,
    RichLabel GoldCounter,
    RichLabel Timer,
    SceneObject StunButton,
    SceneObject Hand,
    SceneObject DeathPanel,
    SceneObject EndPanel,
    Label EndGold,
    Label EndTime,
    SceneObject[] StarDisplays,
    AnimationController EndAnimator);
