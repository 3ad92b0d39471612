using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;
using static Barnrunner.Content.UiFactory;

namespace Barnrunner.Content;

/// <summary>
/// The main scene "AnaSahne": the farm with the rooster idling, the title, the gold counter, the
/// twelve level buttons, the locked-level notice, the loading screen and the quit dialog; then the
/// panels of <see cref="MainScenePanels"/>.
/// </summary>
public static class MainScene
{
    public const string Name = MenuActions.MainScene;

    /// <summary>Level buttons per row of the grid.</summary>
    public const int Columns = 6;

    public const float LevelButtonSide = 128f;

    /// <summary>The title's box: the title's width at its full size, with a little room.</summary>
    private const float TitleWidth = 700f;
    private const float LevelButtonGap = 26f;

    public static void Build(Scene scene, GameAssets assets)
    {
        var ui = new UiFactory(assets);
        var (cam, rooster) = BuildFarm(scene, assets);
        assets.AddMusic(cam);

        var canvas = ui.Canvas(scene, "Menu");
        var title = ui.Translated<Label>(canvas, "Title", TextKeys.Menu.Title, Top, new Vector2(0, -36), new Vector2(TitleWidth, 130), 104, GoldText);
        var gold = ui.GoldCounter(canvas, new Vector2(24, -20));

        var controller = scene.CreateObject("MainMenu");
        var stars = controller.AddComponent<YildizKontrol>(y =>
        {
            y.sprite0star = assets.Sprite(SpriteCatalog.LevelState0);
            y.sprite1star = assets.Sprite(SpriteCatalog.LevelState1);
            y.sprite2star = assets.Sprite(SpriteCatalog.LevelState2);
            y.sprite3star = assets.Sprite(SpriteCatalog.LevelState3);
            y.sprite4star = assets.Sprite(SpriteCatalog.LevelState4);
        });
        var menu = controller.AddComponent<MainMenu>(m => m.textAltin = gold);
        var grid = BuildLevelGrid(ui, canvas, menu, stars);
        menu.KilitliBolum = BuildLockedNotice(ui, canvas);

        // Each row holds its buttons under a holder made now, so they lie under every panel built later.
        var topBar = new ButtonRow(ui, canvas, TopRight, new Vector2(-24, -20), towardsLeft: true);
        var bottomBar = new ButtonRow(ui, canvas, Vector2.Zero, new Vector2(24, 24), towardsLeft: false);
        // The quit button comes first, so it keeps the corner; the other panels' buttons line up beside it.
        Dialog? quit = null;
        topBar.Add("QuitButton", SpriteCatalog.IconClose, () => quit?.Show(), Key.Escape);

        var screen = new MainScreen(scene, assets, ui, canvas, menu, gold, gold.Object.Parent!, topBar, bottomBar);
        foreach (var build in MainScenePanels.Builders) build(screen);
        // Built after the panels, so that it lies over them.
        quit = BuildQuitDialog(ui, canvas, menu);
        canvas.AddComponent<MainSceneFit>(f =>
        {
            f.Grid = grid;
            f.Title = title.Object.GetComponent<UiRect>();
            f.Rooster = rooster;
            // The gold counter and the advert button under it share the top-left corner's width.
            var box = gold.Object.Parent!.GetComponent<UiRect>()!;
            f.LeftBlock = box.Position.X + box.Size.X;
            f.RightBlock = topBar.Reach;
        });

        // Last, on its own canvas: the loading screen covers everything, panels included.
        menu.LoadingScreen = BuildLoadingScreen(ui, scene, assets);
    }

    private static (SceneObject Camera, SceneObject Rooster) BuildFarm(Scene scene, GameAssets assets)
    {
        var cam = scene.CreateObject("Main Camera", new Vector3(0, 3, -13));
        cam.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 6f * MathF.PI / 180f);
        cam.AddComponent<Camera>(c => c.FieldOfView = 42f);
        FarmBackdrop.Build(scene, assets, cam);
        var ground = scene.CreateObject("Meadow", Vector3.Zero);
        ground.AddComponent<MeshRenderer>(m => { m.Color = LevelPalette.Grass; m.Size = new Vector3(80, 0.4f, 3.1f); m.Offset = new Vector3(0, -0.2f, 0); });
        ground.AddComponent<MeshRenderer>(m => { m.Color = LevelPalette.Dirt; m.Size = new Vector3(80, 6f, 3f); m.Offset = new Vector3(0, -3.2f, 0); });

        // The rooster idles at the side, turned a little towards the player.
        var rooster = scene.CreateObject("Rooster", new Vector3(6.5f, 0f, -1f));
        rooster.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 35f * MathF.PI / 180f);
        rooster.LocalScale = new Vector3(1.25f);
        RoosterBuilder.Build(rooster, RoosterCoat.Red);
        rooster.AddComponent<AnimationController>(a => a.Graph = IdleGraph());
        return (cam, rooster);
    }

    private static AnimationGraph IdleGraph()
    {
        var g = new AnimationGraph("MenuRooster").State(RunnerAnimation.Idle, new AnimationClip("idle", 0.9f, loop: true));
        g.DefaultState = RunnerAnimation.Idle;
        return g;
    }

    /// <summary>Twelve buttons in rows of <see cref="Columns"/>, each with its number over the state picture.</summary>
    private static UiRect BuildLevelGrid(UiFactory ui, SceneObject canvas, MainMenu menu, YildizKontrol stars)
    {
        int rows = (MainMenu.LastLevel + Columns - 1) / Columns;
        float pitch = LevelButtonSide + LevelButtonGap;
        var grid = ui.Rect(canvas, "Levels", Center, new Vector2(40, -70), new Vector2(Columns * pitch, rows * pitch));
        for (int level = MainMenu.FirstLevel; level <= MainMenu.LastLevel; level++)
        {
            int n = level;
            int col = (n - 1) % Columns, row = (n - 1) / Columns;
            var at = new Vector2((col - (Columns - 1) / 2f) * pitch, ((rows - 1) / 2f - row) * pitch);
            var button = ui.Button(grid, $"Level{n}", Center, at, new Vector2(LevelButtonSide, LevelButtonSide), () => menu.LoadLevel(n),
                new ButtonOptions { Background = SpriteCatalog.LevelState4 });
            button.Image!.PreserveAspect = true;
            ui.Text<Label>(button.Object, "Number", NumberText.Of(n), Center, new Vector2(0, 14), new Vector2(100, 70), 52);
            stars.buttons.Add(button);
        }
        return grid.GetComponent<UiRect>()!;
    }

    private static SceneObject BuildLockedNotice(UiFactory ui, SceneObject canvas)
    {
        // Wide enough for the hint on one line in every language.
        var notice = ui.Rect(canvas, "LockedNotice", Center, new Vector2(0, 60), new Vector2(720, 160));
        notice.AddComponent<UiImage>(i => i.Sprite = ui.Assets.Sprite(SpriteCatalog.Panel));
        ui.Image(notice, "Lock", SpriteCatalog.Lock, new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(90, 90));
        var title = ui.Translated<Label>(notice, "Title", TextKeys.Menu.Locked, Center, new Vector2(50, 32), new Vector2(560, 60), 44, Ink);
        var hint = ui.Translated<Label>(notice, "Hint", TextKeys.Menu.LockedHint, Center, new Vector2(50, -24), new Vector2(560, 64), 24, Ink, bold: false);
        title.Outline = hint.Outline = Rgba.Clear;
        notice.AddComponent<KilitliBolum>();
        notice.SetActive(false);
        return notice;
    }

    private static Dialog BuildQuitDialog(UiFactory ui, SceneObject canvas, MainMenu menu)
    {
        var quit = ui.Dialog(canvas, "QuitDialog", new Vector2(520, 300), TextKeys.Menu.QuitQuestion, closable: false);
        ui.Button(quit.Panel, "Stay", Bottom, new Vector2(-120, 44), new Vector2(210, 84), quit.Hide,
            ButtonOptions.Wide(TextKeys.Menu.QuitNo, null, Key.Escape));
        ui.Button(quit.Panel, "Quit", Bottom, new Vector2(120, 44), new Vector2(210, 84), menu.QuitGame,
            ButtonOptions.Wide(TextKeys.Menu.QuitYes, null, Key.Enter));
        return quit;
    }

    private static SceneObject BuildLoadingScreen(UiFactory ui, Scene scene, GameAssets assets)
    {
        var canvas = ui.Canvas(scene, "Loading", order: 50);
        var root = ui.Fill(canvas, "LoadingScreen");
        root.AddComponent<UiImage>(i => { i.Color = Rgba.Hex(0x2E5A3A); i.BlocksInput = true; });
        var spinner = ui.Image(root, "Animation", SpriteCatalog.Loading0, Center, new Vector2(0, 30), new Vector2(200, 200));
        spinner.Object.AddComponent<LoadingGif>(g =>
        {
            foreach (var name in SpriteCatalog.LoadingFrames) g.frames.Add(assets.Sprite(name));
        });
        ui.Translated<Label>(root, "Caption", TextKeys.Menu.Loading, Center, new Vector2(0, -120), new Vector2(600, 70), 44);
        root.SetActive(false);
        return root;
    }
}
