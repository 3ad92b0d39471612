/*
 * Builds the market scene in an engine of its own and gives tests its parts and ways to advance
 * time. The constructor fills the store, registers the scene and loads it at once; the scene's
 * builder calls BuildMarket and then the test's build callback, which can therefore use Dialog and
 * Market already. Loading runs no frame, so whatever needs one waits for Run or Seconds.
 */
using Barnrunner.Platform;

namespace Barnrunner.Game.Tests.market;

/// <summary>
/// A main scene holding the market's parts: the panel with its prompt and notice, the buy dialog
/// with its two notices, and whatever cards or markers a test adds. The store is filled before the
/// scene is created, so creation calls see it.
/// </summary>
internal sealed class MarketFixture
{
    public const float Frame = 1f / 60f;
    /// <summary>
    /// Name of the graph state that plays a notice, kept as a constant so the graph and the tests
    /// cannot drift apart.
    /// </summary>
    public const string Show = "Show";

    public Engine Engine { get; } = new();
    public PreferenceStore Prefs => Engine.Prefs;
    /// <summary>
    /// Read from the store on each access, so it reflects a purchase made a moment before.
    /// </summary>
    public int Gold => Prefs.Get(PrefKeys.Altin);

    /// <summary>
    /// The null! properties here are assigned during the load in the constructor, so a test never
    /// sees them empty; the build callback sees those that BuildMarket sets.
    /// </summary>
    public MarketScript Market { get; private set; } = null!;
    public SceneObject Prompt { get; private set; } = null!;
    public SceneObject Notice { get; private set; } = null!;
    public RichLabel PromptText { get; private set; } = null!;

    public SatinAl Dialog { get; private set; } = null!;
    public SceneObject Success { get; private set; } = null!;
    public SceneObject Failure { get; private set; } = null!;
    public AnimationController SuccessAnimator { get; private set; } = null!;
    public AnimationController FailureAnimator { get; private set; } = null!;

    public Scene Scene { get; private set; } = null!;

    public MarketFixture(Action<PreferenceStore>? store = null, Action<MarketFixture, Scene>? build = null)
    {
        store?.Invoke(Prefs);
        Engine.Scenes.Add(new SceneDefinition(MenuActions.MainScene, s =>
        {
            Scene = s;
            BuildMarket(s);
            build?.Invoke(this, s);
        }));
        // This is the engine's one registered scene, hence index 0. The call must come after the
        // store is filled, because creation calls read it.
        Engine.Scenes.LoadNow(0);
    }

    private void BuildMarket(Scene s)
    {
        var panel = s.CreateObject("Market");
        Prompt = Hidden(panel, "Prompt");
        PromptText = Prompt.AddComponent<RichLabel>();
        Notice = Hidden(panel, "Notice");
        Market = panel.AddComponent<MarketScript>(m =>
        {
            m.satınAlObje = Prompt;
            m.YetersizBakiye = Notice;
            m.satinAlText = PromptText;
        });

        var dialog = s.CreateObject("BuyDialog");
        Success = Hidden(dialog, "Success");
        // NoticeGraph returns a new graph on each call, so the two notices share no graph object.
        SuccessAnimator = Success.AddComponent<AnimationController>(a => a.Graph = NoticeGraph());
        Failure = Hidden(dialog, "Failure");
        FailureAnimator = Failure.AddComponent<AnimationController>(a => a.Graph = NoticeGraph());
        Dialog = dialog.AddComponent<SatinAl>(d =>
        {
            d.Basarili = Success;
            d.animatorBasarili = SuccessAnimator;
            d.Basarisiz = Failure;
            d.animatorBasarisiz = FailureAnimator;
        });
    }

    /// <summary>
    /// Creates the child inactive, so a test that finds it active knows the code under test showed
    /// it.
    /// </summary>
    public static SceneObject Hidden(SceneObject parent, string name)
    {
        var o = parent.CreateChild(name);
        o.SetActive(false);
        return o;
    }

    /// <summary>"Hidden" until "Basla", then "Show"; "Basla" again starts "Show" over.</summary>
    public static AnimationGraph NoticeGraph()
    {
        var g = new AnimationGraph("Notice")
            .Trigger(CourseAnimation.Basla)
            .State("Hidden", new AnimationClip("hidden", 1f, loop: true))
            .State(Show, new AnimationClip("show", 0.4f, loop: false));
        g.DefaultState = "Hidden";
        g.Transition("Hidden", Show).WhenTriggered(CourseAnimation.Basla).Blend(0f);
        // The transition from Show to itself lets a second notice restart the clip while the first
        // is still playing. With a blend of 0 the change is immediate.
        g.Transition(Show, Show).WhenTriggered(CourseAnimation.Basla).Blend(0f);
        return g;
    }

    public void Run(int frames = 1)
    {
        // One frame is 1/60 s, so the 0.4 s notice clip takes 24 frames.
        for (int i = 0; i < frames; i++) Engine.RunFrame(Frame);
    }

    /// <summary>Runs whole frames covering <paramref name="seconds"/> of game time.</summary>
    public void Seconds(float seconds) => Run((int)MathF.Ceiling(seconds / Frame));
}
