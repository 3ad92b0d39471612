/*
 * Builds the purchase prompt as a hidden object over the market panel and leaves its root, notice
 * and question label in the fields of MarketScript. Build calls it after the card strip, then
 * hands satınAlObje to the carousel keys, so that field must be set by the time BuildPrompt
 * returns.
 */
using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;
using static Barnrunner.Content.UiFactory;

namespace Barnrunner.Content;

// The market panel's purchase prompt: the fixed question, a confirm button that may be pressed
// again (each press buys again), and the insufficient-gold notice over it.
public static partial class MarketPanel
{
    private static void BuildPrompt(UiFactory ui, SceneObject parent, MarketScript market)
    {
        var root = ui.Fill(parent, "SatinAlObje");
        ui.Backdrop(root, "Dim", 0.5f);
        var panel = ui.Panel(root, "Panel", new Vector2(760, 360));
        var text = ui.Text<RichLabel>(panel, "Question", "", Top, new Vector2(0, -40), new Vector2(660, 170), 36, Ink);
        text.Outline = Rgba.Clear;
        // Hides the prompt alone; the market panel under it stays open.
        ui.Button(panel, "Close", TopRight, new Vector2(18, 18), new Vector2(72, 72), () => root.SetActive(false),
            ButtonOptions.Round(SpriteCatalog.IconClose, Key.Escape));
        ui.Button(panel, "Confirm", Bottom, new Vector2(0, 40), new Vector2(340, 84), market.ButtonSatıinAl,
            ButtonOptions.Wide(TextKeys.Market.Confirm, SpriteCatalog.Coin, Key.Enter));
        var (notice, _) = MarketBuyDialog.Notice(ui, panel, "YetersizBakiye", TextKeys.Market.NotEnoughGold, new Rgba(0.8f, 0.22f, 0.18f, 0.97f));
        root.SetActive(false);
        market.satınAlObje = root;
        market.YetersizBakiye = notice;
        market.satinAlText = text;
    }
}
