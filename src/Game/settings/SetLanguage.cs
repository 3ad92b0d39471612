using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>
/// The flag panel: a button per language stores its number (1 to 5) and code, shows its flag and
/// reloads the main scene, whose table object then loads the new language.
/// </summary>
public sealed class SetLanguage : Component
{
    /// <summary>Set in the scene; nothing reads it.</summary>
    public List<string> myLangs = new();

    /// <summary>The image showing the flag of the current language.</summary>
    public UiImage? Bayrak;

    public Sprite? bayrakTR;
    public Sprite? bayrakEN;
    public Sprite? bayrakSP;
    public Sprite? bayrakJP;
    public Sprite? bayrakAR;

    protected override void OnStart()
    {
        if (Prefs.Has(PrefKeys.LanguageIndex))
        {
            // Numbers other than 1 to 5 (a drop-down's positions, the loader's 0) leave the flag as it is.
            if (Flag(Prefs.Get(PrefKeys.LanguageIndex)) is Sprite flag) Show(flag);
            return;
        }
        Prefs.Set(PrefKeys.LanguageIndex, Languages.Turkish.FlagNumber);
        Prefs.Set(PrefKeys.Language, Languages.Turkish.Code);
        Show(bayrakTR);
        Engine.Scenes.Load(0);
    }

    public void SetTr() => Choose(Languages.Turkish);
    public void SetEn() => Choose(Languages.English);
    public void SetSp() => Choose(Languages.Spanish);
    public void SetJp() => Choose(Languages.Japanese);
    public void SetAr() => Choose(Languages.Arabic);

    private void Choose(Language language)
    {
        Prefs.Set(PrefKeys.LanguageIndex, language.FlagNumber);
        Prefs.Set(PrefKeys.Language, language.Code);
        Log.Info("language changed to " + language.Code);
        Show(Flag(language.FlagNumber));
        Engine.Scenes.Load(0);
    }

    private Sprite? Flag(int number) => number switch
    {
        1 => bayrakTR,
        2 => bayrakEN,
        3 => bayrakSP,
        4 => bayrakJP,
        5 => bayrakAR,
        _ => null,
    };

    private void Show(Sprite? flag)
    {
        if (Bayrak != null) Bayrak.OverrideSprite = flag;
    }
}
