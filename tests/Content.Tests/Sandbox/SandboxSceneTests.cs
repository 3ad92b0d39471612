/*
 * Runs the sandbox scene and checks that its mover is stopped by the first box when left alone and
 * clears it with a well-timed jump. The constructor loads the scene at index 0 and keeps the mover
 * that its build returns. The mover travels towards negative X, so a smaller X means farther
 * along. The index test makes a second engine, because only a fully registered game has the
 * sandbox at its proper place.
 */
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content.Tests.Sandbox;

public class SandboxSceneTests
{
    private const string BumpLine = "ÇÇAlsadkasdas";

    private readonly Engine engine = new(new EngineOptions { RandomSeed = 1 });
    private SceneObject mover = null!;

    public SandboxSceneTests()
    {
        engine.Scenes.Add(new SceneDefinition(SandboxScene.Name, s => mover = SandboxScene.Build(s, new GameAssets())));
        engine.Scenes.LoadNow(0);
    }

    /// <summary>
    /// Distance counts up along the course while X counts down, hence the minus sign.
    /// </summary>
    private static float FirstBox => -SandboxScene.Boxes[0].Distance;

    /// <summary>
    /// Returns the lowest X reached at any time, not the last one, because a bump can leave the
    /// mover farther back than it had got.
    /// </summary>
    private float RunFor(float seconds)
    {
        float nearest = mover.Position.X;
        for (int frame = 0; frame < seconds * 60; frame++)
        {
            engine.RunFrame(1f / 60f);
            nearest = MathF.Min(nearest, mover.Position.X);
        }
        return nearest;
    }

    [Fact]
    public void GameScenes_PutTheSandboxAtIndex14_AfterTheBonusCourse()
    {
        var game = new Engine(new EngineOptions { RandomSeed = 1 });
        GameScenes.Register(game);
        Assert.Equal(SandboxScene.Index, game.Scenes.IndexOf(SandboxScene.Name));
        game.Scenes.LoadNow(SandboxScene.Index);
        Assert.NotNull(game.Scenes.FindByName("Mover")?.GetComponent<MovementScript>());
    }

    [Fact]
    public void Mover_LeftAlone_BumpsIntoTheFirstBoxAgainAndAgain_AndNeverGetsPast()
    {
        float nearest = RunFor(6f);

        Assert.True(engine.Log.Count(BumpLine) >= 4, $"{engine.Log.Count(BumpLine)} bumps");
        // The mover must come within 1.5 of the box's X, yet never closer than 0.6.
        Assert.InRange(nearest, FirstBox + 0.6f, FirstBox + 1.5f);
    }

    [Fact]
    public void Mover_JumpingBeforeTheFirstBox_ClearsIt()
    {
        while (mover.Position.X > FirstBox + 4.5f) engine.RunFrame(1f / 60f);
        engine.Input.SetKey(Key.Space, true);
        engine.RunFrame(1f / 60f);
        engine.Input.SetKey(Key.Space, false);

        RunFor(1.6f);

        Assert.True(engine.Log.Contains("Burası"));
        // More than one unit beyond the box's X, so landing on top of it is not enough.
        Assert.True(mover.Position.X < FirstBox - 1f, $"at {mover.Position.X}");
    }
}
