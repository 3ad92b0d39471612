/*
 * Checks that a level obeys the keys stored in the prefs instead of the default ones. One test
 * lets the bot finish whole levels on remapped keys; the other presses the old and the new jump
 * key by hand and watches the Swipe component. Both store the keys before loading the level, so
 * the level starts with them in place.
 */
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content.Tests.Bot;

public class RemappedControlsTests
{
    // None of the default keys is left: a level that still read Space, Down, Enter or Escape would not play.
    private const string OwnKeys = "Jump=J/GamepadY;Slide=K/GamepadB;Recover=L/GamepadX;Pause=P/GamepadSelect";

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(12)]
    public void TheBot_FinishesWithThreeStars_OnThePlayersOwnKeys(int level)
    {
        var engine = new Engine(new EngineOptions { RandomSeed = 1 });
        GameScenes.Register(engine);
        engine.Prefs.Set(PrefKeys.Controls, OwnKeys);
        engine.Scenes.LoadNow(level);
        var bot = new AutoPilot(engine);

        var outcome = RunOutcome.Read(engine);
        // At most 6600 frames, 110 s of game time.
        for (int frame = 0; frame < 60 * 110 && !outcome.IsOver; frame++)
        {
            bot.BeforeFrame();
            engine.RunFrame(1f / 60f);
            outcome = RunOutcome.Read(engine);
        }

        Assert.True(outcome.Outcome == RunOutcome.Finished && outcome.Stars == 3, outcome.ToString());
        // After a whole run the bindings still format to the very text that was stored, so parsing
        // lost nothing and play changed nothing.
        Assert.Equal(OwnKeys, ControlBindings.Of(engine).Format());
    }

    [Fact]
    public void ADefaultKey_NoLongerJumps_OnceJumpIsRemapped()
    {
        var engine = new Engine(new EngineOptions { RandomSeed = 1 });
        GameScenes.Register(engine);
        engine.Prefs.Set(PrefKeys.Controls, OwnKeys);
        engine.Scenes.LoadNow(1);
        var swipe = engine.AllComponents.OfType<Swipe>().First();
        Tap(engine, Key.Enter); // the start control
        for (int i = 0; i < 30; i++) engine.RunFrame(1f / 60f);

        engine.Input.SetKey(Key.Space, true);
        engine.RunFrame(1f / 60f);
        Assert.False(swipe.SwipeUp);
        // Space is let go for a frame before J goes down, so the swipe below can only come from J.
        // That J works also shows the component was listening when Space did nothing.
        engine.Input.SetKey(Key.Space, false);
        engine.RunFrame(1f / 60f);

        engine.Input.SetKey(Key.J, true);
        engine.RunFrame(1f / 60f);
        Assert.True(swipe.SwipeUp);
    }

    private static void Tap(Engine engine, Key key)
    {
        engine.Input.SetKey(key, true);
        engine.RunFrame(1f / 60f);
        engine.Input.SetKey(key, false);
        engine.RunFrame(1f / 60f);
    }
}
