using System.Globalization;
using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>
/// The bot through the menus: on the main scene it clicks the first level button whose picture
/// shows an open level not yet rated three stars, lets <see cref="AutoPilot"/> play the level,
/// then clicks next on the end panel (retry on the death panel, at most <see cref="TriesPerLevel"/>
/// runs a level), until level 12 is done or no open level is left. It presses only what a player
/// sees, with the pointer.
/// </summary>
public sealed class CampaignPilot
{
    public const int TriesPerLevel = 3;

    /// <summary>Frames a pressed level button may take to leave the menu before the bot counts the level as missing.</summary>
    public const int LoadFramesAllowed = 180;

    /// <summary>Frames a level may run before the bot gives it up (ten minutes at 60 frames a second).</summary>
    public const int LevelFramesAllowed = 36000;

    private readonly Engine engine;
    private readonly AutoPilot pilot;
    private readonly RunOutcomeReader outcomes = new();
    private readonly List<RunOutcome> runs = new();
    private readonly List<long> runFrames = new();
    private readonly HashSet<int> done = new();
    private readonly int[] bestStars = new int[MainMenu.LastLevel + 1];
    private readonly int[] tries = new int[MainMenu.LastLevel + 1];

    private Scene? scene;
    private long sceneFrames;
    private YildizKontrol? levelButtons;
    private MenuButtons? menus;
    private RunOutcome? outcome;
    private int pressedLevel;
    private Vector2? releaseAt;

    public CampaignPilot(Engine engine)
    {
        this.engine = engine;
        pilot = new AutoPilot(engine);
    }

    public bool IsDone { get; private set; }

    /// <summary>Every run played, in order, with the frames it took.</summary>
    public IReadOnlyList<RunOutcome> Runs => runs;

    public void BeforeFrame()
    {
        if (IsDone) return;
        if (releaseAt is Vector2 up)
        {
            engine.Input.SetMouse(up, false);
            releaseAt = null;
            return;
        }
        if (engine.Scenes.Active != scene) Enter();
        sceneFrames++;
        int index = engine.Scenes.ActiveIndex;
        if (index == 0) OnMenu();
        else if (index >= MainMenu.FirstLevel && index <= MainMenu.LastLevel) OnLevel(index);
        else Finish($"scene {index} is not one of the campaign's levels");
    }

    private void Enter()
    {
        scene = engine.Scenes.Active;
        sceneFrames = 0;
        outcome = null;
        levelButtons = null;
        menus = engine.Scenes.FindWithTag(Tags.SceneSet)?.GetComponent<LevelControls>()?.Interface?.Menus;
        var objects = scene?.Objects;
        if (objects == null) return;
        for (int i = 0; i < objects.Count && levelButtons == null; i++) levelButtons = objects[i].GetComponent<YildizKontrol>();
    }

    private void OnMenu()
    {
        if (levelButtons == null)
        {
            Finish("the main scene shows no level buttons");
            return;
        }
        if (pressedLevel > 0)
        {
            // Pressed and still here: the loading screen is up, or the level is not there to load.
            if (sceneFrames < LoadFramesAllowed) return;
            engine.Log.Info($"Autoplay: level {pressedLevel} did not open; the campaign goes on without it.");
            done.Add(pressedLevel);
            pressedLevel = 0;
        }
        if (sceneFrames < 10) return; // the menu's first frames: let it settle as a player's eye would
        var buttons = levelButtons.buttons;
        for (int i = 0; i < buttons.Count && i < MainMenu.LastLevel; i++)
        {
            int level = i + 1;
            int shown = PictureState(buttons[i]);
            if (done.Contains(level) || !LevelState.IsPlayable(shown) || shown == 3) continue;
            pressedLevel = level;
            sceneFrames = 0;
            Click(buttons[i]);
            return;
        }
        Finish(null);
    }

    /// <summary>The level state the button's picture shows, or -1 for a picture that is none of the five.</summary>
    private static int PictureState(Button button)
    {
        string? name = button.Image?.Shown?.Name;
        for (int s = 0; s < SpriteCatalog.LevelStates.Count; s++)
            if (SpriteCatalog.LevelStates[s] == name) return s;
        return -1;
    }

    private void OnLevel(int level)
    {
        pressedLevel = 0;
        if (outcome == null)
        {
            var now = outcomes.Read(engine);
            if (now.IsOver)
            {
                outcome = now;
                runs.Add(now);
                runFrames.Add(sceneFrames);
                tries[level]++;
                if (now.Outcome == RunOutcome.Finished)
                {
                    bestStars[level] = Math.Max(bestStars[level], now.Stars);
                    done.Add(level);
                }
            }
            else if (sceneFrames > LevelFramesAllowed)
            {
                engine.Log.Info($"Autoplay: level {level} ran too long; the campaign stops.");
                Finish(null);
                return;
            }
            else
            {
                pilot.BeforeFrame();
                return;
            }
        }
        if (menus == null)
        {
            Finish($"level {level} has no end or death panel to go on from");
            return;
        }
        if (outcome.Value.Outcome == RunOutcome.Finished)
        {
            if (level == MainMenu.LastLevel) Finish(null);
            else Click(menus.EndNext);
        }
        else
        {
            Click(tries[level] < TriesPerLevel ? menus.DeathRetry : menus.DeathMenu);
            if (tries[level] >= TriesPerLevel) done.Add(level);
        }
    }

    /// <summary>Presses and, next frame, releases the pointer over <paramref name="button"/> once it is shown and usable.</summary>
    private void Click(Button button)
    {
        if (!button.IsActiveAndEnabled || !button.Interactable) return;
        var centre = engine.Interface.TryGetLayout(button.Object, out var entry) ? entry.Rect.Center : button.GetComponent<UiRect>()?.WorldRect.Center ?? Vector2.Zero;
        var pixels = centre * (engine.Display.ScreenHeight / InterfaceSystem.CanvasHeight);
        engine.Input.SetMouse(pixels, true);
        releaseAt = pixels;
    }

    private void Finish(string? problem)
    {
        if (problem != null) engine.Log.Info($"Autoplay: {problem}; the campaign stops.");
        IsDone = true;
    }

    /// <summary>One line per run played, then the campaign's own: levels finished, their best stars, the gold saved, the time run.</summary>
    public IEnumerable<string> ReportLines()
    {
        float time = 0f;
        for (int i = 0; i < runs.Count; i++)
        {
            yield return runs[i].ToJson(runFrames[i]);
            if (runs[i].Outcome == RunOutcome.Finished) time += runs[i].Time;
        }
        int stars = 0;
        foreach (int s in bestStars) stars += s;
        yield return string.Create(CultureInfo.InvariantCulture,
            $"{{\"campaign\":true,\"levels\":{done.Count(l => bestStars[l] > 0)},\"stars\":{stars},\"gold\":{engine.Prefs.Get(PrefKeys.Altin)},\"time\":{time:0.0}}}");
    }
}
