/*
 * Opens the first level's end panel on screens 720 high and of three widths, and measures where
 * its advert card lands. The panel is switched on directly instead of by playing the level, so the
 * test must itself restore the time scale, fire the entrance trigger and run a second of frames
 * before it reads any rectangle.
 */
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content.Tests.Interface;

public class KeepOnCanvasTests
{
    [Theory]
    [InlineData(960)]  // 4:3
    [InlineData(1152)] // 16:10
    [InlineData(1280)]
    public void EndPanel_KeepsItsAdvertCardOnTheScreen_AndStaysCentredWhereItFits(int width)
    {
        var engine = new Engine();
        engine.Display.ScreenWidth = width;
        engine.Display.ScreenHeight = 720;
        GameScenes.Register(engine);
        engine.Scenes.LoadNow(1);
        engine.RunFrame(1 / 60f);
        // The level stands paused until its start control; the panel's entrance runs in game time.
        engine.Time.TimeScale = 1f;
        var end = engine.Scenes.FindByName(LevelBuilder.EndPanelName)!;
        end.SetActive(true);
        end.FindChild("Panel")!.GetComponent<AnimationController>()!.SetTrigger(CourseAnimation.Basla);
        for (int i = 0; i < 60; i++) engine.RunFrame(1 / 60f);

        var panel = end.FindChild("Panel")!.GetComponent<UiRect>()!;
        var card = engine.Scenes.FindByName(LevelBuilder.AdvertButtonName)!.GetComponent<UiRect>()!.WorldRect;
        // One unit of slack is allowed on the margin. At 1280 the panel must sit at exactly 0,
        // which shows that it was not shifted without need.
        Assert.InRange(card.X + card.Width, 0, width - KeepOnCanvas.Margin + 1);
        Assert.InRange(panel.WorldRect.X, 0, width);
        if (width == 1280) Assert.Equal(0f, panel.Position.X);
    }
}
