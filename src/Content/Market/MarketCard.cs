using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;
using static Barnrunner.Content.UiFactory;

namespace Barnrunner.Content;

/// <summary>
/// One character's card in the market's strip. Pressing the portrait is the market panel's
/// select-or-buy button; the to-buy look holds the buy button and <see cref="TrialSlot"/>, the
/// bought look the select button.
/// </summary>
/// <param name="Root">The card, a direct child of the strip (one strip entry).</param>
/// <param name="TrialSlot">An empty rectangle in the to-buy look, beside the buy button, sized for a wide button; a trial button goes here.</param>
/// <param name="InUse">The card's in-use image (characters 1 to 3 only; null for the others).</param>
public sealed record MarketCard(
    MarketCharacter Character,
    SceneObject Root,
    SatinAlinmaDurumu Card,
    StateControlScript Markers,
    Button Portrait,
    Button Buy,
    Button Select,
    SceneObject TrialSlot,
    UiImage? InUse)
{
    public static readonly Vector2 Size = new(380, 520);
    public static readonly Vector2 ToBuyArtSize = new(240, 240);
    public static readonly Vector2 SlotSize = new(168, 72);
    private static readonly Rgba Locked = new(0.55f, 0.55f, 0.6f, 1f);

    /// <summary>The badges' place: clear of the card's frame, which is <see cref="Frame"/> wide.</summary>
    public static readonly Vector2 BadgeAt = new(-Frame - 6, -62);
    public static readonly Vector2 BadgeSize = new(184, 40);
    public const float Frame = 20f;

    /// <summary>Builds the card of <paramref name="who"/> under <paramref name="strip"/> at <paramref name="position"/>.</summary>
    public static MarketCard Build(UiFactory ui, SceneObject strip, Vector2 position, MarketCharacter who, MarketScript market, Action<MarketCard> openBuyDialog)
    {
        var root = ui.Rect(strip, $"Card{who.Number}", Center, position, Size);
        root.AddComponent<UiImage>(i => { i.Sprite = ui.Assets.Sprite(SpriteCatalog.Panel); i.BlocksInput = true; });
        ui.Translated<Label>(root, "Name", who.NameKey, Top, new Vector2(0, -12), new Vector2(350, 48), 26, Ink).Outline = Rgba.Clear;

        // The markers' looks, built before the portrait so they draw under it: a golden glow behind a
        // bought portrait, a price tag under one to buy.
        var glow = ui.Image(root, "Glow", SpriteCatalog.ParticleSoft, Top, new Vector2(0, -40), new Vector2(380, 380), new Rgba(1f, 0.85f, 0.3f, 0.8f));
        var tag = ui.Rect(root, "PriceTag", Top, new Vector2(0, -306), new Vector2(240, 56));
        ui.Image(tag, "Coin", SpriteCatalog.Coin, new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(48, 48));
        ui.Text<RichLabel>(tag, "Price", NumberText.Of(who.Price), new Vector2(0, 0.5f), new Vector2(76, 0), new Vector2(220, 52), 38, GoldText, TextAlign.Left);

        MarketCard? card = null;
        var portrait = ui.Button(root, "SplashArt", Top, new Vector2(0, -58), ToBuyArtSize, () => market.SecYadaALButton(who.Number),
            new ButtonOptions { Background = who.Portrait });
        portrait.Image!.PreserveAspect = true;

        var (inUse, owned, locked) = BuildMarkers(ui, root);

        var toBuy = ui.Rect(root, "Alinacak", Bottom, new Vector2(0, 20), new Vector2(Size.X - 24, 88));
        var buy = ui.Button(toBuy, "Buy", new Vector2(0, 0.5f), new Vector2(8, 0), SlotSize, () => openBuyDialog(card!),
            ButtonOptions.Wide(TextKeys.Market.Buy));
        var slot = ui.Rect(toBuy, "TrialSlot", new Vector2(1, 0.5f), new Vector2(-8, 0), SlotSize);

        var bought = ui.Rect(root, "Alindi", Bottom, new Vector2(0, 20), new Vector2(Size.X - 24, 88));
        SatinAlinmaDurumu component = null!;
        var select = ui.Button(bought, "Select", Center, Vector2.Zero, new Vector2(240, 72), () => component.Karakter(),
            ButtonOptions.Wide(TextKeys.Market.Select, SpriteCatalog.IconPlay));
        bought.SetActive(false);

        component = who.AddCard(root, c =>
        {
            c.Alindi = bought;
            c.Alinacak = toBuy;
            c.Kno = who.Number;
            c.Deger = who.Price;
            c.SplashArt = portrait.Image;
        });
        var markers = root.AddComponent<StateControlScript>(s =>
        {
            s.no = who.Number;
            s.kullanımda = inUse;
            s.kullanılmayan = owned;
            s.kilitli = locked;
            s.Alindi = glow.Object;
            s.Alinacak = tag;
        });
        var image = who.Number <= 3
            ? ui.Image(root, "InUse", SpriteCatalog.MarketNotInUse, TopLeft, new Vector2(14, -10), new Vector2(52, 52))
            : null;
        card = new MarketCard(who, root, component, markers, portrait, buy, select, slot, image);
        return card;
    }

    private static (SceneObject InUse, SceneObject Owned, SceneObject Locked) BuildMarkers(UiFactory ui, SceneObject root)
    {
        SceneObject Marker(string name, string key, string? icon, Rgba tint)
        {
            var o = ui.Rect(root, name, TopRight, BadgeAt, BadgeSize);
            o.AddComponent<UiImage>(i => { i.Sprite = ui.Assets.Sprite(SpriteCatalog.Button); i.Color = tint; });
            if (icon != null) ui.Image(o, "Icon", icon, new Vector2(0, 0.5f), new Vector2(4, 0), new Vector2(34, 34));
            // Beside the icon, not under it: the longest words (Arabic "in use") fill the box.
            ui.Translated<Label>(o, "Text", key, Center, new Vector2(icon == null ? 0 : 17, 0), new Vector2(icon == null ? 174 : 138, 36), 20);
            return o;
        }
        return (Marker("kullanımda", TextKeys.Market.InUse, SpriteCatalog.MarketInUse, new Rgba(0.45f, 0.85f, 0.35f, 1f)),
            Marker("kullanılmayan", TextKeys.Market.Owned, null, new Rgba(0.45f, 0.7f, 1f, 1f)),
            Marker("kilitli", TextKeys.Market.Locked, SpriteCatalog.Lock, Locked));
    }
}
