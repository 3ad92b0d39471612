/*
 * Plays through the market as a player would, with key presses, button clicks and frames, and
 * checks the cards, the layout, both purchase dialogs and closing. The constructor opens the
 * market in the main scene before each test case, on an engine of its own, and keeps the market's
 * view. Tests reach cards through that view and everything else through Find, which follows a path
 * of names from the market's root. Gold reads and writes the balance in the preferences, where the
 * purchases also take effect.
 */
using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content.Tests.Market;

/// <summary>The market as the player meets it in the main scene: opened with M, bought from through both dialogs.</summary>
public class MarketPanelTests
{
    private const float Frame = 1f / 60f;
    private readonly Engine engine = new();
    private readonly MarketView view;

    /// <summary>
    /// The scenes must be registered before one can be loaded, and the view is looked up last
    /// because it belongs to the active scene.
    /// </summary>
    public MarketPanelTests()
    {
        GameScenes.Register(engine);
        engine.Scenes.LoadNow(0);
        Run();
        Press(Key.M);
        view = MarketPanel.ViewOf(engine.Scenes.Active!)!;
    }

    private void Run(int frames = 1)
    {
        for (int i = 0; i < frames; i++) engine.RunFrame(Frame);
    }

    /// <summary>
    /// One frame with the key down and one with it up, so that pressing the same key again counts
    /// as a new press.
    /// </summary>
    private void Press(Key key)
    {
        engine.Input.SetKey(key, true);
        Run();
        engine.Input.SetKey(key, false);
        Run();
    }

    private int Gold
    {
        get => engine.Prefs.Get(PrefKeys.Altin);
        set => engine.Prefs.Set(PrefKeys.Altin, value);
    }

    /// <summary>
    /// Each name is looked up under the object found just before it, so a path has to name each
    /// level on the way down.
    /// </summary>
    private SceneObject Find(string path)
    {
        var o = view.Root;
        foreach (var name in path.Split('/')) o = o.FindChild(name)!;
        return o;
    }

    [Fact]
    public void Market_ShowsFiveCards_EachWithATrialSlotInItsToBuyLook()
    {
        Assert.True(view.Root.ActiveInHierarchy);
        Assert.Equal([1, 2, 3, 4, 5], view.Cards.Select(c => c.Character.Number));
        // The strip holds the cards' roots in card order and nothing else.
        Assert.Equal(view.Cards.Select(c => c.Root), view.Strip.Children);
        Assert.All(view.Cards, c => Assert.Same(c.Card.Alinacak, c.TrialSlot.Parent));
        Assert.Equal(MarketCard.SlotSize, view.Cards[1].TrialSlot.GetComponent<UiRect>()!.Size);
        Assert.IsType<SatinAlinmaDurumuSkate>(view.CardOf(2)!.Card);
        Assert.IsType<SatinAlinmaDurumuCan>(view.CardOf(3)!.Card);
        // Card 1 can be selected from the start, while card 3 offers no selection until it has
        // been bought.
        Assert.True(view.CardOf(1)!.Select.Object.ActiveInHierarchy);
        Assert.False(view.CardOf(3)!.Select.Object.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(900)]  // 5:4
    [InlineData(960)]  // 4:3
    [InlineData(1152)] // 16:10
    [InlineData(1280)] // 16:9
    public void Panel_StaysOnTheCanvas_WithTheMiddleCardWhole_AndKeepsItsSizeAt16To9(int width)
    {
        // With a height of 720 the test treats screen pixels and canvas units as the same, which
        // is why the rects below can be compared with width directly.
        engine.Display.ScreenWidth = width;
        engine.Display.ScreenHeight = 720;
        Run(2);

        CanvasRect Rect(string path) => Find(path).GetComponent<UiRect>()!.WorldRect;
        foreach (var part in new[] { "Panel", "Panel/Close", "Panel/Gold", "Panel/ScrollBar" })
        {
            var r = Rect(part);
            Assert.True(r.X >= 0 && r.X + r.Width <= width, $"{part} at {r.X}..{r.X + r.Width} on {width}");
        }
        var window = Rect("Panel/Window");
        var card = view.CardOf(1)!.Root.GetComponent<UiRect>()!.WorldRect;
        // Both edges of the first card must lie within the window, so a card cut off at either
        // side fails.
        Assert.InRange(card.X, window.X, window.X + window.Width);
        Assert.InRange(card.X + card.Width, window.X, window.X + window.Width);
        if (width == 1280) Assert.Equal(new(1200, 540), Find("Panel/Window").GetComponent<UiRect>()!.Size);
    }

    [Fact]
    public void Portrait_OpensTheFixedPrompt_AndConfirmWithTooLittleGoldShowsTheNoticeForASecond()
    {
        // One short of the 1000 that this card costs, the closest balance that must still be
        // refused.
        Gold = 999;
        view.CardOf(3)!.Portrait.Click();
        Run();
        var prompt = Find("Panel/SatinAlObje");
        Assert.True(prompt.ActiveInHierarchy);
        Assert.Equal(MarketPrompt.Of(3)!.Text, prompt.GetComponentInChildren<RichLabel>()!.Text);

        Press(Key.Enter);
        var notice = Find("Panel/SatinAlObje/Panel/YetersizBakiye");
        Assert.True(notice.ActiveInHierarchy);
        Assert.Equal(999, Gold);
        // 62 frames are about 1.03 seconds, just long enough for a notice of one second to have
        // gone.
        Run(62);
        Assert.False(notice.ActiveInHierarchy);
    }

    [Fact]
    public void CardBuy_OpensTheDialogWithThePrice_AndBuyingShowsTheBoughtLookAndTheOwnedMarker()
    {
        // Exactly the price, so the purchase must be allowed at equality and leave a balance of 0.
        Gold = 1000;
        var can = view.CardOf(3)!;
        can.Buy.Click();
        Run();
        var dialog = Find("Panel/SatinAlimEkrani");
        Assert.True(dialog.ActiveInHierarchy);
        var labels = new List<RichLabel>();
        dialog.GetComponentsInChildren(labels);
        Assert.Contains(labels, l => l.Text == "1000");

        Press(Key.Enter);
        Assert.Equal(0, Gold);
        Assert.True(Find("Panel/SatinAlimEkrani/Panel/Basarili").ActiveInHierarchy);
        Assert.True(can.Select.Object.ActiveInHierarchy);
        Assert.Equal(new Vector2(350, 350), can.Portrait.GetComponent<UiRect>()!.Size);
        // The marker is not checked straight after the purchase, since it may take up to
        // RefreshFrames frames to follow the new state.
        Run(StateControlScript.RefreshFrames);
        Assert.True(can.Markers.kullanılmayan!.ActiveSelf);

        can.Select.Click();
        Assert.Equal(3, engine.Prefs.Get(PrefKeys.Karakter));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StripKeysAndWheel_LeaveTheStripAlone_WhileThePromptOrBuyDialogIsOpen(bool buyDialog)
    {
        var menu = view.Strip.GetComponent<SwipeMenu>()!;
        var card = view.CardOf(2)!;
        (buyDialog ? card.Buy : card.Portrait).Click();
        Run();
        int at = menu.Current;

        Press(Key.Right);
        Press(Key.Left);
        Press(Key.Left);
        engine.Input.AddMouseWheel(-1);
        // Half a second of frames gives a strip that did react time to show it in Current.
        Run(30);
        Assert.Equal(at, menu.Current);

        // Once Escape has closed the dialog, the same Right key moves the strip by one card, which
        // proves that the open dialog was what held it back.
        Press(Key.Escape);
        Press(Key.Right);
        Run(30);
        Assert.Equal(at + 1, menu.Current);
    }

    [Fact]
    public void Close_HidesTheMarketAndWhatWasOpenOnIt()
    {
        view.CardOf(2)!.Portrait.Click();
        Run();
        // The first Escape closes only the prompt and leaves the market open; the second closes
        // the market.
        Press(Key.Escape);
        Assert.True(view.Root.ActiveInHierarchy);
        Press(Key.Escape);
        Assert.False(view.Root.ActiveInHierarchy);

        Press(Key.M);
        view.CardOf(2)!.Portrait.Click();
        Assert.True(Find("Panel/SatinAlObje").ActiveSelf);
        Find("Panel/Close").GetComponent<Button>()!.Click();
        // Reopening the market shows that Close switched off the prompt itself; had it only hidden
        // the market around it, the prompt would come back here.
        Press(Key.M);
        Assert.True(view.Root.ActiveInHierarchy);
        Assert.False(Find("Panel/SatinAlObje").ActiveSelf);
    }
}
