/*
 * Covers switching between scenes: refused requests, the moment of the switch, background loading,
 * and objects that outlive their scene. Most tests start from TwoScenes, which registers two
 * scenes and loads the first at once. Load and LoadInBackground only make a request, and the
 * switch happens while later frames run, so tests check the state both before and after RunFrame.
 * Scene callbacks run again on each load, which is how a second copy of a kept object comes about.
 */
namespace Barnrunner.Platform.Tests.Scenes;

public class SceneLoadingTests
{
    /// <summary>
    /// Index 0 is "AnaSahne" with the object "menu", index 1 is "Level1" with "course". The
    /// optional callbacks add objects to each scene after those.
    /// </summary>
    private static Engine TwoScenes(Action<Scene>? first = null, Action<Scene>? second = null)
    {
        var engine = new Engine();
        engine.Scenes.Add(new SceneDefinition("AnaSahne", s => { s.CreateObject("menu"); first?.Invoke(s); }));
        engine.Scenes.Add(new SceneDefinition("Level1", s => { s.CreateObject("course"); second?.Invoke(s); }));
        engine.Scenes.LoadNow(0);
        return engine;
    }

    /// <summary>
    /// With two scenes the valid indexes are 0 and 1, so 2 tests the first index past the end.
    /// </summary>
    [Theory]
    [InlineData(99)]
    [InlineData(-1)]
    [InlineData(2)]
    public void Load_LogsErrorAndKeepsScene_WhenIndexIsUnknown(int index)
    {
        var engine = TwoScenes();
        var menu = engine.Scenes.FindByName("menu");

        Assert.False(engine.Scenes.Load(index));
        Assert.Null(engine.Scenes.LoadInBackground(index));
        // Runs frames so that a request wrongly left pending would have time to take effect.
        engine.Run(3);

        Assert.Equal(0, engine.Scenes.ActiveIndex);
        Assert.Same(menu, engine.Scenes.FindByName("menu"));
        // Two refused calls, Load and LoadInBackground, give one error each, and both must name
        // the index.
        Assert.Equal(2, engine.Log.Lines.Count(l => l.IsError && l.Text.Contains(index.ToString())));
    }

    [Fact]
    public void Load_LogsErrorAndKeepsScene_WhenNameIsUnknown()
    {
        var engine = TwoScenes();
        Assert.False(engine.Scenes.Load("Yok"));
        engine.RunFrame(TestGame.Frame);
        Assert.Equal(0, engine.Scenes.ActiveIndex);
        Assert.Contains(engine.Log.Lines, l => l.IsError && l.Text.Contains("Yok"));
    }

    [Fact]
    public void Load_ReplacesSceneAtEndOfFrame_WithFreshObjects()
    {
        var engine = TwoScenes();
        var oldMenu = engine.Scenes.FindByName("menu")!;
        engine.Scenes.Load("Level1");
        // The request alone changes nothing, so code running later in the same frame still sees
        // the old scene.
        Assert.Equal(0, engine.Scenes.ActiveIndex);

        engine.RunFrame(TestGame.Frame);
        Assert.Equal(1, engine.Scenes.ActiveIndex);
        Assert.True(oldMenu.IsDestroyed);
        Assert.NotNull(engine.Scenes.FindByName("course"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LoadedScene_HasStarted_BeforeItIsFirstDrawn_AndUpdatesOnlyInTheNextFrame(bool background)
    {
        var calls = new List<string>();
        var engine = TwoScenes(second: s => s.CreateObject("label").AddComponent<CallLog>(c => c.Calls = calls));
        if (background) engine.Scenes.LoadInBackground(1);
        else engine.Scenes.Load(1);

        // A plain load switches in one frame and a background load takes two. The loop stops right
        // after the switch, before the new scene can get an update.
        for (int i = 0; i < 3 && engine.Scenes.ActiveIndex == 0; i++) engine.RunFrame(TestGame.Frame);
        // Between this frame and the next is where the window draws.
        Assert.Equal(["c:Create", "c:Enabled", "c:Start"], calls);
        engine.RunFrame(TestGame.Frame);
        Assert.Equal(["c:Create", "c:Enabled", "c:Start", "c:Update", "c:Late"], calls);
    }

    [Fact]
    public void KeptObject_SurvivesLoads_WithItsChildren()
    {
        SceneObject? table = null;
        var engine = TwoScenes(first: s =>
        {
            table = s.CreateObject("table");
            table.CreateChild("hint").Tag = "Hand";
            table.KeepAcrossScenes();
        });
        engine.Scenes.Load(1);
        engine.Run(1);
        // Reloads the scene that is already active, so the table has to survive a reload as well
        // as a change of scene.
        engine.Scenes.Load(1);
        engine.Run(1);

        Assert.False(table!.IsDestroyed);
        // Only the kept root is listed. Its child survives through it and can still be found by
        // tag.
        Assert.Same(table, Assert.Single(engine.Scenes.Persistent));
        Assert.Same(table.Children[0], engine.Scenes.FindWithTag("Hand"));
        Assert.True(table.Children[0].KeptAcrossScenes);
    }

    /// <summary>The advertising and translation singletons: the first copy is kept, a later one sets up and leaves.</summary>
    private sealed class Singleton : Component
    {
        /// <summary>
        /// Engine.Shared hands out one instance per engine, so this state acts like a static field
        /// without leaking from one test's engine into another's.
        /// </summary>
        public sealed class Home { public SceneObject? Instance; public int SetUps; }

        public bool Started { get; private set; }

        protected internal override void OnCreate()
        {
            var home = Engine.Shared<Home>();
            if (home.Instance == null)
            {
                home.Instance = Object;
                Object.KeepAcrossScenes();
            }
            else
            {
                // Destruction is deferred, so the method runs on and the later copy still counts
                // its set-up below.
                Destroy(Object);
            }
            home.SetUps++;
        }

        protected internal override void OnStart() => Started = true;
    }

    [Fact]
    public void LaterSingletonCopy_SetsUpThenDestroysItself_WithoutStarting()
    {
        var copies = new List<Singleton>();
        // The first scene's callback runs at the initial load and again at Load(0), so the list
        // ends with two copies.
        var engine = TwoScenes(first: s => copies.Add(s.CreateObject("ads").AddComponent<Singleton>()));
        engine.Run(1);
        engine.Scenes.Load(1);
        engine.Run(1);
        engine.Scenes.Load(0); // the main scene brings a second copy
        engine.Run(2);

        Assert.Equal(2, copies.Count);
        Assert.Equal(2, engine.Shared<Singleton.Home>().SetUps);
        Assert.Same(copies[0].Object, engine.Shared<Singleton.Home>().Instance);
        Assert.False(copies[0].Object.IsDestroyed);
        Assert.True(copies[1].Object.IsDestroyed);
        // The copy was destroyed in its creation call, so it must be gone before its start call
        // would be due.
        Assert.False(copies[1].Started);
        // A new engine begins with its own Home, untouched by the two set-ups above.
        Assert.Equal(0, new Engine().Shared<Singleton.Home>().SetUps);
    }

    [Fact]
    public void SingletonKeptInItsCreationCall_LeavesTheNextObjectsCreated()
    {
        CallLog? after = null;
        var engine = TwoScenes(first: s =>
        {
            // Keeps itself across scenes while the scene's creation calls are still running. The
            // label that follows must not be skipped because of it.
            s.CreateObject("table").AddComponent<Singleton>();
            after = s.CreateObject("label").AddComponent<CallLog>();
        });
        engine.Run(1);
        Assert.Contains("c:Create", after!.Calls);
        Assert.Contains("c:Start", after.Calls);
    }

    [Fact]
    public void BackgroundLoad_KeepsOldSceneRunning_UntilTheSwitch()
    {
        int menuUpdates = 0;
        var engine = TwoScenes(first: s => s.CreateObject("counter").AddComponent<CallLog>(c => c.OnUpdateDo = _ => menuUpdates++));
        engine.RunFrame(TestGame.Frame);
        var loading = engine.Scenes.LoadInBackground(1)!;
        Assert.Equal(0f, loading.Progress);

        engine.RunFrame(TestGame.Frame);
        Assert.Equal(0, engine.Scenes.ActiveIndex);
        // The first frame prepares the scene and stops at 0.9. The last tenth comes with the
        // switch in the second frame.
        Assert.Equal(0.9f, loading.Progress);
        Assert.False(loading.IsDone);

        engine.RunFrame(TestGame.Frame);
        Assert.Equal(1, engine.Scenes.ActiveIndex);
        Assert.Equal(1f, loading.Progress);
        Assert.True(loading.IsDone);
        // One update before the request and two while loading: the old scene still updates in the
        // very frame that ends with the switch.
        Assert.Equal(3, menuUpdates);
    }

    /// <summary>
    /// Both orders are tried, so the result must depend on which request came last and not on its
    /// kind. A background load that loses reports itself cancelled and is never done.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LaterLoadRequest_Wins_OverBackgroundLoad(bool backgroundFirst)
    {
        var engine = new Engine();
        for (int i = 0; i < 3; i++) engine.Scenes.Add(new SceneDefinition("s" + i, _ => { }));
        engine.Scenes.LoadNow(0);

        SceneLoading loading;
        if (backgroundFirst)
        {
            loading = engine.Scenes.LoadInBackground(1)!;
            engine.Scenes.Load(2);
        }
        else
        {
            engine.Scenes.Load(2);
            loading = engine.Scenes.LoadInBackground(1)!;
        }
        engine.Run(3);

        Assert.Equal(backgroundFirst ? 2 : 1, engine.Scenes.ActiveIndex);
        Assert.Equal(backgroundFirst, loading.IsCancelled);
        Assert.Equal(!backgroundFirst, loading.IsDone);
    }
}
