/*
 * Reads the stored language once, uses it to pick the large flag and to place the ring, and hands
 * clicks to a SetLanguage component on the panel. That component gets the language codes, the flag
 * image and the five sprites, and each flag button is wired to one of its setters.
 */
using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;
using static Barnrunner.Content.UiFactory;

namespace Barnrunner.Content;

/// <summary>The flag panel: the current language's flag, then one flag button per language, the one in use ringed.</summary>
public static class LanguageFlags
{
    /// <summary>
    /// Paired by index with Languages.All and with the setters in Build, so a new language needs
    /// the same position in all three.
    /// </summary>
    private static readonly string[] Flags =
        [SpriteCatalog.FlagTr, SpriteCatalog.FlagEn, SpriteCatalog.FlagSp, SpriteCatalog.FlagJp, SpriteCatalog.FlagAr];

    private static readonly Rgba Ring = Rgba.Hex(0xF2B72A);

    public static SetLanguage Build(UiFactory ui, GameAssets assets, SceneObject panel, SceneObject row, Engine engine)
    {
        var stored = Languages.Stored(engine.Prefs);
        // The stored language must be an entry of Languages.All: IndexOf gives -1 otherwise, and
        // the lookup throws.
        var current = ui.Image(row, "Current", Flags[Array.IndexOf(Languages.All, stored)], Center, new Vector2(-75, 0), new Vector2(66, 44));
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
            // Centres run 15, 89, 163, 237, 311; the 74-wide ring leaves 5 units around a 64-wide
            // button.
            var at = new Vector2(15 + i * 74, 0);
            // drawn first, so it shows as a frame around the flag of the language in use
            if (Languages.All[i] == stored) ui.Rect(row, "InUse", Center, at, new Vector2(74, 56)).AddComponent<UiImage>(r => r.Color = Ring);
            var button = ui.Button(row, "Flag_" + Languages.All[i].Code, Center, at, new Vector2(64, 46), choose[i],
                new ButtonOptions { Background = Flags[i] });
            button.Object.GetComponent<UiImage>()!.PreserveAspect = true;
        }
        return chooser;
    }
}
