using System.Runtime.ExceptionServices;
using Barnrunner.Content;
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Desktop;

// How a run is set up: none of it needs the window, so with one it is done on a worker while the window opens.
public sealed partial class GameApp
{
    /// <summary>The audio back end, the engine with its scene list, the driver and the recorder of a run.</summary>
    private sealed record Run(RaylibAudioBackend? Audio, Engine Engine, IFrameDriver? Driver, ReplayRecorder? Recorder, StartSceneLoad? StartScene)
    {
        public static Run SetUp(CommandLineOptions options, int startLevel, SaveFolderLock saveLock, string logFile, int? seed,
            Replay? replay, Action<Engine>? registerScenes, bool loadStartScene)
        {
            // The audio device first: the engine plays through it.
            var audio = options.Headless ? null : new RaylibAudioBackend();
            var engine = new Engine(new EngineOptions
            {
                SaveDirectory = options.SaveDirectory,
                SaveFolderLock = saveLock,
                LogFile = logFile,
                AudioBackend = audio,
                RandomSeed = seed,
                StartingPrefs = replay?.Prefs,
                AdvertService = new HouseAdvertService(options.Ads),
            });
            (registerScenes ?? RegisterGameScenes)(engine);
            engine.Shared<PracticeSession>().Armed = options.Practice;

            IFrameDriver? driver = null;
            // Without --level the bot plays the campaign from the main scene.
            if (options.Autoplay) driver = startLevel == 0 && options.Level == null ? new CampaignDriver(engine) : new AutoplayDriver(engine);
            if (replay != null)
            {
                if (options.Headless) (engine.Display.ScreenWidth, engine.Display.ScreenHeight) = (replay.ScreenWidth, replay.ScreenHeight);
                driver = new ReplayDriver(replay, setsScreenSize: options.Headless);
            }
            var recorder = options.Record != null ? new ReplayRecorder(engine, startLevel, seed ?? 0) : null;
            // The bot's runs and replays play on whether the window has focus or not.
            if (driver != null) engine.Display.PauseWhenUnfocused = false;
            return new Run(audio, engine, driver, recorder, loadStartScene ? StartSceneLoad.Now(engine, startLevel) : null);
        }
    }

    /// <summary>How loading the start scene went: the message when there is no such scene, or what the load threw.</summary>
    private sealed record StartSceneLoad(string? Error, SaveNoticeBar? SaveNotice, ExceptionDispatchInfo? Failure)
    {
        public static StartSceneLoad Now(Engine engine, int index)
        {
            if (index >= engine.Scenes.Count)
            {
                return new(engine.Scenes.Count == 0
                    ? "There are no scenes to open."
                    : $"--level {index}: there is no such level (the scenes are 0 to {engine.Scenes.Count - 1}).", null, null);
            }
            try
            {
                // A level opened first on a fresh save gets the main menu's set-up beforehand: run later, the
                // set-up would clear the store and take the gold of this run with it. Practice changes nothing.
                if (index != 0 && !engine.Prefs.Has(PrefKeys.Save) && !engine.Shared<PracticeSession>().Armed) MainMenu.WriteFreshSave(engine.Prefs);
                engine.Scenes.LoadNow(index);
                var notice = SaveNoticeBar.Create(engine);
                FrameRateOverlay.Create(engine);
                return new(null, notice, null);
            }
            catch (Exception e)
            {
                // Thrown again by the thread that asks how the load went.
                return new(null, null, ExceptionDispatchInfo.Capture(e));
            }
        }
    }
}
