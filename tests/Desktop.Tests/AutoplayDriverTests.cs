/*
 * Checks that autoplay ends by itself with a logged reason when the loaded scene has nothing to
 * play, whichever of the two characters is chosen.
 */
using Barnrunner.Content;
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Desktop.Tests;

public class AutoplayDriverTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 2)]
    public void Autoplay_EndsStopped_WhenThereIsNothingToPlay(int scene, int karakter)
    {
        var engine = new Engine(new EngineOptions { RandomSeed = 1 });
        engine.Prefs.Set(PrefKeys.Karakter, karakter);
        GameScenes.Register(engine);
        engine.Scenes.LoadNow(scene);
        var driver = new AutoplayDriver(engine);

        // Gives up after 30 seconds of game time, so a driver that never finishes fails the first
        // assertion instead of looping forever.
        for (int frame = 0; frame < 60 * 30 && !driver.IsDone; frame++)
        {
            driver.BeforeFrame(engine);
            engine.RunFrame(1f / 60f);
        }

        Assert.True(driver.IsDone);
        Assert.Equal(RunOutcome.Stopped, driver.Outcome?.Outcome);
        Assert.Contains(engine.Log.Lines, l => l.Text.StartsWith("Autoplay: nothing to play"));
    }
}
