/*
 * Checks that the in-use marker sets its three images once, from the character selected when the
 * scene is created. Each case stores a selection, builds the marker in a MarketFixture scene and
 * compares sprite names, then changes the selection and compares them again.
 */
using Barnrunner.Platform;

namespace Barnrunner.Game.Tests.market;

public class KullanilmaDurumuTests
{
    private static readonly Sprite InUse = new("in-use", 8, 8);
    private static readonly Sprite NotInUse = new("not-in-use", 8, 8);
    /// <summary>
    /// A third sprite tells an image that was left alone from one set to "not in use": selections 0
    /// and 5 match no image and must leave this one in place.
    /// </summary>
    private static readonly Sprite AsBuilt = new("as-built", 8, 8);

    [Theory]
    [InlineData(1, "in-use", "not-in-use", "not-in-use")]
    [InlineData(2, "not-in-use", "in-use", "not-in-use")]
    [InlineData(3, "not-in-use", "not-in-use", "in-use")]
    [InlineData(5, "as-built", "as-built", "as-built")]
    [InlineData(0, "as-built", "as-built", "as-built")]
    public void Creation_SetsTheThreeImages_FromTheSelectedCharacter(int selected, string rooster, string skater, string can)
    {
        // Assigned by the build callback while the fixture's constructor loads the scene, so it is
        // filled before the first check.
        UiImage[] images = null!;
        var game = new MarketFixture(p => p.Set(PrefKeys.Karakter, selected), (_, s) =>
        {
            var o = s.CreateObject("InUse");
            images = [Image(o, "1"), Image(o, "2"), Image(o, "3")];
            o.AddComponent<KullanilmaDurumu>(k =>
            {
                (k.imageRuzgar, k.imageSkate, k.imageCan) = (images[0], images[1], images[2]);
                k.Kullaniliyor = InUse;
                k.Kullanilmiyor = NotInUse;
            });
        });

        Assert.Equal([rooster, skater, can], images.Select(i => i.Sprite!.Name));

        // Not refreshed: a later selection shows the next time the scene loads.
        game.Prefs.Set(PrefKeys.Karakter, selected == 1 ? 2 : 1);
        game.Run(40);
        Assert.Equal([rooster, skater, can], images.Select(i => i.Sprite!.Name));
    }

    private static UiImage Image(SceneObject parent, string name) =>
        parent.CreateChild(name).AddComponent<UiImage>(i => i.Sprite = AsBuilt);
}
