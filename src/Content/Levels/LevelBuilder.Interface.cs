using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;
using static Barnrunner.Content.UiFactory;

namespace Barnrunner.Content;

public sealed partial class LevelBuilder
{
    private bool RightToLeft => Languages.Stored(scene.Engine.Prefs).RightToLeft;

    private LevelInterface BuildInterface(SceneObject sceneSet, GameMenu menu)
    {
        var canvas = ui.Canvas(scene, "Interface");
        // In-run: gold counter, timer, pause.
        var inRun = ui.Fill(canvas, "InRun");
        var goldCounter = ui.GoldCounter(inRun, new Vector2(24, -20));
        var timer = ui.Text<RichLabel>(inRun, "Timer", "0", Top, new Vector2(0, -18), new Vector2(200, 70), 48);

        // The arrows steer the runner during a run, so the run's own controls never take the focus.
        var pauseButton = ui.Button(inRun, "Pause", TopRight, new Vector2(-24, -20), new Vector2(84, 84), () => { },
            ButtonOptions.Round(SpriteCatalog.IconPause, controls.KeysOf(ControlAction.Pause)) with { Focusable = false });

        // Stun recovery: a big round button and the hand hint that points at it; the runner's collision controller shows them.
        var stun = ui.Rect(canvas, "StunButton", BottomRight, new Vector2(-90, 90), new Vector2(190, 190));
        var stunImage = stun.AddComponent<UiImage>(i => { i.Sprite = assets.Sprite(SpriteCatalog.StunButton); i.BlocksInput = true; });
        var stunButton = stun.AddComponent<Button>(b => { b.Image = stunImage; b.Shortcuts = controls.KeysOf(ControlAction.Recover); b.Focusable = false; });
        ui.Translated<Label>(stun, "Tap", TextKeys.Level.StunTap, Bottom, new Vector2(0, -40), new Vector2(190, 40), 30);
        stun.SetActive(false);

        var hand = ui.Rect(canvas, "HandHint", BottomRight, new Vector2(-40, 30), new Vector2(110, 110));
        hand.Tag = Tags.Hand;
        hand.AddComponent<UiImage>(i => { i.Sprite = assets.Sprite(SpriteCatalog.Hand); i.PreserveAspect = true; });
        hand.AddComponent<Bob>();
        hand.SetActive(false);

        stunButton.AddListener(() =>
        {
            sceneSet.GetComponent<CoinScript>()?.CarpmaFonk();
            stun.SetActive(false);
            hand.SetActive(false);
        });

        var (pausePanel, levelMarks) = BuildPausePanel(canvas, menu, pauseButton);
        pauseButton.AddListener(() =>
        {
            menu.SetGameStatePause();
            pauseButton.Object.SetActive(false);
            pausePanel.SetActive(true);
            levelMarks.LevelNoFonk();
        });
        canvas.AddComponent<PauseOnFocusLoss>(p => p.pauseButton = pauseButton);

        var (deathPanel, deathRetry, deathMenu) = BuildDeathPanel(canvas, menu);
        var end = BuildEndPanel(canvas, menu);
        BuildEndPanelAdvert(end, sceneSet);
        var (startPanel, startButton) = BuildStartPanel(canvas, menu, pauseButton);

        var finish = BuildFinish(sceneSet, inRun, end, timer);
        BuildHud(new HudParts(canvas, inRun, goldCounter, startPanel, end, finish, sceneSet));

        return new LevelInterface(inRun, goldCounter, stun, hand, deathPanel, startPanel, startButton,
            new MenuButtons(deathRetry, deathMenu, end.Next, end.Menu));
    }

    private (SceneObject Root, LevelNo Marks) BuildPausePanel(SceneObject canvas, GameMenu menu, Button pauseButton)
    {
        var root = ui.Fill(canvas, "PausePanel");
        ui.Backdrop(root, "Dim");
        var panel = ui.Panel(root, "Panel", new Vector2(460, 440));
        ui.Translated<Label>(panel, "Title", TextKeys.Level.Paused, Top, new Vector2(0, -30), new Vector2(400, 70), 52, Ink);
        ui.Button(panel, "Resume", Center, new Vector2(0, 0), new Vector2(300, 84), () =>
        {
            root.SetActive(false);
            pauseButton.Object.SetActive(true);
            menu.SetGameStateStart();
        }, ButtonOptions.Wide(TextKeys.Level.Resume, SpriteCatalog.IconPlay, controls.KeysOf(ControlAction.Pause)));
        ui.Button(panel, "Retry", Bottom, new Vector2(-120, 36), new Vector2(100, 100), menu.TryGame, ButtonOptions.Round(SpriteCatalog.IconRetry));
        ui.Button(panel, "Menu", Bottom, new Vector2(0, 36), new Vector2(100, 100), () => BackToMenu(menu), ButtonOptions.Round(SpriteCatalog.IconHome));
        ui.Button(panel, "Quit", Bottom, new Vector2(120, 36), new Vector2(100, 100), menu.QuitGame, ButtonOptions.Round(SpriteCatalog.IconClose));
        var marks = BuildLevelMarks(panel);
        root.SetActive(false);
        return (root, marks);
    }

    // Left from a pause, time stands still; the main menu runs in normal time.
    private static void BackToMenu(GameMenu menu)
    {
        menu.SetGameStateStart();
        menu.GetMainMenu();
    }

    /// <summary>A row of small stars under the pause title, one per level, shown for the levels that are open, with its caption under it.</summary>
    private LevelNo BuildLevelMarks(SceneObject panel)
    {
        const float pitch = 30f;
        var row = ui.Rect(panel, "Levels", Top, new Vector2(0, -108), new Vector2(GameScenes.MaxLevels * pitch, 30));
        var marks = new SceneObject?[GameScenes.MaxLevels];
        // Level 1 comes first in the reader's direction: at the right in a right-to-left language.
        float side = RightToLeft ? -1f : 1f;
        for (int i = 0; i < marks.Length; i++)
        {
            float x = side * (i - (marks.Length - 1) / 2f) * pitch;
            ui.Image(row, $"Slot{i + 1}", SpriteCatalog.StarEmpty, Center, new Vector2(x, 0), new Vector2(26, 26));
            marks[i] = ui.Image(row, $"Level{i + 1}", SpriteCatalog.StarFilled, Center, new Vector2(x, 0), new Vector2(26, 26)).Object;
        }
        // Said in words, so that the row does not read as a rating of this run.
        var caption = ui.Translated<Label>(panel, "LevelsCaption", TextKeys.Level.OpenLevels, Top, new Vector2(0, -140), new Vector2(400, 30), 20, Ink, bold: false);
        caption.Outline = Rgba.Clear;
        return row.AddComponent<LevelNo>(l => l.Levels = marks);
    }

    private (SceneObject Root, Button Retry, Button Menu) BuildDeathPanel(SceneObject canvas, GameMenu menu)
    {
        var root = ui.Fill(canvas, "DeathPanel");
        ui.Backdrop(root, "Dim", 0.5f);
        var panel = ui.Panel(root, "Panel", new Vector2(520, 400));
        ui.Translated<Label>(panel, "Title", TextKeys.Level.Dead, Top, new Vector2(0, -30), new Vector2(460, 80), 60, Rgba.Hex(0xC0392B));
        ui.Translated<Label>(panel, "Hint", TextKeys.Level.DeadHint, Center, new Vector2(0, 30), new Vector2(440, 90), 26, Ink, bold: false);
        var retry = ui.Button(panel, "Retry", Bottom, new Vector2(-95, 40), new Vector2(100, 100), menu.TryGame, ButtonOptions.Round(SpriteCatalog.IconRetry, Key.Enter, Key.GamepadA));
        var back = ui.Button(panel, "Menu", Bottom, new Vector2(95, 40), new Vector2(100, 100), () => BackToMenu(menu), ButtonOptions.Round(SpriteCatalog.IconHome, Key.Escape));
        root.SetActive(false);
        return (root, retry, back);
    }

    private sealed record EndPanelParts(SceneObject Panel, Label Gold, Label Time, SceneObject[] Stars, AnimationController Animator, Button Next, Button Menu);

    private EndPanelParts BuildEndPanel(SceneObject canvas, GameMenu menu)
    {
        var root = ui.Fill(canvas, EndPanelName);
        ui.Backdrop(root, "Dim", 0.35f);
        var panel = ui.Panel(root, "Panel", new Vector2(620, 520));
        var animator = panel.AddComponent<AnimationController>(a => a.Graph = PanelPopIn.Graph());
        panel.AddComponent<PanelPopIn>(p => p.Animator = animator);
        panel.AddComponent<KonfetiScript>(k => k.audioSource = panel.AddComponent<AudioSource>(a => a.Clip = assets.Clip(SoundCatalog.Confetti)));

        ui.Translated<Label>(panel, "Title", TextKeys.Level.Finished, Top, new Vector2(0, -24), new Vector2(560, 74), 52, Ink);

        // One display per rating, each a row of three stars with that many filled.
        var stars = new SceneObject[3];
        for (int rating = 1; rating <= 3; rating++)
        {
            var row = ui.Rect(panel, $"Stars{rating}", Top, new Vector2(0, -104), new Vector2(420, 130));
            for (int s = 0; s < 3; s++)
            {
                float x = (s - 1) * 132f;
                float y = s == 1 ? 14f : 0f;
                ui.Image(row, $"Star{s + 1}", s < rating ? SpriteCatalog.StarFilled : SpriteCatalog.StarEmpty,
                    Center, new Vector2(x, y), s == 1 ? new Vector2(128, 128) : new Vector2(108, 108));
            }
            row.SetActive(false);
            stars[rating - 1] = row;
        }

        ui.Image(panel, "GoldIcon", SpriteCatalog.Coin, Center, new Vector2(-180, -40), new Vector2(56, 56));
        var gold = ui.Text<Label>(panel, "Gold", "0", Center, new Vector2(-80, -40), new Vector2(120, 60), 44, GoldText, TextAlign.Left);
        // Read as "31 s": the number against its unit, which a right-to-left reader finds left of it.
        bool rtl = RightToLeft;
        var time = ui.Text<Label>(panel, "Time", "0", Center, new Vector2(rtl ? 190 : 110, -40), new Vector2(120, 60), 44, Ink,
            rtl ? TextAlign.Left : TextAlign.Right);
        ui.Translated<Label>(panel, "TimeUnit", TextKeys.Hud.Seconds, Center, new Vector2(rtl ? 78 : 210, -36), new Vector2(70, 50), 34, Ink, TextAlign.Left);

        ui.Button(panel, "Retry", Bottom, new Vector2(-200, 36), new Vector2(100, 100), menu.TryGame, ButtonOptions.Round(SpriteCatalog.IconRetry));
        var back = ui.Button(panel, "Menu", Bottom, new Vector2(-70, 36), new Vector2(100, 100), () => BackToMenu(menu), ButtonOptions.Round(SpriteCatalog.IconHome, Key.Escape));
        var next = ui.Button(panel, "Next", Bottom, new Vector2(130, 36), new Vector2(240, 90), menu.NextLevel, new ButtonOptions { Shortcuts = [Key.Enter, Key.GamepadA] });
        var counter = ui.Text<RichLabel>(next.Object, "Counter", "0", Center, Vector2.Zero, new Vector2(200, 80), 46);
        var nextImage = ui.Rect(next.Object, "Ready", Center, Vector2.Zero, new Vector2(220, 80));
        // Mirrored for a right-to-left reader: the arrows first, at the right, pointing on to the left, then the caption.
        float side = rtl ? -1f : 1f;
        ui.Image(nextImage, "Icon", rtl ? SpriteCatalog.IconNextLeft : SpriteCatalog.IconNext, new Vector2(rtl ? 1 : 0, 0.5f),
            new Vector2(side * 16, 0), new Vector2(60, 60));
        ui.Translated<Label>(nextImage, "Caption", TextKeys.Level.Next, Center, new Vector2(side * 30, 0), new Vector2(140, 70), 38);
        nextImage.SetActive(false);
        next.Object.AddComponent<OyunSonuNextLevel>(n =>
        {
            n.button = next;
            n.oyunSonuText = counter;
            n.oyunSonuTextGO = counter.Object;
            n.oyunSonuNextLevelImage = nextImage;
        });

        root.SetActive(false);
        return new EndPanelParts(root, gold, time, stars, animator, next, back);
    }

    /// <summary>Where the start prompt's pieces sit on the canvas, clear of the rooster, the timer and the progress bar.</summary>
    internal static readonly Vector2 StartButtonAt = new(0, 160), StartHintAt = new(0, -180), StartGoalsAt = new(0, -242);

    /// <summary>Keys that start the run: every jump key, Enter, and the pad's A and Start.</summary>
    private Key[] StartKeys => [Key.Enter, Key.GamepadA, Key.GamepadStart, .. controls.KeysOf(ControlAction.Jump)];

    private (SceneObject Panel, Button Start) BuildStartPanel(SceneObject canvas, GameMenu menu, Button pauseButton)
    {
        var root = ui.Fill(canvas, "StartPanel");
        // Pausing before the run has started would let the resume start it behind the prompt.
        pauseButton.Object.SetActive(false);
        void Start()
        {
            root.SetActive(false);
            pauseButton.Object.SetActive(true);
            menu.SetGameStateStart();
        }
        // A click or tap anywhere starts the run, not only one on the button.
        ui.Backdrop(root, "Dim", 0.25f).AddComponent<Button>(b =>
        {
            b.Focusable = false;
            b.AddListener(Start);
        });
        // The rooster stands left of centre on the course: the button goes above its head and under
        // the timer's goal and progress bar, the hint over the earth below the course.
        var start = ui.Button(root, "Start", Center, StartButtonAt, new Vector2(440, 100), Start,
            ButtonOptions.Wide(TextKeys.Level.TapToStart, SpriteCatalog.IconPlay, StartKeys));
        // A longer prompt ("¡Toca para correr!") shrinks to keep to one line instead of filling the button with two.
        var caption = start.Object.FindChild("Caption")!;
        caption.AddComponent<TextFit>(f =>
        {
            f.Label = caption.GetComponent<Label>();
            f.FullSize = f.Label!.FontSize;
            // The caption's box reaches under the icon's edge and to the rounded end: keep the words clear of both.
            f.Width = caption.GetComponent<UiRect>()!.Size.X - 40f;
        });
        // A level opened by mistake is left from here as from the death and end panels, where the pause button will be.
        ui.Button(root, "Menu", TopRight, new Vector2(-24, -20), new Vector2(84, 84), () => BackToMenu(menu),
            ButtonOptions.Round(SpriteCatalog.IconHome, Key.Escape));
        ui.Translated<Label>(root, "Hint", TextKeys.Level.StartHint, Center, StartHintAt, new Vector2(900, 60), 26,
            arguments: [KeyNames.ForText(scene.Engine, ControlAction.Jump, 1), KeyNames.ForText(scene.Engine, ControlAction.Slide, 1)]);
        return (root, start);
    }

    private OyunSonu BuildFinish(SceneObject sceneSet, SceneObject inRun, EndPanelParts end, RichLabel timer)
    {
        float distance = finishDistance ?? 0f;
        float ground = layout.GroundTopAt(distance) ?? 0f;
        var finish = scene.CreateObject("Finish", new Vector3(X(distance), ground, 0));
        finish.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(0.6f, 8f, CourseDepth);
            c.Center = new Vector3(0, 4f, 0);
        });
        var finishSound = finish.AddComponent<AudioSource>(a => a.Clip = assets.Clip(SoundCatalog.Finish));
        var rating = finish.AddComponent<OyunSonu>(f =>
        {
            f.CS = sceneSet;
            f.oyunIci = inRun;
            f.oyunSon = end.Panel;
            f.animator = end.Animator;
            f.audioSource = finishSound;
            f.textAltin = end.Gold;
            f.textSure = end.Time;
            f._Text = timer;
            f.sprite1 = end.Stars[0];
            f.sprite2 = end.Stars[1];
            f.sprite3 = end.Stars[2];
        });
        // The arch: two posts and a chequered banner.
        foreach (float z in new[] { -1.7f, 1.7f })
            MeshPart.Add(finish, PrimitiveShape.Cylinder, LevelPalette.White, new Vector3(0.22f, 4f, 0.22f), new Vector3(0, 2f, z), shadow: false);
        for (int i = 0; i < 8; i++)
            MeshPart.Add(finish, PrimitiveShape.Box, i % 2 == 0 ? Rgba.Black : LevelPalette.White, new Vector3(0.12f, 0.6f, 0.44f), new Vector3(0, 3.7f, -1.54f + i * 0.44f));
        finish.AddComponent<ConfettiOnFinish>(c => c.Template = effects.Confetti);
        return rating;
    }
}
