using Barnrunner.Platform;

namespace Barnrunner.Game.Tests.ads;

/// <summary>
/// An engine on the scripted advert service whose scene list is the main scene 0 and one level 1,
/// each built by the test. Buttons, labels and the run controller are made in a line each.
/// </summary>
internal sealed class AdsFixture
{
    public const float Frame = 1f / 60f;

    private Action<Scene>? buildMain, buildLevel;

    public AdsFixture()
    {
        Engine = new Engine(new EngineOptions { AdvertService = Service, RandomSeed = 7 });
        Engine.Scenes.Add(new SceneDefinition(GameMenu.MainScene, s => buildMain?.Invoke(s)));
        Engine.Scenes.Add(new SceneDefinition("Level1", s => buildLevel?.Invoke(s)));
    }

    public ScriptedAdvertService Service { get; } = new();
    public Engine Engine { get; }
    public PreferenceStore Prefs => Engine.Prefs;
    public int Gold => Prefs.Get(PrefKeys.Altin);

    /// <summary>Builds and opens the main scene, then runs its first frame.</summary>
    public void Main(Action<Scene> build)
    {
        buildMain = build;
        Open(0);
    }

    /// <summary>Builds and opens level 1, then runs its first frame.</summary>
    public void Level(Action<Scene> build)
    {
        buildLevel = build;
        Open(1);
    }

    private void Open(int index)
    {
        Engine.Scenes.LoadNow(index);
        Engine.RunFrame(Frame);
    }

    public void Run(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.RunFrame(Frame);
    }

    public void Seconds(float seconds) => Run((int)MathF.Ceiling(seconds / Frame) + 1);

    /// <summary>Fills what waits and lets the loaded events arrive.</summary>
    public void Fill()
    {
        Service.FillAll();
        Run();
    }

    /// <summary>The advert that plays is watched to the end and its events arrive.</summary>
    public void Watch()
    {
        Service.Watch();
        Run();
    }

    public void CloseEarly()
    {
        Service.CloseEarly();
        Run();
    }

    public static Button Button(Scene s, string name) => s.CreateObject(name).AddComponent<Button>();

    public static Label Label(Scene s, string name) => s.CreateObject(name).AddComponent<Label>();

    /// <summary>The run controller's object, tagged as the multi-reward controllers look it up, with <paramref name="gold"/> picked up.</summary>
    public static SceneObject SceneSet(Scene s, int gold)
    {
        var o = s.CreateObject("SceneSet", tag: Tags.SceneSet);
        o.AddComponent<CoinScript>(c => c.altin = gold);
        return o;
    }
}
