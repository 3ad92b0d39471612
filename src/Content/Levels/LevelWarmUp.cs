using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>
/// Makes the game's physics world and builds levels once in a throwaway engine on a worker while
/// the main menu shows, so that the runtime has loaded and bound the level builder's code (and
/// compiled what it must) before the player presses a level: the real build then takes a few
/// milliseconds instead of tens, in the frame the loading screen would otherwise stand still in,
/// and the level's first ray cast does not make the world. The throwaway engine runs the level's
/// first frames (start calls, first updates) without physics: the physics library numbers bodies
/// and shapes for the whole process, so one made there would shift the game's own ids and with them
/// the order of its contacts. Nothing else is shared with the game.
/// </summary>
public static class LevelWarmUp
{
    /// <summary>
    /// The levels built: the first, with its tutorial, warms nearly all the builder's code (a later
    /// level then builds in 3–4 ms); building a big one as well kept some 3 MB more at the peak.
    /// </summary>
    public static readonly int[] Levels = [1];

    /// <summary>Frames each level runs in the throwaway engine: its start calls, first updates and layout.</summary>
    private const int FramesRun = 3;

    /// <summary>
    /// Starts the warm-up on a worker: the game's own physics world is made (its first level would
    /// make it), then <see cref="Levels"/> are built in a throwaway engine. Errors are swallowed: it only warms.
    /// </summary>
    public static Task Start(Engine game) => Task.Run(() =>
    {
        try
        {
            game.Physics.MakeWorldAhead();
            Build(game.Options.ContentDirectory);
        }
        catch (Exception)
        {
            // A failure here only means the first real build pays the first-use cost.
        }
    });

    /// <summary>Builds <see cref="Levels"/> into a fresh engine that keeps nothing and is then dropped.</summary>
    public static void Build(string? contentDirectory)
    {
        var engine = new Engine(new EngineOptions { ContentDirectory = contentDirectory, WithoutPhysics = true });
        GameScenes.Register(engine);
        foreach (int level in Levels)
        {
            if (level >= engine.Scenes.Count) continue;
            engine.Scenes.LoadNow(level);
            // The start calls and the first updates, as the level's first frames run them.
            for (int i = 0; i < FramesRun; i++) engine.RunFrame(1f / 60f);
        }
    }
}
