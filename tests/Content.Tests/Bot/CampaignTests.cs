/*
 * Plays the game from the main menu with a bot and checks what the save holds afterwards. Campaign
 * builds the engine, lets the caller prepare the save, loads the menu and steps bot and engine
 * together until the bot is done. The tests then compare the bot's runs and its report with the
 * stored stars and gold.
 */
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content.Tests.Bot;

public class CampaignTests
{
    private static (Engine engine, CampaignPilot bot) Campaign(Action<PreferenceStore>? save = null)
    {
        var engine = new Engine(new EngineOptions { RandomSeed = 1 });
        GameScenes.Register(engine);
        // Comes before the menu loads, so the menu starts from the prepared save.
        save?.Invoke(engine.Prefs);
        engine.Scenes.LoadNow(0);
        var bot = new CampaignPilot(engine);
        // The cap is 144,000 frames, 40 minutes of game time; a stuck bot comes back with IsDone
        // false instead of hanging the test.
        for (int frame = 0; frame < 60 * 60 * 40 && !bot.IsDone; frame++)
        {
            bot.BeforeFrame();
            engine.RunFrame(1f / 60f);
        }
        return (engine, bot);
    }

    private static int Levels(Engine engine)
    {
        int n = 0;
        while (engine.Scenes.Definition(n + 1) != null && n < MainMenu.LastLevel) n++;
        return n;
    }

    [Fact]
    public void FromAFreshSave_TheBotPlaysEveryLevelThroughTheMenus_AndTheSaveUnlocksEach()
    {
        var (engine, bot) = Campaign();
        int levels = Levels(engine);

        Assert.True(bot.IsDone);
        // Distinct keeps the order of first finishes, so the comparison below also proves that the
        // levels were first finished in ascending order.
        var finished = bot.Runs.Where(r => r.Outcome == RunOutcome.Finished).Select(r => r.Level).Distinct().ToList();
        Assert.Equal(Enumerable.Range(1, levels), finished);
        for (int n = 1; n <= levels; n++) Assert.InRange(engine.Prefs.Get(PrefKeys.Seviye(n)), 1, 3);
        Assert.Equal(bot.Runs.Where(r => r.Outcome == RunOutcome.Finished).Sum(r => r.Gold), engine.Prefs.Get(PrefKeys.Altin));

        var summary = bot.ReportLines().Last();
        Assert.StartsWith($"{{\"campaign\":true,\"levels\":{levels},", summary);
    }

    [Fact]
    public void LevelsRatedThreeStars_AreLeftAlone_AndWithNoneOpenTheCampaignEndsAtOnce()
    {
        var (_, bot) = Campaign(p =>
        {
            p.Set(PrefKeys.Save, 1);
            for (int n = 1; n <= MainMenu.LastLevel; n++) p.Set(PrefKeys.Seviye(n), 3);
        });
        Assert.True(bot.IsDone);
        Assert.Empty(bot.Runs);
        Assert.Equal("{\"campaign\":true,\"levels\":0,\"stars\":0,\"gold\":0,\"time\":0.0}", bot.ReportLines().Single());
    }
}
