using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>
/// A language drop-down: shows the stored position, and a choice stores its position and the code
/// at that position of <see cref="myLangs"/>, then reloads the main scene.
/// </summary>
public abstract class LanguageDropDownBase : Component
{
    /// <summary>The language code of each option, in option order.</summary>
    public List<string> myLangs = new();

    /// <summary>The drop-down on this component's object.</summary>
    public Dropdown? drp;

    /// <summary>The position chosen last.</summary>
    public int index;

    protected override void OnCreate()
    {
        drp = GetComponent<Dropdown>();
        if (drp == null) return;
        // Restored before the listener is attached, so the restoring is not taken as a choice.
        drp.Value = Prefs.Get(PrefKeys.LanguageIndex, 0);
        drp.AddListener(OnChanged);
    }

    private void OnChanged(int _)
    {
        index = drp!.Value;
        if (index < 0 || index >= myLangs.Count)
        {
            Log.Error($"Language drop-down position {index} has no language code; nothing changed.");
            return;
        }
        Prefs.Set(PrefKeys.LanguageIndex, index);
        Prefs.Set(PrefKeys.Language, myLangs[index]);
        Log.Info("language changed to " + myLangs[index]);
        Engine.Scenes.Load(0);
    }

    protected override void OnDestroyed() => drp?.RemoveAllListeners();
}
