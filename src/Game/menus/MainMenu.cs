using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>
/// The main scene's controller: fixes the render size, runs the first-run set-up of the save,
/// keeps the gold label current and level 1 open, and starts a level behind the loading screen
/// (or shows the locked-level notice).
/// </summary>
public sealed class MainMenu : MenuActions
{
    /// <summary>The render height; the width follows the screen's aspect.</summary>
    public const int RenderHeight = 720;

    /// <summary>The levels the main menu opens; later scenes open only from the command line.</summary>
    public const int FirstLevel = 1, LastLevel = 12;

    /// <summary>The prince's bonus course, the last scene the end panel's "next" leads to; the sandbox after it is not on the road.</summary>
    public const int BonusCourse = 13;

    public float screenX;
    public float screenY;
    public float screenOran;
    public SceneObject? LoadingScreen;
    public int altin;
    public RichLabel? textAltin;
    public SceneObject? KilitliBolum;

    private int shownAltin = -1;

    protected override void OnCreate()
    {
        screenOran = (float)Engine.Display.WindowWidth / Math.Max(1, Engine.Display.WindowHeight);
        screenY = RenderHeight;
        screenX = MathF.Truncate(screenOran * RenderHeight);
        // The desktop's internal render size; the window itself is never forced to full screen.
        Engine.Display.SetResolution((int)screenX, RenderHeight);
        SaveKontrol();
        LoadAltin();
    }

    /// <summary>The first-run set-up: on a store without "Save", a fresh save with level 1 open and the rooster owned.</summary>
    public void SaveKontrol()
    {
        if (Prefs.Has(PrefKeys.Save)) return;
        Prefs.DeleteAll();
        Prefs.Set(PrefKeys.Altin, 0);
        altin = Prefs.Get(PrefKeys.Altin);
        ShowAltin();
        WriteFreshSave(Prefs);
        LoadAltin();
        GetComponent<YildizKontrol>()?.bolumYildizCont();
    }

    /// <summary>
    /// The set-up's writes after the gold, each only where the store has no value yet: the rooster owned
    /// and chosen, level 1 open, the rest locked, and "Save". The main menu calls it on a cleared store;
    /// a level opened straight from the command line on a store without "Save" calls it too, so that
    /// the first visit to the main menu does not clear the progress such runs made.
    /// </summary>
    public static void WriteFreshSave(PreferenceStore prefs)
    {
        SetIfMissing(prefs, PrefKeys.Altin, 0);
        SetIfMissing(prefs, PrefKeys.KarakterSAD(1), 1);
        SetIfMissing(prefs, PrefKeys.Karakter, 1);
        SetIfMissing(prefs, PrefKeys.Seviye(1), LevelState.Open);
        for (int level = 2; level <= PrefKeys.StoredLevels; level++) SetIfMissing(prefs, PrefKeys.Seviye(level), LevelState.Locked);
        prefs.Set(PrefKeys.Save, 1);
    }

    private static void SetIfMissing(PreferenceStore prefs, PrefKey<int> key, int value)
    {
        if (!prefs.Has(key)) prefs.Set(key, value);
    }

    public void LoadAltin() => altin = Prefs.Get(PrefKeys.Altin);

    // Purchases and rewards made on the menu's panels show on the next frame.
    protected override void OnUpdate()
    {
        altin = Prefs.Get(PrefKeys.Altin);
        ShowAltin();
    }

    // Level 1 is always open on the main menu.
    protected override void OnPhysicsStep()
    {
        var first = PrefKeys.Seviye(1);
        if (!Prefs.Has(first)) Prefs.Set(first, LevelState.Open);
        if (Prefs.Get(first) == LevelState.Locked) Prefs.Set(first, LevelState.Open);
    }

    /// <summary>Starts level <paramref name="sceneIndex"/> behind the loading screen, or shows the locked notice.</summary>
    public void LoadLevel(int sceneIndex)
    {
        int state = Prefs.Get(PrefKeys.Seviye(sceneIndex));
        Log.Info("Baedasd");
        if (!LevelState.IsPlayable(state))
        {
            KilitliBolum?.SetActive(true);
            KilitliBolum?.GetComponent<KilitliBolum>()?.setActivated();
            return;
        }
        if (sceneIndex < FirstLevel || sceneIndex > LastLevel) return;
        // A level missing from the scene list never shows a loading screen that would stay for ever.
        if (Engine.Scenes.Definition(sceneIndex) == null)
        {
            Log.Error($"Level {sceneIndex} is not in the scene list; it cannot be opened.");
            return;
        }
        LoadingScreen?.SetActive(true);
        Engine.Scenes.LoadInBackground(sceneIndex);
    }

    // The label's text changes only with the balance, so a steady balance costs nothing per frame.
    private void ShowAltin()
    {
        if (textAltin == null || altin == shownAltin) return;
        shownAltin = altin;
        textAltin.Text = NumberText.Of(altin);
    }
}
