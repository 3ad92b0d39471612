/*
 * Checks the three kinds of market card: when they show the bought look, how they pass a purchase
 * to the dialog and when they let their character be selected. Build creates one card inside a
 * MarketFixture scene, with the store filled first because the look is decided at creation. Tests
 * then call the card's methods and read the selection or the dialog's fields.
 */
using System.Numerics;
using Barnrunner.Platform;

namespace Barnrunner.Game.Tests.market;

public class CardTests
{
    public enum Kind { Base, Can, Skate }

    private sealed record Card(SatinAlinmaDurumu Component, SceneObject Bought, SceneObject ToBuy, UiRect Art);

    private static (MarketFixture Game, Card Card) Build(Kind kind, int kno, Action<Platform.PreferenceStore> store, int price = 1000)
    {
        // Filled by the callback below, which runs while the fixture's constructor loads the
        // scene; it is therefore set by the time Build returns.
        Card? card = null;
        var game = new MarketFixture(store, (f, s) =>
        {
            var o = s.CreateObject("Card");
            var bought = MarketFixture.Hidden(o, "Alindi");
            var toBuy = o.CreateChild("Alinacak");
            var art = o.CreateChild("Art");
            var rect = art.AddComponent<UiRect>(r => r.Size = new Vector2(200, 200));
            var image = art.AddComponent<UiImage>();
            // Taking the base type lets one method serve all three AddComponent calls, since the
            // Can and Skate cards derive from it.
            void Wire(SatinAlinmaDurumu c)
            {
                c.Alindi = bought;
                c.Alinacak = toBuy;
                c.Kno = kno;
                c.Deger = price;
                c.SplashArt = image;
                c.satinAlimEkrani = f.Dialog.Object;
            }
            SatinAlinmaDurumu component = kind switch
            {
                Kind.Can => o.AddComponent<SatinAlinmaDurumuCan>(Wire),
                Kind.Skate => o.AddComponent<SatinAlinmaDurumuSkate>(Wire),
                _ => o.AddComponent<SatinAlinmaDurumu>(Wire),
            };
            card = new Card(component, bought, toBuy, rect);
        });
        return (game, card!);
    }

    /// <summary>
    /// An argument left at its default writes no key, so a case can tell a missing flag from a
    /// stored "false".
    /// </summary>
    private static Action<Platform.PreferenceStore> Store(int owned = 0, string trial2 = "", string trial3 = "", int selected = 1) => p =>
    {
        p.Set(PrefKeys.Karakter, selected);
        if (owned != 0) p.Set(PrefKeys.KarakterSAD(owned), 1);
        if (trial2 != "") p.Set(PrefKeys.KarakterDeneme(2), trial2);
        if (trial3 != "") p.Set(PrefKeys.KarakterDeneme(3), trial3);
    };

    // Kind, card number, owned number, trial flags of 2 and 3 → bought look at creation.
    [Theory]
    [InlineData(Kind.Base, 4, 4, "", "", true)]
    [InlineData(Kind.Base, 4, 0, "", "", false)]
    [InlineData(Kind.Base, 3, 0, "", "true", false)]
    [InlineData(Kind.Can, 3, 0, "", "true", true)]
    [InlineData(Kind.Can, 3, 0, "", "True", false)]
    [InlineData(Kind.Can, 3, 0, "true", "false", false)]
    [InlineData(Kind.Can, 5, 0, "", "true", true)]
    [InlineData(Kind.Skate, 2, 0, "true", "", true)]
    [InlineData(Kind.Skate, 2, 0, "", "true", false)]
    [InlineData(Kind.Skate, 2, 2, "", "", true)]
    public void Card_ShowsTheBoughtLook_WhenOwnedOrOnItsFixedTrial(Kind kind, int kno, int owned, string trial2, string trial3, bool bought)
    {
        // The trial that counts is fixed by the kind and not by the card's number: a Can card
        // numbered 5 still follows the flag of 3, a Skate card follows 2, and the base card
        // follows none. The flag must be exactly "true"; "True" does not count.
        var (_, card) = Build(kind, kno, Store(owned, trial2, trial3));

        Assert.Equal(bought, card.Bought.ActiveSelf);
        Assert.Equal(!bought, card.ToBuy.ActiveSelf);
        Assert.Equal(bought ? SatinAlinmaDurumu.BoughtArtSize : new Vector2(200, 200), card.Art.Size);
    }

    [Fact]
    public void Card_SwitchesToTheBoughtLookOnTheNextFrame_AfterAPurchase_AndNeverBack()
    {
        var (game, card) = Build(Kind.Can, 3, Store(), price: 1000);
        // Gold equal to the price is enough to buy.
        game.Prefs.Set(PrefKeys.Altin, 1000);
        card.Component.SatinAl();
        // Buying takes two calls: the card hands its number and price to the dialog, and the
        // dialog makes the purchase. The card looks at the store again on the next frame, so its
        // look has not changed yet.
        game.Dialog.satinAl();
        Assert.False(card.Bought.ActiveSelf);

        game.Run();
        Assert.True(card.Bought.ActiveSelf);
        Assert.False(card.ToBuy.ActiveSelf);

        // Ownership is taken back in the store to show that the bought look, once set, is not
        // undone by later frames.
        game.Prefs.Set(PrefKeys.KarakterSAD(3), 0);
        game.Run(3);
        Assert.True(card.Bought.ActiveSelf);
    }

    [Fact]
    public void CardSatinAl_HandsItsNumberAndPriceToTheBuyDialog()
    {
        var (game, card) = Build(Kind.Skate, 2, Store(), price: 2000);
        card.Component.SatinAl();
        Assert.Equal((2, 2000), (game.Dialog.KNo, game.Dialog.Deger));
    }

    // Kind, card number, owned?, trial of the card's own number → selected afterwards.
    [Theory]
    [InlineData(Kind.Base, 4, true, "", 4)]
    [InlineData(Kind.Base, 4, false, "true", 1)]
    [InlineData(Kind.Can, 3, false, "true", 3)]
    [InlineData(Kind.Can, 3, false, "false", 1)]
    [InlineData(Kind.Can, 3, false, "", 1)]
    [InlineData(Kind.Skate, 2, false, "true", 2)]
    [InlineData(Kind.Skate, 2, true, "", 2)]
    public void CardKarakter_Selects_WhenOwned_OrOnTrialForTheCardsThatTakeOne(Kind kind, int kno, bool owned, string trial, int selected)
    {
        // Here the trial is stored under the card's own number. Character 1 is selected first, so
        // a refused selection shows as 1. The base card refuses even with its trial at "true", and
        // needs ownership.
        var (game, card) = Build(kind, kno, p =>
        {
            p.Set(PrefKeys.Karakter, 1);
            if (owned) p.Set(PrefKeys.KarakterSAD(kno), 1);
            if (trial != "") p.Set(PrefKeys.KarakterDeneme(kno), trial);
        });
        card.Component.Karakter();
        Assert.Equal(selected, game.Prefs.Get(PrefKeys.Karakter));
    }
}
