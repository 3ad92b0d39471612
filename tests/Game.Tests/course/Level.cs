/*
 * Builds a complete level in a given scene and exposes its objects, so tests can drive a run and
 * inspect what it did. The constructor creates the camera, runners, panels and labels first,
 * because the run controller and the finish are then wired to them. Spawned effects are collected
 * in lists, which lets tests count them and read their positions.
 */
using System.Numerics;
using Barnrunner.Platform;

namespace Barnrunner.Game.Tests.course;

/// <summary>The objects of one built level scene.</summary>
internal sealed class Level
{
    public Level(Scene s)
    {
        Camera = s.CreateObject("Camera", new Vector3(0f, 5f, -10f));
        // With runners at height 0.5 this offset aims the camera at 4.5, above its minimum of 3.
        Follower = Camera.AddComponent<CamTak>(c => c.startoffset = new Vector3(0f, 4f, -10f));
        Rooster = Runner(s, "Rooster");
        Skate = Runner(s, "Skate");
        Can = Runner(s, "Can");
        Hand = s.CreateObject(Tags.Hand, tag: Tags.Hand);
        InRun = s.CreateObject("InRun");
        DeathPanel = Inactive(s, "DeathPanel");
        EndPanel = Inactive(s, "EndPanel");
        Sprites = [Inactive(s, "Star1"), Inactive(s, "Star2"), Inactive(s, "Star3")];
        var ui = s.CreateObject("Ui");
        CoinLabel = ui.AddComponent<RichLabel>();
        TimerLabel = ui.AddComponent<RichLabel>();
        GoldFigure = ui.AddComponent<Label>();
        TimeFigure = ui.AddComponent<Label>();
        EndAnimator = ui.AddComponent<AnimationController>();

        // The finish refers to this object through its CS field, so it has to exist before the
        // finish is wired.
        var controller = s.CreateObject(Tags.SceneSet, tag: Tags.SceneSet);
        Run = controller.AddComponent<CoinScript>(c =>
        {
            c.UiYandıgında = DeathPanel;
            c.UiOyunIci = InRun;
            c.Kamera = Camera;
            c.Hand = Hand;
            // The three templates report each object they spawn to a list. The lists are ready
            // here because property initialisers run before the constructor body.
            c.OlumEfekti = new ObjectTemplate("Olum", DeathEffects.Add);
            c.hayaletEfekti = new ObjectTemplate("Hayalet", Ghosts.Add);
            c.particleCoin = new ObjectTemplate("Sparkle", Sparkles.Add);
            c.GoldPick = Sound(controller);
            c.coinText = CoinLabel;
            c.Rooster = Rooster;
            c.Skate = Skate;
            c.Can = Can;
        });

        var finish = s.CreateObject("Finish");
        // The sound is created outside the setup action because it is both assigned to the finish
        // and exposed to the tests.
        FinishSound = Sound(finish);
        Finish = finish.AddComponent<OyunSonu>(f =>
        {
            f.CS = controller;
            f.oyunIci = InRun;
            f.oyunSon = EndPanel;
            f.animator = EndAnimator;
            f.audioSource = FinishSound;
            f.textAltin = GoldFigure;
            f.textSure = TimeFigure;
            f._Text = TimerLabel;
            f.sprite1 = Sprites[0];
            f.sprite2 = Sprites[1];
            f.sprite3 = Sprites[2];
        });
    }

    public SceneObject Camera { get; }
    public CamTak Follower { get; }
    public SceneObject Rooster { get; }
    public SceneObject Skate { get; }
    public SceneObject Can { get; }
    public SceneObject Hand { get; }
    public SceneObject InRun { get; }
    public SceneObject DeathPanel { get; }
    public SceneObject EndPanel { get; }
    public SceneObject[] Sprites { get; }
    public RichLabel CoinLabel { get; }
    public RichLabel TimerLabel { get; }
    public Label GoldFigure { get; }
    public Label TimeFigure { get; }
    public AnimationController EndAnimator { get; }
    public AudioSource FinishSound { get; }
    public CoinScript Run { get; }
    public OyunSonu Finish { get; }
    public List<SceneObject> DeathEffects { get; } = new();
    public List<SceneObject> Ghosts { get; } = new();
    public List<SceneObject> Sparkles { get; } = new();

    /// <summary>
    /// Any number other than 2 or 3 gives the rooster, the same fallback the game uses when it
    /// starts a level with an unknown character.
    /// </summary>
    public SceneObject Runner(int n) => n switch { 3 => Can, 2 => Skate, _ => Rooster };

    /// <summary>
    /// The null-forgiving mark checks nothing: for an object without this controller the result is
    /// null, and the failure appears where the caller uses it. The same holds for ColliderOf.
    /// </summary>
    public static CountingRunner ControllerOf(SceneObject runner) => runner.GetComponent<CountingRunner>()!;

    public static Collider ColliderOf(SceneObject o) => o.GetComponent<Collider>()!;

    /// <summary>The runner's collider crossing <paramref name="volume"/>.</summary>
    public void Cross(Component volume, SceneObject runner) => LevelFixture.Enter(volume, ColliderOf(runner));

    private static SceneObject Runner(Scene s, string name)
    {
        // All three runners start at the same spot with the player tag, so a test's expected
        // positions do not depend on which one plays.
        var o = s.CreateObject(name, new Vector3(-20f, 0.5f, 0f), tag: Tags.Player);
        o.AddComponent<CountingRunner>();
        o.AddComponent<AnimationController>();
        o.AddComponent<CapsuleCollider>();
        // Runners start inactive, so that one found active after start-up was switched on by
        // CoinScript.
        o.SetActive(false);
        return o;
    }

    private static SceneObject Inactive(Scene s, string name)
    {
        var o = s.CreateObject(name);
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// A clip of 80 samples at 8000 per second lasts a hundredth of a second, enough for tests that
    /// count plays.
    /// </summary>
    private static AudioSource Sound(SceneObject o) =>
        o.AddComponent<AudioSource>(a => a.Clip = new AudioClip("beep", 8000, () => new float[80]));
}
