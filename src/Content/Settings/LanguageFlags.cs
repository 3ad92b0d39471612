using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;
using static Barnrunner.Content.UiFactory;

namespace Barnrunner.Content;

/// <summary>The flag panel: the current language's flag, then one flag button per language.</summary>
public static class LanguageFlags
{
    private static readonly string[] Flags =
        [SpriteCatalog.FlagTr, SpriteCatalog.FlagEn, SpriteCatalog.FlagSp, SpriteCatalog.FlagJp, SpriteCatalog.FlagAr];

    public static SetLanguage Build(UiFactory ui, GameAssets assets, SceneObject panel, SceneObject row, Engine engine)
    {
        var current = ui.Image(row, "Current", CurrentFlag(engine), Center, new Vector2(-75, 0), new Vector2(66, 44));
        var chooser = panel.AddComponent<SetLanguage>(l =>
        {
            l.myLangs.AddRange(Languages.Codes);
            l.Bayrak = current;
            l.bayrakTR = assets.Sprite(SpriteCatalog.FlagTr);
            l.bayrakEN = assets.Sprite(SpriteCatalog.FlagEn);
            l.bayrakSP = assets.Sprite(SpriteCatalog.FlagSp);
            l.bayrakJP = assets.Sprite(SpriteCatalog.FlagJp);
            l.bayrakAR = assets.Sprite(SpriteCatalog.FlagAr);
        });
        Action[] choose = [chooser.SetTr, chooser.SetEn, chooser.SetSp, chooser.SetJp, chooser.SetAr];
        for (int i = 0; i < Flags.Length; i++)
        {
            var button = ui.Button(row, "Flag_" + Languages.All[i].Code, Center, new Vector2(5 + i * 76, 0), new Vector2(68, 50), choose[i],
                new ButtonOptions { Background = Flags[i] });
            button.Object.GetComponent<UiImage>()!.PreserveAspect = true;
        }
        return chooser;
    }

    // The scene shows the flag of the stored language, which its table object loads after this.
    private static string CurrentFlag(Engine engine)
    {
        var language = engine.Prefs.Has(PrefKeys.Language) ? Languages.ByCode(engine.Prefs.Get(PrefKeys.Language)) : null;
        return Flags[Array.IndexOf(Languages.All, language ?? Languages.English)];
    }
}
