using Barnrunner.Platform;

namespace Barnrunner.Content.Tests.Interface;

public class KeptLayoutTests
{
    /// <summary>
    /// Every frame's layout, kept from an earlier frame when nothing marked it stale, must be the
    /// one a fresh pass makes: a change the layout does not hear of would leave a widget drawn and
    /// clicked where it no longer is.
    /// </summary>
    private static void AssertEveryFrameMatchesAFreshPass(Engine engine, Action beforeFrame, Func<bool> done, int maxFrames)
    {
        for (int frame = 0; frame < maxFrames && !done(); frame++)
        {
            beforeFrame();
            engine.RunFrame(1f / 60f);
            var shown = engine.Interface.Layout.ToArray();
            engine.Interface.ResolveLayout();
            var fresh = engine.Interface.Layout;
            Assert.True(shown.SequenceEqual(fresh), $"frame {frame}: the kept layout ({shown.Length} entries) differs from a fresh pass ({fresh.Count})");
        }
    }

    [Fact]
    public void KeptLayout_EqualsAFreshPass_EveryFrame_ThroughTheMenusAndTheFirstLevels()
    {
        var engine = new Engine(new EngineOptions { RandomSeed = 1 });
        GameScenes.Register(engine);
        engine.Scenes.LoadNow(0);
        var bot = new CampaignPilot(engine);
        // Menus, level 1 with its start panel, pops and end panel, back through the menus into level 2.
        AssertEveryFrameMatchesAFreshPass(engine, bot.BeforeFrame, () => bot.IsDone || bot.Runs.Count >= 2, 60 * 60 * 3);
        Assert.True(bot.Runs.Count >= 2, $"the campaign played {bot.Runs.Count} levels");
    }
}
