using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>
/// What the main scene hands to the panels that open from it (market, adverts, settings,
/// language): the canvas to build on, the menu, the gold counter and the button rows to add their
/// opening buttons to. A panel builder listed in <see cref="MainScenePanels"/> receives it.
/// </summary>
/// <param name="Canvas">The menu canvas; a panel built on it lies over the level grid.</param>
/// <param name="TopBar">Round buttons along the top right, growing leftwards (settings, language, beside quit).</param>
/// <param name="BottomBar">Round buttons along the bottom left, growing rightwards (market, advert).</param>
/// <param name="GoldBox">The gold counter's panel, for a "+200" advert button beside it.</param>
public sealed record MainScreen(
    Scene Scene,
    GameAssets Assets,
    UiFactory Ui,
    SceneObject Canvas,
    MainMenu Menu,
    RichLabel Gold,
    SceneObject GoldBox,
    ButtonRow TopBar,
    ButtonRow BottomBar);
