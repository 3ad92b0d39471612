using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>
/// Turns a course layout into a level scene: the run controller and in-level menu, the camera and
/// background, the course pieces, the rooster and the interface, wired as the components expect.
/// </summary>
public sealed partial class LevelBuilder
{
    /// <summary>Where the camera sits relative to the runner: ahead, above, and in front of the course.</summary>
    public static readonly Vector3 CameraOffset = new(-3.2f, 2.2f, -13f);

    private readonly Scene scene;
    private readonly CourseLayout layout;
    private readonly GameAssets assets;
    private readonly EffectTemplates effects;
    private readonly UiFactory ui;
    // The player's keys for the run's buttons, read once per build.
    private readonly ControlBindings controls;

    private LevelBuilder(Scene scene, CourseLayout layout, GameAssets assets)
    {
        this.scene = scene;
        this.layout = layout;
        this.assets = assets;
        effects = new EffectTemplates(assets);
        ui = new UiFactory(assets);
        controls = ControlBindings.Of(scene.Engine);
    }

    /// <summary>Builds the level described by <paramref name="layout"/> into <paramref name="scene"/>.</summary>
    /// A refused layout (its errors are logged) builds no level: the scene goes back to the main scene.
    public static void Build(Scene scene, CourseLayout layout, GameAssets assets)
    {
        if (layout.IsRefused)
        {
            scene.CreateObject("CourseRefused").AddComponent<BackToMainScene>();
            return;
        }
        new LevelBuilder(scene, layout, assets).Build();
    }

    /// <summary>World x of a distance along the course.</summary>
    public static float X(float distance) => -distance;

    private void Build()
    {
        assets.WarmUp(scene.Engine.Audio.Backend);
        var sceneSet = scene.CreateObject("SceneSet", tag: Tags.SceneSet);
        var swipe = sceneSet.AddComponent<Swipe>();
        sceneSet.AddComponent<EffectPoolWarmer>(w => w.Templates = [effects.GoldSparkle, effects.DustPuff]);
        var menu = sceneSet.AddComponent<GameMenu>();
        assets.AddMusic(sceneSet);

        var start = layout.First(PieceKind.Start);
        float startDistance = start?.Arg(0) ?? 0f;
        float startTop = layout.GroundTopAt(startDistance) ?? 0f;
        var runnerStart = new Vector3(X(startDistance), startTop + (start?.Arg(1, 0.3f) ?? 0.3f), 0);

        var camera = BuildCamera(runnerStart);
        FarmBackdrop.Build(scene, assets, camera);
        BuildCourse(sceneSet, camera);

        var hud = BuildInterface(sceneSet, menu);
        sceneSet.AddComponent<LevelControls>(c => c.Interface = hud);
        var wiring = new RunnerRig.Wiring(sceneSet, hud.StunButton, hud.Hand, swipe, effects, assets);
        var runners = BuildRunners(runnerStart, wiring);

        var coin = sceneSet.AddComponent<CoinScript>(c =>
        {
            c.UiYandıgında = hud.DeathPanel;
            c.UiOyunIci = hud.InRun;
            c.Kamera = camera;
            c.Hand = hud.Hand;
            c.OlumEfekti = effects.DeathBurst;
            c.hayaletEfekti = effects.Ghost;
            c.altin = 0;
            c.particleCoin = effects.GoldSparkle;
            c.GoldPick = sceneSet.AddComponent<AudioSource>(a => a.Clip = assets.Clip(SoundCatalog.GoldPickup));
            c.coinText = hud.GoldCounter;
            c.Rooster = runners.Rooster;
            c.Skate = runners.Skater;
            c.Can = runners.Can;
        });
        if (runners.Own != null) WireOwnRunner(runners.Own, hud, sceneSet, coin);
        BuildPractice(sceneSet, hud, camera, coin, startDistance);
        BuildGhost(sceneSet, coin);
    }

    private SceneObject BuildCamera(Vector3 runnerStart)
    {
        var camera = scene.CreateObject("Main Camera", runnerStart + CameraOffset);
        // A slight downward look, so the course sits in the lower half and the sky opens above.
        camera.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 6f * MathF.PI / 180f);
        camera.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 42f;
            c.FogStart = 45f;
            c.FogEnd = 140f;
        });
        camera.AddComponent<CamTak>(t =>
        {
            t.startoffset = CameraOffset;
            t.state = false;
            t.yavaslaBool = false;
        });
        return camera;
    }

}
