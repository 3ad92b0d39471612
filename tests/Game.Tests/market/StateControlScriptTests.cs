/*
 * Checks StateControlScript, which marks a market entry as in use, owned or locked from the
 * selected number and the ownership key, and switches between a bought and a to-buy look. Build
 * wires one entry into the fixture's scene, and Markers reads back what is showing. The script
 * stores ownership on creation if the key is missing, then refreshes at a frame interval, so a
 * purchase appears with a delay.
 */
using Barnrunner.Platform;

namespace Barnrunner.Game.Tests.market;

public class StateControlScriptTests
{
    private sealed record Markers(StateControlScript Script, SceneObject InUse, SceneObject Owned, SceneObject Locked, SceneObject Bought, SceneObject ToBuy)
    {
        /// <summary>
        /// Names the first active marker in this order and so would hide a second one; Count is
        /// what proves that a single marker is on.
        /// </summary>
        public string Shown => InUse.ActiveSelf ? "in use" : Owned.ActiveSelf ? "owned" : Locked.ActiveSelf ? "locked" : "none";

        public int Count => (InUse.ActiveSelf ? 1 : 0) + (Owned.ActiveSelf ? 1 : 0) + (Locked.ActiveSelf ? 1 : 0);
    }

    private static (MarketFixture Game, Markers Markers) Build(int no, Action<PreferenceStore> store)
    {
        Markers? markers = null;
        var game = new MarketFixture(store, (_, s) =>
        {
            var o = s.CreateObject($"Entry{no}");
            // The marker objects must exist before the script, whose set-up callback wires them.
            // The record therefore starts with a null script and is copied with the real one
            // afterwards.
            var m = new Markers(null!, o.CreateChild("kullanımda"), o.CreateChild("kullanılmayan"), o.CreateChild("kilitli"),
                o.CreateChild("Alindi"), o.CreateChild("Alinacak"));
            var script = o.AddComponent<StateControlScript>(c =>
            {
                c.no = no;
                c.kullanımda = m.InUse;
                c.kullanılmayan = m.Owned;
                c.kilitli = m.Locked;
                c.Alindi = m.Bought;
                c.Alinacak = m.ToBuy;
            });
            markers = m with { Script = script };
        });
        return (game, markers!);
    }

    /// <summary>
    /// A missing key becomes 1 for character 1 and 0 for the others tried. Reading with a default
    /// of -1 tells a stored 0 from no key.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    [InlineData(5, 0)]
    public void Creation_StoresOwnership_WhenTheKeyIsMissing(int no, int stored)
    {
        var (game, _) = Build(no, _ => { });
        Assert.Equal(stored, game.Prefs.Get(PrefKeys.KarakterSAD(no), -1));
    }

    [Fact]
    public void Creation_KeepsAStoredOwnership()
    {
        var (game, markers) = Build(1, p => p.Set(PrefKeys.KarakterSAD(1), 0));
        Assert.Equal(0, game.Prefs.Get(PrefKeys.KarakterSAD(1)));
        Assert.Equal("locked", markers.Shown);
    }

    // Selected number, owned?, trial flag → marker shown and look.
    [Theory]
    [InlineData(3, true, "", "in use", true)]
    [InlineData(1, true, "", "owned", true)]
    [InlineData(1, false, "", "locked", false)]
    [InlineData(3, false, "true", "in use", false)]
    [InlineData(1, false, "true", "locked", false)]
    public void Markers_ShowOneState_AndTheLookFollowsOwnership(int selected, bool owned, string trial, string shown, bool bought)
    {
        // The entry is number 3, so selecting 3 gives "in use" whatever the ownership; otherwise
        // ownership decides. The trial flag alters neither marker nor look.
        var (_, markers) = Build(3, p =>
        {
            p.Set(PrefKeys.Karakter, selected);
            p.Set(PrefKeys.KarakterSAD(3), owned ? 1 : 0);
            if (trial != "") p.Set(PrefKeys.KarakterDeneme(3), trial);
        });

        Assert.Equal(shown, markers.Shown);
        Assert.Equal(1, markers.Count);
        Assert.Equal(bought, markers.Bought.ActiveSelf);
        Assert.Equal(!bought, markers.ToBuy.ActiveSelf);
    }

    [Fact]
    public void Markers_SwitchFromLockedToOwned_OnTheThirtiethFrame_AfterAPurchase()
    {
        var (game, markers) = Build(3, p =>
        {
            p.Set(PrefKeys.Karakter, 1);
            p.Set(PrefKeys.Altin, 1000);
        });
        game.Dialog.KNo = 3;
        game.Dialog.Deger = 1000;
        game.Dialog.satinAl();

        // One frame short of the interval the old state must still show; the next frame completes
        // it.
        game.Run(StateControlScript.RefreshFrames - 1);
        Assert.Equal("locked", markers.Shown);
        Assert.True(markers.ToBuy.ActiveSelf);
        game.Run();
        Assert.Equal("owned", markers.Shown);
        Assert.True(markers.Bought.ActiveSelf);
        Assert.False(markers.ToBuy.ActiveSelf);
    }
}
