using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Game.Tests.Fixtures;

/// <summary>
/// A rooster on its runner object with everything the design wires to it: body, capsule,
/// animation controller, swipe detector, controllers, two sources, stars, button, hand, capsules
/// and a run controller. The animation starts in <c>state</c> and stays there unless the graph
/// given moves it.
/// </summary>
public sealed class RunnerScene
{
    /// <summary>Real seconds per frame; 0.02 gives exactly one physics step per frame at time scale 1.</summary>
    public float FrameLength { get; set; } = 1f / 60f;

    public static readonly string[] StateNames =
    {
        RunnerAnimation.Running, RunnerAnimation.JumpBegin, RunnerAnimation.JumpInAir, RunnerAnimation.JumpFinish1, RunnerAnimation.JumpTouchGround,
        RunnerAnimation.DoubleJump, RunnerAnimation.SlideBegin, RunnerAnimation.SlideCont, RunnerAnimation.Idle, RunnerAnimation.Impact,
    };

    public readonly Engine Engine = new();
    public readonly AudioClip Crash = Clip("crash");
    public readonly AudioClip Bale = Clip("bale");
    public readonly AudioClip Dizzy = Clip("dizzy");
    public readonly AudioClip Jump = Clip("jump");
    public readonly AudioClip JumpExtra = Clip("jump-extra");

    public readonly SceneObject Runner;
    public readonly PhysicsBody Body;
    public readonly AnimationController Animator;
    public readonly Swipe Swipe;
    /// <summary>The runner controller of the variant the scene was built with (the rooster's by default).</summary>
    public readonly RunnerController Character;
    public readonly Component Collisions;
    public readonly AudioSource Main;
    public readonly AudioSource Second;
    public readonly ParticleEffect Stars;
    public readonly CoinScript Coins;
    public readonly SceneObject Button;
    public readonly SceneObject Hand;
    public readonly SceneObject Capsule1;
    public readonly SceneObject Capsule2;

    /// <param name="course">Lays out course pieces before the first frame, so the first probes already see them.</param>
    public RunnerScene(string state = RunnerAnimation.Running, float speed = 322f, AnimationGraph? graph = null, Vector3 position = default,
        Action<RunnerScene>? course = null, Variant variant = Variant.Rooster)
    {
        var coinObject = Engine.CreateObject("CoinScript");
        Coins = coinObject.AddComponent<CoinScript>();
        Button = Hidden("carpmabutton");
        Hand = Hidden("hand");

        Runner = Engine.CreateObject("Rooster", position);
        Runner.Tag = Tags.Player;
        Capsule1 = Runner.CreateChild("capsule1");
        Capsule1.SetActive(false);
        Capsule2 = Runner.CreateChild("capsule2");
        Capsule2.SetActive(false);
        var starsObject = Runner.CreateChild("stars");
        Stars = starsObject.AddComponent<ParticleEffect>(p => { p.PlayOnStart = false; p.Loop = true; });

        Body = Runner.AddComponent<PhysicsBody>(b => { b.LockRotation = true; b.UseGravity = false; });
        Runner.AddComponent<CapsuleCollider>(c => { c.Radius = 0.4f; c.Height = 1.6f; c.Center = new Vector3(0, 0.8f, 0); c.Friction = 0; });
        Animator = Runner.AddComponent<AnimationController>(a => a.Graph = graph ?? StandingIn(state));
        Swipe = Runner.AddComponent<Swipe>();
        Main = Runner.AddComponent<AudioSource>();
        Second = Runner.AddComponent<AudioSource>();
        Character = variant switch
        {
            Variant.Can => Runner.AddComponent<CharacterCan>(),
            Variant.Prens => Runner.AddComponent<CharacterPrens>(),
            Variant.Skate => Runner.AddComponent<CharacterSkate>(),
            _ => Runner.AddComponent<Character>(),
        };
        {
            var c = Character;
            c.carpmabutton = Button;
            c.CS = coinObject;
            c.DizzyLoop = Dizzy;
            c.CarpmaClip = Crash;
            c.BalyaClip = Bale;
            c.ZiplamaClip = Jump;
            c.ZiplamaEfektClip = JumpExtra;
            c.audioSource = Main;
            c.audioSource2 = Second;
            c.swipeControls = Swipe;
            c.Player = Body;
            c.SersemFx = Stars;
            c.speed = speed;
        }
        Collisions = variant switch
        {
            Variant.Can => Wire(Runner.AddComponent<CarpısmaKontroluCan>()),
            Variant.Prens => Wire(Runner.AddComponent<CarpısmaKontroluPrens>()),
            Variant.Skate => Wire(Runner.AddComponent<CarpısmaKontroluSkate>()),
            _ => Wire(Runner.AddComponent<CarpısmaKontrolu>()),
        };
        course?.Invoke(this);
        Frame();
    }

    private Component Wire<T>(CollisionControllerBase<T> k) where T : RunnerController
    {
        k.rigidbody1 = Body;
        k.capsule1 = Capsule1;
        k.capsule2 = Capsule2;
        k.hand = Hand;
        return k;
    }

    /// <summary>Switches the impact capsules off through the variant's collision controller.</summary>
    public void CollisionKapat() => ((ICollisionController)Collisions).CollisionKapat();

    /// <summary>A graph of the ten states and no transitions: the runner stays in <paramref name="state"/>.</summary>
    public static AnimationGraph StandingIn(string state)
    {
        var g = Parameters(new AnimationGraph("stand-" + state));
        foreach (var name in StateNames) g.State(name, new AnimationClip(name, 1f, loop: true));
        g.DefaultState = state;
        return g;
    }

    /// <summary>The parameters of the runners' animation contract.</summary>
    public static AnimationGraph Parameters(AnimationGraph g) => g
        .Bool(RunnerAnimation.RunBool).Bool(RunnerAnimation.RunBool2).Int(RunnerAnimation.JumpInt)
        .Trigger(RunnerAnimation.JumpTrigger).Trigger(RunnerAnimation.DJumpTrigger).Trigger(RunnerAnimation.SlideTrigger)
        .Trigger(RunnerAnimation.ImpactTrigger).Trigger(RunnerAnimation.IdleTrig);

    /// <summary>A static box whose top face is at <paramref name="top"/>.</summary>
    public SceneObject Ground(float x, float top, float length = 40f, string tag = "Untagged")
    {
        var o = Engine.CreateObject("ground", new Vector3(x, top - 0.5f, 0));
        o.Tag = tag;
        o.AddComponent<BoxCollider>(b => b.Size = new Vector3(length, 1f, 4f));
        return o;
    }

    /// <summary>A trigger volume with <paramref name="tag"/> around <paramref name="at"/>.</summary>
    private SceneObject Volume(string tag, Vector3 at)
    {
        var o = Engine.CreateObject(tag, at);
        o.Tag = tag;
        o.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(1f, 4f, 4f); });
        return o;
    }

    public void Frame() => Engine.RunFrame(FrameLength);

    /// <summary>Puts a volume tagged <paramref name="tag"/> around the runner and runs the one physics step in which it is entered.</summary>
    public SceneObject Enter(string tag)
    {
        var volume = Volume(tag, Runner.Position);
        Steps(1);
        return volume;
    }

    /// <summary>One frame with <paramref name="key"/> pressed in it, released afterwards.</summary>
    public void Press(Key key)
    {
        Engine.Input.SetKey(key, true);
        Frame();
        Engine.Input.SetKey(key, false);
    }

    public void SwipeUp() => Press(Key.Up);
    public void SwipeDown() => Press(Key.Down);

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed since <paramref name="since"/>.</summary>
    public void RunUntil(double since, double seconds)
    {
        while (Engine.Time.Now + 1e-6 < since + seconds) Frame();
    }

    /// <summary>Runs frames of exactly one physics step each.</summary>
    public void Steps(int steps)
    {
        for (int i = 0; i < steps; i++) Engine.RunFrame(Engine.Time.PhysicsStep / Engine.Time.TimeScale);
    }

    public bool Triggered(string name) => Animator.IsTriggerSet(name);

    private SceneObject Hidden(string name)
    {
        var o = Engine.CreateObject(name);
        o.SetActive(false);
        return o;
    }

    private static AudioClip Clip(string name) => new(name, 8000, () => new float[800]);
}
