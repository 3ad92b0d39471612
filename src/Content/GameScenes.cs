using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>The scene list: the main scene "AnaSahne" at index 0, level n at index n, then the scenes after the levels.</summary>
public static class GameScenes
{
    /// <summary>The most levels the game offers; level n is scene index n.</summary>
    public const int MaxLevels = 12;

    /// <summary>The prince's bonus course, right after the twelve levels; the main menu does not list it.</summary>
    public const int BonusCourse = MainMenu.BonusCourse;

    /// <summary>
    /// Adds every scene of the game to the engine's scene list: the main scene, then level 1, 2, ...
    /// for as long as their course layouts exist, so that a new level is a new layout file. The
    /// house advert, when it is the advert service, gets its overlay.
    /// </summary>
    public static GameAssets Register(Engine engine)
    {
        var assets = new GameAssets();
        Add(engine, MainScene.Name, s => MainScene.Build(s, assets));
        for (int n = 1; n <= MaxLevels && engine.Texts.Exists(LayoutName(n)); n++)
        {
            int level = n;
            Add(engine, $"Level{level}", s =>
            {
                var layout = LoadLayout(engine, level);
                LevelBuilder.Build(s, layout, assets);
                if (!layout.IsRefused) TutorialBuilder.Build(s, level, layout, assets);
            });
        }
        // The scenes after the levels, each at its own index, in order.
        if (engine.Texts.Exists(LayoutName(BonusCourse)))
            AddAt(engine, BonusCourse, "Bonus", s => LevelBuilder.Build(s, LoadLayout(engine, BonusCourse), assets));
        AddAt(engine, SandboxScene.Index, SandboxScene.Name, s => SandboxScene.Build(s, assets));
        if (engine.Ads.Service is HouseAdvertService house) HouseAdvertOverlay.Attach(engine, assets, house);
        return assets;
    }

    /// <summary>
    /// Adds a scene that carries the translation table, so that its labels find their texts also
    /// when it is the first scene opened (--level N); add every scene through this. The table comes
    /// last, so that its creation call follows the main menu's first-run set-up, which clears the store.
    /// </summary>
    public static int Add(Engine engine, string name, Action<Scene> build) =>
        engine.Scenes.Add(new SceneDefinition(name, s =>
        {
            build(s);
            s.CreateObject("Verbora").AddComponent<Verbora>();
        }));

    /// <summary>
    /// Adds a scene after the levels at its fixed <paramref name="index"/>, and only there: while
    /// fewer levels exist it would take a level's number, so it is left out with a log line.
    /// </summary>
    public static void AddAt(Engine engine, int index, string name, Action<Scene> build)
    {
        if (engine.Scenes.Count == index) Add(engine, name, build);
        else engine.Log.Info($"Scene {name} belongs at index {index}, but the list holds {engine.Scenes.Count} scenes; it is left out.");
    }

    private static string LayoutName(int level) => $"Levels/level{level}";

    /// <summary>Reads level <paramref name="level"/>'s course layout; a missing file gives an empty course and an error line.</summary>
    public static CourseLayout LoadLayout(Engine engine, int level)
    {
        string name = LayoutName(level);
        string? text = engine.Texts.Load(name);
        // Error lines name the file as designers know it.
        return CourseLayout.Parse(name + ".txt", text ?? "", engine.Log);
    }
}
