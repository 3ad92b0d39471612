using Barnrunner.Content;
using Barnrunner.Game;
using Barnrunner.Platform;
using Raylib_cs;

namespace Barnrunner.Desktop;

/// <summary>
/// One run of the game from the command line: the engine with its scene list, and either the
/// window (renderer, interface, audio, input) or a headless loop of fixed 1/60 s frames.
/// </summary>
public sealed partial class GameApp : IDisposable
{
    public const string LogFileName = "Barnrunner.log";
    public const float HeadlessFrameSeconds = 1f / 60f;

    /// <summary>The log line that says how long the launch took to show its first frame (read by the start-up benchmark).</summary>
    public const string FirstFrameLogPrefix = "First frame shown, ms after launch: ";

    /// <summary>A frame longer than this counts as this long, so a stall does not leap the game ahead.</summary>
    private const float MaxFrameSeconds = 0.1f;

    private readonly CommandLineOptions options;
    private readonly GameWindow? window;
    private readonly RaylibAudioBackend? audio;
    private readonly SpriteTextures? textures;
    private readonly SceneRenderer? renderer;
    private readonly InterfaceRenderer? interfaceRenderer;
    private readonly RaylibInput input = new();
    private readonly LevelOpenTimer levelOpen = new();

    /// <summary>Opens the window (unless headless), the audio device, the engine and the scene list.</summary>
    /// <param name="registerScenes">Fills the scene list; the game's scenes unless a caller such as the benchmark brings its own.</param>
    /// <param name="replay">A recorded run to play instead of the player (<c>--replay</c>), loaded by the caller.</param>
    /// <param name="loadStartScene">Loads the start scene too, while the window opens; <see cref="LoadStartScene"/> then reports how it went.</param>
    public GameApp(CommandLineOptions options, Action<Engine>? registerScenes = null, Replay? replay = null, bool loadStartScene = false)
    {
        this.options = options;
        StartLevel = options.Level ?? replay?.Level ?? 0;
        // a recorded run needs a known seed; a replay plays from the seed and the save it was recorded with
        int? seed = replay?.Seed ?? (options.Record != null ? System.Random.Shared.Next() : null);
        // before anything in the folder is touched, even the log: a second copy must change nothing
        var saveLock = SaveFolderLock.Acquire(options.SaveDirectory);
        string logFile = Path.Combine(options.SaveDirectory, LogFileName);
        KeepPreviousLog(logFile);

        Run run;
        SpritesDrawnAhead? ahead = null;
        Task? textReady = null;
        if (options.Headless)
        {
            run = Run.SetUp(options, StartLevel, saveLock, logFile, seed, replay, registerScenes, loadStartScene);
        }
        else
        {
            // Much of the start needs no window: while the main thread opens it (only the main thread
            // may), workers find the window library's handler setters in its file, look the fonts up (the
            // interface's renderer waits for them) and build the engine and its run.
            GameWindow.QuietLibraryLog();
            WindowLibrary.ReadAhead(MouseButtonEvents.Setter, LibraryScreenshotKey.Setter);
            textReady = TextWarmUp.Start();
            var starting = Task.Run(() => Run.SetUp(options, StartLevel, saveLock, logFile, seed, replay, registerScenes, loadStartScene));
            try
            {
                window = new GameWindow();
            }
            catch
            {
                // Without a window nothing plays: the audio device is let go once the worker is done.
                try { starting.GetAwaiter().GetResult().Audio?.Dispose(); }
                catch (Exception) { } // the window's failure is the one to report
                throw;
            }
            // Then two workers draw the first frame's sprites (more slow the main thread down on a busy
            // machine; started before the window, they gain nothing).
            ahead = new SpritesDrawnAhead(StartLevel == 0 ? SpritesDrawnAhead.MainScene : SpritesDrawnAhead.Level, workers: 2);
            run = starting.GetAwaiter().GetResult();
        }
        audio = run.Audio;
        Engine = run.Engine;
        Driver = run.Driver;
        recorder = run.Recorder;
        startScene = run.StartScene;

        if (window != null)
        {
            textures = new SpriteTextures(Engine.Log, ahead);
            renderer = new SceneRenderer(textures);
            interfaceRenderer = new InterfaceRenderer(Engine, textures, textReady);
            if (!MouseButtonEvents.Install(out string? why)) Engine.Log.Info($"Mouse clicks are read once a frame: {why}.");
            if (!LibraryScreenshotKey.Install(out why)) Engine.Log.Info($"F12 may also write the window library's own screenshot: {why}.");
            window.ConnectionLost = EndWithoutDisplay;
        }
    }

    private readonly ReplayRecorder? recorder;
    // The start scene's load when the constructor did it: null when it was not asked to.
    private StartSceneLoad? startScene;

    /// <summary>The scene the run starts in: <c>--level</c>, else the replay's, else the main scene.</summary>
    public int StartLevel { get; }

    public Engine Engine { get; }

    /// <summary>Acts before each frame (the bot of <c>--autoplay</c>); null lets the player alone play.</summary>
    public IFrameDriver? Driver { get; set; }

    /// <summary>Frames run so far.</summary>
    public int Frames { get; private set; }

    /// <summary>The window; null when headless.</summary>
    public GameWindow? Window => window;

    /// <summary>The 3D pass; null when headless.</summary>
    public SceneRenderer? Renderer => renderer;

    private static void RegisterGameScenes(Engine engine) => GameScenes.Register(engine);

    /// <summary>
    /// Loads the scene the options ask for, or reports how the constructor's load of it went; false
    /// with a message when there is no such scene.
    /// </summary>
    public bool LoadStartScene(out string? error)
    {
        var load = startScene ?? StartSceneLoad.Now(Engine, StartLevel);
        startScene = null;
        load.Failure?.Throw();
        error = load.Error;
        if (load.SaveNotice != null) SaveNotice = load.SaveNotice;
        return error == null;
    }

    /// <summary>The bar over every screen that tells the player when progress is not being saved; made with the first scene.</summary>
    public SaveNoticeBar? SaveNotice { get; private set; }

    /// <summary>Runs frames until the frame limit, the window's close button, the game's quit or the driver's end.</summary>
    public void RunUntilDone()
    {
        while (!ShouldStop()) RunFrame();
    }

    private bool ShouldStop() =>
        (options.Frames is int limit && Frames >= limit)
        || Engine.QuitRequested
        || (Driver?.IsDone ?? false)
        || (window?.CloseRequested ?? false);

    /// <summary>Runs and (with a window) draws one frame.</summary>
    public void RunFrame()
    {
        if (window == null)
        {
            Driver?.BeforeFrame(Engine);
            RunEngineFrame(HeadlessFrameSeconds);
            Frames++;
            return;
        }

        levelOpen.BeginFrame();
        window.BeginFrame(Engine.Display);
        input.Read(Engine.Input, window.Letterbox);
        // The window's own keys, read before the frame clears this frame's presses.
        bool toggleFullScreen = Engine.Input.KeyPressed(Key.F11);
        bool saveScreenshot = Engine.Input.KeyPressed(Key.F12);
        Driver?.BeforeFrame(Engine);
        RunEngineFrame(Math.Min(Raylib.GetFrameTime(), MaxFrameSeconds));
        Draw();
        // The F12 shot is read from the frame just drawn, before it is shown.
        if (saveScreenshot) SaveScreenshotToSaveDirectory();
        window.Present();
        levelOpen.FrameShown(Engine);
        if (Frames++ == 0)
        {
            LogFirstFrame();
            // The menu shows: the level builder's first run, with its one-off runtime cost, is done now on a worker.
            if (Engine.Scenes.ActiveIndex == 0) LevelWarmUp.Start(Engine);
        }
        if (toggleFullScreen) window.ToggleFullScreen();
    }

    // The frame's length is the driver's to decide (a replay's recorded one); a recording keeps it with the input.
    private void RunEngineFrame(float measured)
    {
        float seconds = Driver?.FrameSeconds(measured) ?? measured;
        recorder?.Capture(Engine, seconds);
        Engine.RunFrame(seconds);
    }

    /// <summary>Writes the <c>--record</c> file; null, or why it could not be written.</summary>
    public string? SaveRecording() => recorder == null || options.Record == null ? null : recorder.Replay.Save(options.Record);

    private void LogFirstFrame()
    {
        double ms = (DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Engine.Log.Info(FirstFrameLogPrefix + ms.ToString("0", System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Draws the frame into the window's back buffer (or the screen texture); showing it is the caller's.</summary>
    private void Draw()
    {
        var quality = QualityLevel.Of(Engine.Display.QualityLevel);
        var (sceneWidth, sceneHeight) = window!.BeginScene(quality.RenderScale);
        // The house advert covers the whole window and the game under it stands still: its 3D pass is skipped.
        if (Engine.Ads.Service.IsShowing) Raylib.ClearBackground(Color.Black);
        else renderer!.Draw(Engine, sceneWidth, sceneHeight);
        window.BeginInterface();
        interfaceRenderer!.Draw(window.ScreenWidth, window.ScreenHeight);
        window.EndDrawing();
    }

    /// <summary>
    /// Ends the run: writes the <c>--screenshot</c> and <c>--record</c> files, saves for the last
    /// time and prints the <c>--report</c> line. Returns the exit status.
    /// </summary>
    public int End()
    {
        if (window?.Lost is string lost) Engine.Log.Error($"The window was closed from outside ({lost}); the game ends.");
        int code = 0;
        if (options.Screenshot != null && !SaveScreenshot(options.Screenshot)) code = 1;
        if (SaveRecording() is string notRecorded)
        {
            Console.Error.WriteLine($"The replay {options.Record} could not be written: {notRecorded}");
            code = 1;
        }
        // a game whose progress did not reach the disk never ends as a success
        string? unsaved = SaveProgress();
        if (unsaved != null)
        {
            Console.Error.WriteLine(unsaved);
            code = CommandLine.NotSavedExitCode;
        }
        if (options.Report) Console.WriteLine(ReportLine());
        return code;
    }

    // The display is gone in the middle of a frame, so the frame never returns: the run ends here.
    private void EndWithoutDisplay()
    {
        int code = End();
        Engine.Shutdown();
        Environment.Exit(code);
    }

    /// <summary>Writes the last frame to <paramref name="path"/>; false with the reason in the log and on the error stream.</summary>
    public bool SaveScreenshot(string path)
    {
        if (window == null) return false;
        if (window.Lost != null) return ScreenshotFailed(path, "the window was closed from outside");
        // Nothing has run since the last frame: drawn again and read before any swap, it is that frame.
        if (window.ScreenIsWindow) Draw();
        return WriteScreenshot(path);
    }

    private bool WriteScreenshot(string path)
    {
        string? error = window!.SaveScreenshot(path);
        if (error == null)
        {
            Engine.Log.Info($"Screenshot saved to {path}.");
            return true;
        }
        return ScreenshotFailed(path, error);
    }

    private bool ScreenshotFailed(string path, string why)
    {
        Engine.Log.Error($"Screenshot {path} could not be written: {why}");
        Console.Error.WriteLine($"Screenshot {path} could not be written: {why}");
        return false;
    }

    private void SaveScreenshotToSaveDirectory()
    {
        string name = $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png";
        WriteScreenshot(Path.Combine(options.SaveDirectory, name));
    }

    /// <summary>
    /// The <c>--report</c> line: the bot's outcome when it saw the run end, else how the level stands
    /// now, and whether the progress is on the disk (call <see cref="SaveProgress"/> first).
    /// </summary>
    public string ReportLine()
    {
        if (Driver is CampaignDriver campaign)
        {
            var lines = campaign.ReportLines().ToList();
            lines[^1] = WithSaved(lines[^1], Engine.Prefs.IsSaved);
            return string.Join(Environment.NewLine, lines);
        }
        var outcome = Driver?.Outcome ?? RunOutcome.Read(Engine);
        string line = WithAdvertGold(outcome.ToJson(Frames), AdvertWatcher.AdvertGold(Engine));
        return WithSaved(line, Engine.Prefs.IsSaved);
    }

    /// <summary>Adds <c>"advert_gold":N</c>, the gold the end panel's advert paid on top of the run's, to a one-line JSON object.</summary>
    public static string WithAdvertGold(string jsonObject, int gold) =>
        jsonObject[..jsonObject.LastIndexOf('}')] + ",\"advert_gold\":" + gold.ToString(System.Globalization.CultureInfo.InvariantCulture) + "}";

    /// <summary>Adds <c>"saved":true|false</c> as the last member of a one-line JSON object.</summary>
    public static string WithSaved(string jsonObject, bool saved) =>
        jsonObject[..jsonObject.LastIndexOf('}')] + (saved ? ",\"saved\":true}" : ",\"saved\":false}");

    /// <summary>
    /// Saves what is not saved yet (the last try before exit); null when the progress is on the disk,
    /// else the line the player must read.
    /// </summary>
    public string? SaveProgress()
    {
        Engine.Prefs.Flush();
        return Engine.Prefs.IsSaved ? null : SaveNoticeBar.NotSavedLine(Engine.Prefs.SaveProblem ?? "it was not written");
    }

    // One session's log at a time, and the one before it for comparison.
    private static void KeepPreviousLog(string logFile)
    {
        try
        {
            if (File.Exists(logFile)) File.Move(logFile, logFile + ".old", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The log then simply continues the old file.
        }
    }

    public void Dispose()
    {
        Engine.Shutdown();
        interfaceRenderer?.Dispose();
        renderer?.Dispose();
        textures?.Dispose();
        audio?.Dispose();
        window?.Dispose();
    }
}
