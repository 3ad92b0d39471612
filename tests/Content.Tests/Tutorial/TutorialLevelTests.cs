/*
 * Plays level 1 frame by frame with a fixed random seed and checks the tutorial prompts: that they
 * slow the game, that following them works, and that they name the player's own keys. AutoPilot
 * steers where the test does not, and its BeforeFrame has to run before RunFrame so that its input
 * counts in that frame. RunOutcome is read after each frame to see whether the run is over. The
 * layout parser is tested apart from the engine, on plain text.
 */
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content.Tests.Tutorial;

public class TutorialLevelTests
{
    [Fact]
    public void LevelOne_WithTheRooster_SlowsAtEveryPrompt_AndTheBotStillEarnsThreeStars_ThenTheTutorialIsRemembered()
    {
        var engine = new Engine(new EngineOptions { RandomSeed = 1 });
        // The preference is set before the level loads, so the level starts with this character.
        engine.Prefs.Set(PrefKeys.Karakter, 1);
        GameScenes.Register(engine);
        engine.Scenes.LoadNow(1);
        var bot = new AutoPilot(engine);
        int prompts = engine.Scenes.Active!.Objects.Count(o => o.Name.StartsWith("Kaydir"));
        Assert.Equal(3, prompts);

        float slowest = 1f;
        var outcome = RunOutcome.Read(engine);
        // At most 90 seconds of play at 60 frames a second, so a bot that gets stuck fails the
        // assertions below instead of hanging the test.
        for (int frame = 0; frame < 60 * 90 && !outcome.IsOver; frame++)
        {
            bot.BeforeFrame();
            engine.RunFrame(1f / 60f);
            // A time scale of 0 is left out, since a full stop would hide how far the prompts slow
            // the game.
            if (engine.Time.TimeScale > 0) slowest = Math.Min(slowest, engine.Time.TimeScale);
            outcome = RunOutcome.Read(engine);
        }

        Assert.True(engine.Log.Contains("Tutorial Devrede"));
        // The game must slow to 0.3 and no further; the 0.01 above is tolerance.
        Assert.InRange(slowest, 0.3f, 0.31f);
        Assert.True(outcome.Outcome == RunOutcome.Finished && outcome.Stars == 3, outcome.ToString());
        Assert.True(engine.Prefs.Has(PrefKeys.TutorialDeneme));
        Assert.DoesNotContain(engine.Scenes.Active!.Objects, o => o.Name == "Tutorial" && o.Children.Any(c => c.Name.StartsWith("Prompt")));
    }

    /// <summary>
    /// A newcomer on level 1: the bot plays the course, but at each prompt nothing happens until
    /// the prompt has shown for <paramref name="reactionSeconds"/> of real time; then the prompt's
    /// move is pressed (the double jump's second press a quarter second after the first). Doing
    /// what the prompt says must not run the rooster into what it teaches.
    /// </summary>
    [Theory]
    [InlineData(0.05)]
    [InlineData(0.15)]
    [InlineData(0.3)]
    [InlineData(0.5)]
    [InlineData(0.8)]
    [InlineData(1.0)]
    public void LevelOne_MoveMadeWhenThePromptSays_ClearsItsHazardWithoutAStun(double reactionSeconds)
    {
        var engine = new Engine(new EngineOptions { RandomSeed = 1 });
        engine.Prefs.Set(PrefKeys.Karakter, 1);
        GameScenes.Register(engine);
        engine.Scenes.LoadNow(1);
        var bot = new AutoPilot(engine);
        var controls = engine.Scenes.FindWithTag(Tags.SceneSet)!.GetComponent<LevelControls>()!.Interface!;
        var prompts = engine.Scenes.Active!.Objects.Where(o => o.Name.StartsWith("Kaydir")).ToList();
        // The index of a prompt in the scene also picks its move here, so both lists must be in
        // the same order.
        var moves = TutorialLayout.Load(engine, 1);
        var bindings = ControlBindings.Of(engine);
        Key jump = bindings.First(ControlAction.Jump, ControlDevice.Keyboard);
        Key slide = bindings.First(ControlAction.Slide, ControlDevice.Keyboard);

        int stunFrames = 0, shownPrompts = 0;
        float stunAt = 0;
        var outcome = RunOutcome.Read(engine);
        // Starting sinceHidden at 61 lets the bot steer from the first frame, before any prompt
        // has shown.
        int shownFor = 0, promptIndex = -1, sinceHidden = 61;
        var presses = new Queue<(int Frame, Key Key)>();
        Key? held = null;
        for (int frame = 0; frame < 60 * 120 && !outcome.IsOver; frame++)
        {
            // Each key is held for a single frame and let go before the next, so a second jump is
            // a new press.
            if (held is Key h) { engine.Input.SetKey(h, false); held = null; }
            int shown = prompts.FindIndex(p => p.ActiveSelf);
            // True only on the first frame of each new prompt, so a prompt that stays up is
            // counted once and queues its move once.
            if (shown >= 0 && shown != promptIndex)
            {
                promptIndex = shown;
                shownPrompts++;
                shownFor = 0;
                // The reaction is counted in frames of real time, which the slowed game does not
                // stretch. For 0.3 s, at is 18, and a double jump queues its presses for frames 18
                // and 33.
                int at = (int)Math.Round(reactionSeconds * 60);
                var move = moves[shown].Move;
                presses.Enqueue((at, move == TutorialMove.Slide ? slide : jump));
                if (move == TutorialMove.DoubleJump) presses.Enqueue((at + 15, jump));
            }
            if (presses.Count > 0)
            {
                // shownFor counts on through both presses of a double jump, as the queued frames
                // are both measured from the prompt's first frame.
                if (shownFor++ == presses.Peek().Frame)
                {
                    held = presses.Dequeue().Key;
                    engine.Input.SetKey(held.Value, true);
                }
            }
            // The bot only takes over a second after the prompt has gone, past what it teaches.
            else if (held == null && shown < 0 && ++sinceHidden > 60)
            {
                bot.BeforeFrame();
            }
            // Restarts the wait while a prompt shows, so the bot stays away for 60 frames after it
            // has gone and returns on the next.
            if (shown >= 0) sinceHidden = 0;
            engine.RunFrame(1f / 60f);
            // Only the first stunned frame stores a place, for the failure message. X is negated,
            // so the distance printed grows as X falls.
            if (controls.StunButton.ActiveInHierarchy && stunFrames++ == 0) stunAt = -engine.Scenes.FindWithTag(Tags.Player)!.Position.X;
            outcome = RunOutcome.Read(engine);
        }

        Assert.Equal(3, shownPrompts);
        Assert.True(stunFrames == 0 && outcome.Outcome == RunOutcome.Finished, $"stunned {stunFrames} frames at {stunAt:0.0}; {outcome}");
    }

    /// <summary>
    /// In the first text "hop" is no known move and "9 8" ends before it starts, so 2 of the 4
    /// prompts stay and 2 errors are logged. Comments and blank lines give neither prompts nor
    /// errors.
    /// </summary>
    [Theory]
    [InlineData("prompt jump 1 2\nprompt hop 3 4\nprompt slide 9 8\nprompt slide 5 6 # the beam", 2)]
    [InlineData("# nothing\n\n", 0)]
    public void Layout_KeepsGoodPrompts_AndSkipsBadLinesWithAnErrorEach(string text, int good)
    {
        var log = new DebugLog();
        var prompts = TutorialLayout.Parse("t", text, log);
        Assert.Equal(good, prompts.Count);
        Assert.Equal(text.Split('\n').Count(l => l.StartsWith("prompt")) - good, log.Lines.Count(l => l.IsError));
    }

    [Fact]
    public void Prompts_NameTheKeysThePlayerChose()
    {
        var engine = new Engine(new EngineOptions { RandomSeed = 1 });
        GameScenes.Register(engine);
        var keys = ControlBindings.Of(engine);
        // The keys are bound before the level loads, so its prompts are built with them.
        keys.TryBind(ControlAction.Jump, ControlDevice.Keyboard, 0, Key.J);
        keys.TryBind(ControlAction.Slide, ControlDevice.Keyboard, 0, Key.K);
        engine.Scenes.LoadNow(1);
        engine.RunFrame(1f / 60f);

        // Builds each sentence from the translated pattern and its arguments, so the check covers
        // the key names put into it.
        var prompts = engine.Scenes.Active!.Objects.Where(o => o.Name.StartsWith("Kaydir"))
            .Select(o => o.FindChild("Text")!.GetComponent<TextTranslator>()!)
            .Select(t => string.Format(Verbora.Text(engine, t.key), t.arguments!)).ToList();

        Assert.Equal(3, prompts.Count);
        Assert.Contains(prompts, p => p.Contains("press J to jump"));
        Assert.Contains(prompts, p => p.Contains("press K to slide"));
    }
}
