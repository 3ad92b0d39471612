/*
 * Covers the main menu: first-run preferences, level button pictures, the gold label, opening or
 * refusing levels, the render size and the loading animation. MenuFixture puts the main scene at
 * index 0 and empty level scenes after it, so ActiveIndex equals the number of the loaded level.
 * Its before callback fills the store ahead of LoadNow, because the first-run set-up happens
 * during that load. Tests then call LoadLevel or run frames and read the notice, loading screen,
 * log and store.
 */
using Barnrunner.Platform;

namespace Barnrunner.Game.Tests.menus;

/// <summary>A main scene with the menu's parts and twelve level scenes that only record being loaded.</summary>
internal sealed class MenuFixture
{
    public const float Frame = 1f / 60f;

    public Engine Engine { get; } = new();
    public MainMenu Menu { get; private set; } = null!;
    public YildizKontrol Stars { get; private set; } = null!;
    public SceneObject Loading { get; private set; } = null!;
    public SceneObject Notice { get; private set; } = null!;
    public RichLabel Gold { get; private set; } = null!;
    /// <summary>
    /// Indexed by the stored level state: 0 is locked, 1 to 3 are star counts and 4 is open without
    /// a star.
    /// </summary>
    public Sprite[] States { get; } = [new("s0", 8, 8), new("s1", 8, 8), new("s2", 8, 8), new("s3", 8, 8), new("s4", 8, 8)];

    /// <summary>
    /// The order matters: the main scene is registered first to get index 0, and before must run
    /// ahead of LoadNow. The default of 13 levels is one more than the menu opens, so refusing
    /// level 13 cannot be put down to a missing scene.
    /// </summary>
    public MenuFixture(int buttons = 12, Action<PreferenceStore>? before = null, int levels = 13)
    {
        Engine.Scenes.Add(new SceneDefinition(MenuActions.MainScene, s => Build(s, buttons)));
        for (int n = 1; n <= levels; n++) Engine.Scenes.Add(new SceneDefinition($"Level{n}", _ => { }));
        before?.Invoke(Engine.Prefs);
        Engine.Scenes.LoadNow(0);
    }

    private void Build(Scene s, int buttons)
    {
        var canvas = s.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        Gold = canvas.CreateChild("Gold").AddComponent<RichLabel>();
        Loading = canvas.CreateChild("Loading");
        Loading.SetActive(false);
        Notice = canvas.CreateChild("Notice");
        Notice.AddComponent<KilitliBolum>();
        Notice.SetActive(false);
        var o = s.CreateObject("MainMenu");
        Stars = o.AddComponent<YildizKontrol>(y =>
        {
            (y.sprite0star, y.sprite1star, y.sprite2star, y.sprite3star, y.sprite4star) = (States[0], States[1], States[2], States[3], States[4]);
            for (int i = 0; i < buttons; i++)
            {
                // List position i stands for level i + 1; Shown reverses this with level - 1.
                var b = canvas.CreateChild($"Level{i + 1}");
                var image = b.AddComponent<UiImage>();
                y.buttons.Add(b.AddComponent<Button>(x => x.Image = image));
            }
        });
        Menu = o.AddComponent<MainMenu>(m =>
        {
            m.textAltin = Gold;
            m.LoadingScreen = Loading;
            m.KilitliBolum = Notice;
        });
    }

    public Sprite? Shown(int level) => Stars.buttons[level - 1].Image!.OverrideSprite;

    public void Run(int frames)
    {
        for (int i = 0; i < frames; i++) Engine.RunFrame(Frame);
    }
}

public class MainMenuTests
{
    [Fact]
    public void FreshStore_GetsTheFirstRunSetUp_AndTheButtonsShowLevelOneOpen()
    {
        // Set-up creates keys for levels 1 to 20, so 24 buttons also cover levels without a key,
        // which must look locked. Quality is written in advance to show that set-up clears the
        // store.
        var game = new MenuFixture(buttons: 24, before: p => p.SetInt("Quality", 2));
        var p = game.Engine.Prefs;

        Assert.Equal(0, p.Get(PrefKeys.Altin));
        Assert.Equal(1, p.Get(PrefKeys.KarakterSAD(1)));
        Assert.Equal(1, p.Get(PrefKeys.Karakter));
        Assert.Equal(LevelState.Open, p.Get(PrefKeys.Seviye(1)));
        // A missing key also reads as 0, so Has is needed to prove that the zero was written.
        for (int n = 2; n <= 20; n++) Assert.True(p.Has(PrefKeys.Seviye(n)) && p.Get(PrefKeys.Seviye(n)) == 0);
        Assert.False(p.Has(PrefKeys.Seviye(21)));
        Assert.False(p.Has(PrefKeys.Quality)); // written before the set-up: gone
        Assert.Equal(1, p.Get(PrefKeys.Save));

        game.Run(1);
        Assert.Equal("0", game.Gold.Text);
        Assert.Same(game.States[4], game.Shown(1));
        for (int n = 2; n <= 24; n++) Assert.Same(game.States[0], game.Shown(n));
    }

    [Fact]
    public void LaterStart_WritesNothing_EvenWithKeysMissing()
    {
        // Save at 1 marks the set-up as done, so the missing gold and character keys stay missing.
        // Level 2 has no key and shows the locked picture.
        var game = new MenuFixture(before: p => { p.SetInt("Save", 1); p.SetInt("Seviye_1", 4); p.SetInt("Seviye_3", 2); p.SetInt("Seviye_4", 4); });
        Assert.False(game.Engine.Prefs.Has(PrefKeys.Altin));
        Assert.False(game.Engine.Prefs.Has(PrefKeys.Karakter));
        Assert.Same(game.States[2], game.Shown(3));
        Assert.Same(game.States[4], game.Shown(4));
        Assert.Same(game.States[0], game.Shown(2));
    }

    [Theory]
    [InlineData(-1, 4)]
    [InlineData(9, 4)]
    public void StoredStateOutsideTheRange_KeepsThePicture_AndLogsTheButton(int stored, int button)
    {
        var game = new MenuFixture(before: p => { p.SetInt("Save", 1); p.SetInt($"Seviye_{button + 1}", stored); });
        var before = game.Shown(button + 1);
        // Loading may already have logged lines, so only those added by the call below are
        // searched. The message carries the list position, 4 for level 5.
        int logged = game.Engine.Log.Lines.Count;
        game.Stars.bolumYildizCont();
        Assert.Same(before, game.Shown(button + 1));
        Assert.Contains(game.Engine.Log.Lines.Skip(logged), l => l.Text == $"{button}. bozuk");
    }

    [Fact]
    public void GoldLabel_FollowsTheStore_EveryFrame()
    {
        var game = new MenuFixture();
        game.Engine.Prefs.Set(PrefKeys.Altin, 1234);
        // Nothing tells the menu about the new balance; one frame is enough for it to copy the
        // store into altin and the label.
        game.Run(1);
        Assert.Equal("1234", game.Gold.Text);
        Assert.Equal(1234, game.Menu.altin);
    }

    [Fact]
    public void LockedLevel_ShowsTheNoticeForOneAndAHalfSeconds_AndLoadsNothing()
    {
        var game = new MenuFixture();
        game.Run(1);
        game.Menu.LoadLevel(3);
        // This line is logged for a locked level as well as for an open one, so it says nothing
        // about the outcome.
        Assert.Contains(game.Engine.Log.Lines, l => l.Text == "Baedasd");
        Assert.True(game.Notice.ActiveSelf);
        Assert.False(game.Loading.ActiveSelf);

        game.Run(80); // 1.33 s
        Assert.True(game.Notice.ActiveSelf);
        // 95 frames make 1.58 s, just past the notice's 1.5 s.
        game.Run(15);
        Assert.False(game.Notice.ActiveSelf);
        Assert.Equal(0, game.Engine.Scenes.ActiveIndex);
    }

    /// <summary>
    /// An expected 0 means the main scene stays active. Levels 13 and 0 are refused although their
    /// stored states are not zero, and a state of 2 opens level 1 just as 4 opens level 12.
    /// </summary>
    [Theory]
    [InlineData(12, 4, 12)]
    [InlineData(1, 2, 1)]
    [InlineData(13, 2, 0)] // opens from the command line only
    [InlineData(0, 3, 0)]
    public void OpenLevel_LoadsBehindTheLoadingScreen_OnlyForLevelsOneToTwelve(int level, int state, int loaded)
    {
        var game = new MenuFixture(before: p => { p.SetInt("Save", 1); p.SetInt($"Seviye_{level}", state); });
        game.Run(1);
        int logged = game.Engine.Log.Lines.Count;
        game.Menu.LoadLevel(level);
        Assert.Equal(loaded != 0, game.Loading.ActiveSelf);
        Assert.Contains(game.Engine.Log.Lines.Skip(logged), l => l.Text == "Baedasd");
        // A number outside 1 to 12 is ignored without the locked notice.
        Assert.False(game.Notice.ActiveSelf);
        // The new scene does not become active within LoadLevel, so a few frames run first.
        game.Run(3);
        Assert.Equal(loaded, game.Engine.Scenes.ActiveIndex);
    }

    [Fact]
    public void OpenLevel_MissingFromTheSceneList_ShowsNoLoadingScreen_AndTheMenuStaysUsable()
    {
        // Level 8 is open in the store, but only five level scenes exist.
        var game = new MenuFixture(levels: 5, before: p => { p.SetInt("Save", 1); p.SetInt("Seviye_8", 4); });
        game.Run(1);
        game.Menu.LoadLevel(8);
        game.Run(3);
        Assert.False(game.Loading.ActiveSelf);
        Assert.Equal(0, game.Engine.Scenes.ActiveIndex);
        Assert.Contains(game.Engine.Log.Lines, l => l.Text.Contains("Level 8"));
        // This store was given no Seviye_1; the level-one guard has had frames to write it, which
        // is why level 1 opens.
        game.Menu.LoadLevel(1);
        game.Run(3);
        Assert.Equal(1, game.Engine.Scenes.ActiveIndex);
    }

    [Fact]
    public void LevelOneGuard_ReopensLevelOne_WithinAStep()
    {
        var game = new MenuFixture();
        game.Run(1);
        // The guard works while frames run and must treat a deleted key and a stored 0 alike,
        // setting both back to Open.
        game.Engine.Prefs.DeleteKey("Seviye_1");
        game.Run(2);
        Assert.Equal(LevelState.Open, game.Engine.Prefs.Get(PrefKeys.Seviye(1)));
        game.Engine.Prefs.Set(PrefKeys.Seviye(1), 0);
        game.Run(2);
        Assert.Equal(LevelState.Open, game.Engine.Prefs.Get(PrefKeys.Seviye(1)));
    }

    /// <summary>
    /// Width is 720 times the window's aspect: 2400 / 1080 * 720 = 1600, and 1280 / 1024 * 720 =
    /// 900.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1280)]
    [InlineData(2400, 1080, 1600)]
    [InlineData(1280, 1024, 900)]
    public void RenderSize_IsSevenTwentyHigh_AndAsWideAsTheWindowsAspect(int w, int h, int renderWidth)
    {
        var engine = new Engine();
        engine.Display.WindowWidth = w;
        engine.Display.WindowHeight = h;
        // The menu has none of its references set here. Loading alone must set the size, as no
        // frame is run.
        engine.Scenes.Add(new SceneDefinition(MenuActions.MainScene, s => s.CreateObject("m").AddComponent<MainMenu>()));
        engine.Scenes.LoadNow(0);
        Assert.Equal(renderWidth, engine.Display.RenderWidth);
        Assert.Equal(720, engine.Display.RenderHeight);
        Assert.False(engine.Display.FullScreen);
    }

    /// <summary>
    /// 1.25 s at 10 a second is 12.5, cut to 12, and 12 mod 8 = 4. 1.99 s gives 19.9 and must stay
    /// 19; rounding to 20 would wrap to picture 0.
    /// </summary>
    [Theory]
    [InlineData(1.25, 10, 8, 4)]
    [InlineData(2.0, 25, 30, 20)]
    [InlineData(0.0, 10, 20, 0)]
    [InlineData(1.99, 10, 20, 19)]
    public void ImageAnimations_ShowFrame_TruncOfTimeTimesRate_ModCount(double seconds, int fps, int count, int frame)
    {
        Assert.Equal(frame, LoadingGif.FrameAt(seconds, fps, count));
    }

    [Fact]
    public void LoadingAnimation_KeepsRunning_WhileTheLevelLoads()
    {
        var engine = new Engine();
        var frames = Enumerable.Range(0, 8).Select(i => new Sprite($"f{i}", 4, 4)).ToList();
        UiImage? image = null;
        engine.Scenes.Add(new SceneDefinition("t", s =>
        {
            var o = s.CreateObject("gif");
            image = o.AddComponent<UiImage>();
            o.AddComponent<LoadingGif>(g => g.frames.AddRange(frames));
        }));
        engine.Scenes.LoadNow(0);
        for (int i = 0; i < 75; i++) engine.RunFrame(MenuFixture.Frame); // 1.25 s
        // Picture 4 of 8 is what 1.25 s gives at ten a second, as in the first row of the test
        // above; the component's own rate is left unset here.
        Assert.Same(frames[4], image!.Sprite);
    }
}
