using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;
using static Barnrunner.Content.UiFactory;

namespace Barnrunner.Content;

/// <summary>
/// The cards' buy dialog (the object carrying <see cref="SatinAl"/>): the card's portrait, name and
/// price over a buy button, with the success and failure notices that pop in over it.
/// </summary>
public sealed record MarketBuyDialog(SceneObject Root, SatinAl Buyer, UiImage Portrait, Label Name, RichLabel Price)
{
    /// <summary>The card hands over its number and price; the dialog shows them and opens.</summary>
    public void Open(MarketCard card)
    {
        card.Card.SatinAl();
        Portrait.Sprite = card.Portrait.Image!.Sprite;
        Name.Text = Verbora.Text(Root.Engine, card.Character.NameKey);
        Price.Text = NumberText.Of(Buyer.Deger);
        Root.SetActive(true);
    }

    public static MarketBuyDialog Build(UiFactory ui, SceneObject parent)
    {
        var dialog = ui.Dialog(parent, "SatinAlimEkrani", new Vector2(640, 500), TextKeys.Market.BuyQuestion);
        var panel = dialog.Panel;
        var portrait = ui.Image(panel, "Portrait", SpriteCatalog.Portrait1, Center, new Vector2(-150, 20), new Vector2(210, 210));
        var name = ui.Text<Label>(panel, "Name", "", Center, new Vector2(110, 60), new Vector2(300, 60), 38, Ink);
        name.Outline = Rgba.Clear;
        var tag = ui.Rect(panel, "Price", Center, new Vector2(110, -10), new Vector2(240, 60));
        ui.Image(tag, "Coin", SpriteCatalog.Coin, new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(50, 50));
        var price = ui.Text<RichLabel>(tag, "Amount", "", new Vector2(0, 0.5f), new Vector2(70, 0), new Vector2(170, 56), 40, GoldText, TextAlign.Left);

        var buyer = dialog.Root.AddComponent<SatinAl>();
        ui.Button(panel, "Buy", Bottom, new Vector2(0, 36), new Vector2(260, 84), buyer.satinAl,
            ButtonOptions.Wide(TextKeys.Market.Buy, SpriteCatalog.Coin, Key.Enter));
        (buyer.Basarili, buyer.animatorBasarili) = Notice(ui, panel, "Basarili", TextKeys.Market.Bought, new Rgba(0.3f, 0.72f, 0.3f, 0.97f));
        (buyer.Basarisiz, buyer.animatorBasarisiz) = Notice(ui, panel, "Basarisiz", TextKeys.Market.NotEnoughGold, new Rgba(0.8f, 0.22f, 0.18f, 0.97f));
        return new MarketBuyDialog(dialog.Root, buyer, portrait, name, price);
    }

    /// <summary>A banner across the middle of <paramref name="panel"/>, hidden, with its pop-in animation.</summary>
    public static (SceneObject Notice, AnimationController Animator) Notice(UiFactory ui, SceneObject panel, string name, string key, Rgba color)
    {
        var notice = ui.Rect(panel, name, Center, new Vector2(0, 10), new Vector2(520, 110));
        notice.AddComponent<UiImage>(i => { i.Sprite = ui.Assets.Sprite(SpriteCatalog.Panel); i.Color = color; });
        ui.Translated<Label>(notice, "Text", key, Center, Vector2.Zero, new Vector2(480, 90), 44);
        var animator = notice.AddComponent<AnimationController>(a => a.Graph = MarketNotice.Graph());
        notice.AddComponent<PanelPopIn>(p => p.Animator = animator);
        notice.SetActive(false);
        return (notice, animator);
    }
}
