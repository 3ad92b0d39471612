using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>The interface objects of a level that the run controller and the runner are wired to; the finish is wired where the end panel is built.</summary>
public sealed record LevelInterface(
    SceneObject InRun,
    RichLabel GoldCounter,
    SceneObject StunButton,
    SceneObject Hand,
    SceneObject DeathPanel,
    SceneObject StartPanel,
    Button StartButton,
    MenuButtons Menus);

/// <summary>The buttons of the death and end panels, for a bot that plays through them as a player does.</summary>
public sealed record MenuButtons(Button DeathRetry, Button DeathMenu, Button EndNext, Button EndMenu);
