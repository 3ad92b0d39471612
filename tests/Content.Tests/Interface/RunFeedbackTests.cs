/*
 * Plays short written courses and reads what the interface shows at key moments: the death, the
 * end of a stun, the finish and the way there. Course builds the level from its layout text, loads
 * it and presses Enter to start it, so each test begins with the run under way. The tests then
 * step frames until a flag or panel reports the moment, with a frame limit so that a run that
 * never gets there fails instead of hanging. Objects are looked up by name, so renaming one in the
 * level builder breaks these tests.
 */
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content.Tests.Interface;

/// <summary>What the player sees at once: the death, the cue after a stun, the goals and the best result.</summary>
public class RunFeedbackTests
{
    private const float Frame = 1f / 60f;

    private static Engine Course(string layout, int sceneIndex = 1)
    {
        var engine = new Engine(new EngineOptions { RandomSeed = 1 });
        var assets = new GameAssets();
        GameScenes.Add(engine, "AnaSahne", _ => { });
        // The same layout fills each index from 1 up to the one asked for, because index 0 is
        // taken by an empty scene.
        for (int i = 1; i <= sceneIndex; i++)
            GameScenes.Add(engine, $"Test{i}", s => LevelBuilder.Build(s, CourseLayout.Parse("test", layout, engine.Log), assets));
        engine.Scenes.LoadNow(sceneIndex);
        Press(engine, Key.Enter);
        return engine;
    }

    private static void Press(Engine engine, Key key)
    {
        // Only the press gets a frame here. The release is seen in the next frame the test runs.
        engine.Input.SetKey(key, true);
        engine.RunFrame(Frame);
        engine.Input.SetKey(key, false);
    }

    private static SceneObject Find(Engine engine, string name) => engine.Scenes.FindByName(name)!;

    [Fact]
    public void Death_ShowsTheFlashAndTheGoldLostAtOnce_AndThePanelStillAfterTwoSeconds()
    {
        // The ground stops at 12 and resumes at 16, so a runner who never jumps drops into the gap
        // after passing the row of three gold pieces. That is where the lost count of 3 comes
        // from.
        var engine = Course("start 2 0.3\nkillzone -3.6\nground -20 12 0\ngold-row 4 9 1.0 3\nground 16 60 0\nfinish 55\n");
        var run = Find(engine, "SceneSet").GetComponent<CoinScript>()!;
        for (int i = 0; i < 600 && !run.slerp; i++) engine.RunFrame(Frame);
        Assert.True(run.slerp, "the runner should have fallen into the gap");

        Assert.True(Find(engine, "DeathFlash").ActiveSelf);
        Assert.True(Find(engine, "GoldLost").ActiveSelf);
        // The label uses a true minus sign, not a hyphen, and the comparison is exact.
        Assert.Equal("−3", Find(engine, "GoldLost").Children.First(c => c.Name == "Count").GetComponent<Label>()!.Text);
        Assert.False(Find(engine, "DeathPanel").ActiveSelf);
        // 122 frames are just over two seconds. The panel was still hidden on the frame of the
        // death, so this pins the delay as well as the panel.
        for (int i = 0; i < 60 * 2 + 2; i++) engine.RunFrame(Frame);
        Assert.True(Find(engine, "DeathPanel").ActiveSelf);
    }

    [Fact]
    public void RecoveryCue_ShowsWhenTheStunnedRunnerCanMoveAgain_AndGoesWithTheJump()
    {
        var engine = Course("start 2 0.3\nground -20 60 0\nobstacle Takilma 6\nfinish 55\n");
        var runner = Find(engine, "Rooster").GetComponent<Character>()!;
        var cue = Find(engine, "RecoveryCue");
        var stun = Find(engine, "StunButton");
        for (int i = 0; i < 300 && !stun.ActiveSelf; i++) engine.RunFrame(Frame);
        Assert.False(cue.ActiveSelf);

        Press(engine, Key.Enter);
        // The cue must stay hidden on each frame until the runner's state comes back. One more
        // frame is then run so the cue can react to it.
        for (int i = 0; i < 60 && !runner.state; i++)
        {
            Assert.False(cue.ActiveSelf);
            engine.RunFrame(Frame);
        }
        engine.RunFrame(Frame);
        Assert.True(cue.ActiveSelf);

        // A second without input shows that the cue waits for the jump and does not time out
        // first.
        for (int i = 0; i < 60; i++) engine.RunFrame(Frame);
        Press(engine, Key.Up);
        engine.RunFrame(Frame);
        Assert.False(cue.ActiveSelf);
    }

    [Fact]
    public void Finish_ShowsTheTimeWithItsUnit_TheBestResult_AndANewBestOnlyWhenBeaten()
    {
        // From 2 to 12 at about 6.44 units a second takes roughly 1.5 s, and the label shows whole
        // seconds, hence "1".
        const string course = "start 2 0.3\nground -20 40 0\nfinish 12\n";
        var engine = Course(course);
        var end = Find(engine, "EndPanel");
        for (int i = 0; i < 600 && !end.ActiveSelf; i++) engine.RunFrame(Frame);
        engine.RunFrame(Frame);

        Assert.Equal("1", Find(engine, "Time").GetComponent<Label>()!.Text);
        Assert.Equal("s", Find(engine, "TimeUnit").GetComponent<Label>()!.Text);
        // No gold against a target of 35, but well inside 40 s: two stars, the first finish.
        Assert.Equal("Best: ★★☆", Find(engine, "Best").GetComponent<Label>()!.Text);
        Assert.True(Find(engine, "NewBest").ActiveSelf);

        // The same engine is used again so that the best result of the first run is still known.
        // The second run plays the same course without input and so does not beat it.
        var again = engine;
        again.Scenes.LoadNow(1);
        Press(again, Key.Enter);
        end = Find(again, "EndPanel");
        for (int i = 0; i < 600 && !end.ActiveSelf; i++) again.RunFrame(Frame);
        again.RunFrame(Frame);
        Assert.False(Find(again, "NewBest").ActiveSelf);
    }

    /// <summary>
    /// Run once with the default runner and once with the prince, since the bar must follow
    /// whichever one the course uses.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("runner Prens\n")]
    public void ProgressBar_FillsAsTheRunnerNearsTheFinish(string ownRunner)
    {
        var engine = Course(ownRunner + "start 0 0.3\nground -20 80 0\nfinish 64.4\n");
        var fill = Find(engine, "Progress").Children[0].GetComponent<UiRect>()!;
        // The bar's width less 6 is taken as the length of a full fill.
        float full = Find(engine, "Progress").GetComponent<UiRect>()!.Size.X - 6;
        Assert.True(fill.Size.X < full * 0.05f);
        for (int i = 0; i < 300; i++) engine.RunFrame(Frame); // 5 s at 6.44 units a second: half the course
        Assert.InRange(fill.Size.X / full, 0.4f, 0.6f);
    }

    [Fact]
    public void EndPanel_ThrowsConfettiOfSeveralColoursOverItsDimming_ThatIsGoneAfterAFewSeconds()
    {
        var engine = Course("start 2 0.3\nground -20 40 0\nfinish 12\n");
        var end = Find(engine, "EndPanel");
        for (int i = 0; i < 600 && !end.ActiveSelf; i++) engine.RunFrame(Frame);
        for (int i = 0; i < 30; i++) engine.RunFrame(Frame);

        var pieces = Find(engine, "PanelConfetti").Children;
        var flying = pieces.Where(p => p.ActiveSelf).ToList();
        Assert.NotEmpty(flying);
        Assert.True(flying.Select(p => p.GetComponent<UiImage>()!.Color).Distinct().Count() >= 4, "confetti in one colour");
        // The layout list is read as drawing order, later entries on top. A piece missing from it
        // gets index -1 and fails the check too.
        var order = engine.Interface.Layout.Select(e => e.Object).ToList();
        int dim = order.IndexOf(end.Children.First(c => c.Name == "Dim"));
        int panel = order.IndexOf(end.Children.First(c => c.Name == "Panel"));
        Assert.All(flying, p => Assert.True(order.IndexOf(p) > Math.Max(dim, panel), "confetti drawn under the dimming or the panel"));

        // The half second already run comes on top of this, so each piece has had its full time,
        // and the check covers all of them, not just those seen flying.
        for (int i = 0; i < (int)(PanelConfetti.Seconds * 60) + 2; i++) engine.RunFrame(Frame);
        Assert.All(pieces, p => Assert.False(p.ActiveSelf));
    }
}
