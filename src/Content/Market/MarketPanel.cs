using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;
using static Barnrunner.Content.UiFactory;

namespace Barnrunner.Content;

/// <summary>
/// The character market of the main scene: a strip of character cards under a scroll bar, the
/// market panel's purchase prompt with its insufficient-gold notice, and the cards' buy dialog with
/// its success and failure notices. Built hidden, opened from the market button in the bottom row.
/// </summary>
public static partial class MarketPanel
{
    /// <summary>The panel's root object, which carries the <see cref="MarketView"/>.</summary>
    public const string ObjectName = "MarketPanel";

    public const float Pitch = 400f;
    private static readonly Vector2 PanelSize = new(1240, 690);
    private static readonly Vector2 WindowSize = new(1200, 540);

    /// <summary>A panel builder of the main scene (see <see cref="MainScenePanels"/>).</summary>
    public static void AddTo(MainScreen screen)
    {
        // The button first, so that the panel, once open, lies over it.
        MarketView? view = null;
        screen.BottomBar.Add("MarketButton", SpriteCatalog.IconMarket, () => view!.Root.SetActive(true), Key.M);
        view = Build(screen.Ui, screen.Canvas);
    }

    /// <summary>The market of <paramref name="scene"/>, or null when it has none.</summary>
    public static MarketView? ViewOf(Scene scene) => scene.Engine.Scenes.FindByName(ObjectName)?.GetComponent<MarketView>();

    public static MarketView Build(UiFactory ui, SceneObject canvas)
    {
        var root = ui.Fill(canvas, ObjectName);
        ui.Backdrop(root, "Dim");
        var panel = ui.Panel(root, "Panel", PanelSize);
        var title = ui.Translated<Label>(panel, "Title", TextKeys.Market.Title, Top, new Vector2(0, -18), new Vector2(600, 64), 48, Ink);
        title.Outline = Rgba.Clear;
        MarketBuyDialog? dialog = null;
        var market = panel.AddComponent<MarketScript>();
        // Closing the market closes what was open on it, so it opens afresh next time.
        ui.Button(panel, "Close", TopRight, new Vector2(-16, -14), new Vector2(68, 68), () =>
        {
            market.satınAlObje?.SetActive(false);
            dialog?.Root.SetActive(false);
            root.SetActive(false);
        }, ButtonOptions.Round(SpriteCatalog.IconClose, Key.Escape));
        var gold = ui.GoldCounter(panel, new Vector2(22, -14));
        panel.AddComponent<MarketGold>(g => g.label = gold);

        var window = ui.Rect(panel, "Window", Center, new Vector2(0, -12), WindowSize);
        window.GetComponent<UiRect>()!.ClipsChildren = true;
        // Narrower than 16:9 the window shows the middle card whole and less of its neighbours.
        canvas.AddComponent<NarrowToCanvas>(f =>
        {
            f.Panel = panel.GetComponent<UiRect>();
            f.Along.Add(window.GetComponent<UiRect>()!);
        });
        int n = MarketCharacter.All.Count;
        // The carousel's own scroll view, snapping and keys: the market's strip moves like the carousel's.
        var strip = ui.Rect(window, "Strip", Center, Vector2.Zero, MarketCard.Size);
        var scrollObject = ui.Rect(panel, "ScrollBar", Bottom, new Vector2(0, 22), new Vector2(760, 26));
        var scrollbar = scrollObject.AddComponent<ScrollBar>(b => b.HandleSize = 1f / n);
        window.AddComponent<StripScroller>(s => { s.bar = scrollbar; s.strip = strip; s.pitch = Pitch; });
        var menu = strip.AddComponent<SwipeMenu>(m => m.scrollbar = scrollObject);
        var keys = panel.AddComponent<CarouselKeys>(k => k.menu = menu);

        var view = root.AddComponent<MarketView>(v =>
        {
            v.Root = root;
            v.Strip = strip;
            v.ScrollBar = scrollbar;
        });
        for (int i = 0; i < n; i++)
        {
            var card = MarketCard.Build(ui, strip, new Vector2(i * Pitch, 0), MarketCharacter.All[i], market, c => dialog!.Open(c));
            view.Cards.Add(card);
            keys.buttons.Add(card.Portrait);
        }
        // Built after the strip, so that they lie over it.
        dialog = MarketBuyDialog.Build(ui, panel);
        foreach (var card in view.Cards) card.Card.satinAlimEkrani = dialog.Root;
        BuildPrompt(ui, panel, market);
        keys.over.Add(dialog.Root);
        keys.over.Add(market.satınAlObje!);
        AddInUseImages(ui, panel, view);
        root.SetActive(false);
        return view;
    }

    // One component sets the in-use images of characters 1 to 3 as the scene starts.
    private static void AddInUseImages(UiFactory ui, SceneObject panel, MarketView view) =>
        panel.AddComponent<KullanilmaDurumu>(k =>
        {
            k.imageRuzgar = view.CardOf(1)?.InUse;
            k.imageSkate = view.CardOf(2)?.InUse;
            k.imageCan = view.CardOf(3)?.InUse;
            k.Kullaniliyor = ui.Assets.Sprite(SpriteCatalog.MarketInUse);
            k.Kullanilmiyor = ui.Assets.Sprite(SpriteCatalog.MarketNotInUse);
        });
}
