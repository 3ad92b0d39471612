namespace Barnrunner.Content;

/// <summary>
/// The panels that open from the main scene, each built by its own file; the scene calls them in
/// this order once its own widgets stand. To add a panel, add its builder here.
/// </summary>
public static class MainScenePanels
{
    public static readonly IReadOnlyList<Action<MainScreen>> Builders =
    [
        MainSceneAdverts.Build,
        PracticePanel.AddTo,
        // the dialogs after the widgets that stay on screen, so they are drawn (and take clicks) above them
        SettingsPanel.AddTo,
        CarouselPanel.AddTo,
        MarketPanel.AddTo,
        MarketTrials.AddTo,
    ];
}
