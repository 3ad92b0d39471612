namespace Barnrunner.Platform.Tests;

/// <summary>Builds an engine with one scene and loads it: the fixture of most engine tests.</summary>
internal static class TestGame
{
    public const float Frame = 1f / 60f;

    public static Engine Load(Action<Scene> build, EngineOptions? options = null)
    {
        var engine = new Engine(options);
        engine.Scenes.Add(new SceneDefinition("t", build));
        engine.Scenes.LoadNow(0);
        return engine;
    }

    public static void Run(this Engine engine, int frames, float realDelta = Frame)
    {
        for (int i = 0; i < frames; i++) engine.RunFrame(realDelta);
    }
}
