using Barnrunner.Platform;

namespace Barnrunner.Content.Tests.Levels;

/// <summary>A game whose only level is built from a layout given in the test, loaded at scene index 1.</summary>
public static class TestCourse
{
    public static Engine Load(string layout, Action<PreferenceStore>? save = null)
    {
        var engine = new Engine(new EngineOptions { RandomSeed = 1 });
        save?.Invoke(engine.Prefs);
        var assets = new GameAssets();
        engine.Scenes.Add(new SceneDefinition("AnaSahne", _ => { }));
        GameScenes.Add(engine, "Test", s => LevelBuilder.Build(s, CourseLayout.Parse("test", layout, engine.Log), assets));
        engine.Scenes.LoadNow(1);
        return engine;
    }
}
