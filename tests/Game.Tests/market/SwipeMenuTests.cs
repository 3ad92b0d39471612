/*
 * Tests SwipeMenu, which spreads a strip's children evenly from 0 to 1 along a scrollbar and eases
 * the bar and the entry scales towards the entry whose window holds scroll_pos. While the mouse is
 * down, the bar is left to the pointer and its value goes into scroll_pos; after release the bar
 * moves to the entry. Step changes scroll_pos by whole entries. KarakterSec stands apart and
 * stores a selection if the character is owned or on trial.
 */
using System.Numerics;
using Barnrunner.Platform;

namespace Barnrunner.Game.Tests.market;

public class SwipeMenuTests
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// Lies between the resting scale 0.9 and the grown scale 1, so growing and shrinking both
    /// show.
    /// </summary>
    private const float StartScale = 0.95f;

    private readonly Engine engine = new();
    private SwipeMenu menu = null!;
    private ScrollBar bar = null!;
    private SceneObject strip = null!;

    /// <summary>
    /// The menu, bar and strip fields stay null until LoadNow builds the scene, so tests call this
    /// first.
    /// </summary>
    private void Open(int entries)
    {
        engine.Scenes.Add(new SceneDefinition("AnaSahne", s =>
        {
            var barObject = s.CreateObject("Scrollbar");
            bar = barObject.AddComponent<ScrollBar>();
            strip = s.CreateObject("Strip");
            for (int i = 0; i < entries; i++) strip.CreateChild($"Entry{i}").LocalScale = new Vector3(StartScale, StartScale, 1f);
            menu = strip.AddComponent<SwipeMenu>(m => m.scrollbar = barObject);
        }));
        engine.Scenes.LoadNow(0);
    }

    private void Run(int frames = 1)
    {
        for (int i = 0; i < frames; i++) engine.RunFrame(Frame);
    }

    /// <summary>The player drags the strip to <paramref name="value"/> and lets go there.</summary>
    private void DragAndRelease(float value)
    {
        // One frame must run with the button down for the menu to take the bar's value; the
        // release is noticed in the next frame the caller runs.
        engine.Input.SetMouse(new Vector2(100, 100), true);
        bar.Value = value;
        Run();
        engine.Input.SetMouse(new Vector2(100, 100), false);
    }

    private float ScaleOf(int entry) => strip.Children[entry].LocalScale.X;

    /// <summary>
    /// A window reaches half a spacing to either side. With five entries, 0.6 lies between 0.375
    /// and 0.625, so entry 2 at 0.5 owns it: 0.6 - 0.1 * 0.1 = 0.59, then 0.59 - 0.09 * 0.1 =
    /// 0.581.
    /// </summary>
    [Theory]
    // Five entries at 0, 0.25, 0.5, 0.75, 1: each frame closes a tenth of the way to the owner's position.
    [InlineData(5, 0.6f, 0.59f, 0.581f, 2)]
    [InlineData(5, 0.3f, 0.295f, 0.2905f, 1)]
    [InlineData(5, 1f, 1f, 1f, 4)]
    [InlineData(3, 0.8f, 0.82f, 0.838f, 2)]
    [InlineData(2, 0.49f, 0.441f, 0.3969f, 0)]
    // A position on a window's border belongs to no entry: nothing snaps, nothing is rescaled.
    [InlineData(5, 0.625f, 0.625f, 0.625f, -1)]
    [InlineData(5, 0.125f, 0.125f, 0.125f, -1)]
    // One entry has no usable spacing, none has nothing to move.
    [InlineData(1, 0.4f, 0.4f, 0.4f, -1)]
    [InlineData(0, 0.4f, 0.4f, 0.4f, -1)]
    public void Release_EasesTheBarOntoTheOwnersPosition_AndGrowsOnlyThatEntry(int entries, float released, float after1, float after2, int grown)
    {
        Open(entries);
        DragAndRelease(released);
        Run();
        Assert.Equal(after1, bar.Value, 4);
        Run();
        Assert.Equal(after2, bar.Value, 4);

        for (int i = 0; i < entries; i++)
        {
            var scale = strip.Children[i].LocalScale;
            if (grown < 0)
            {
                Assert.Equal(new Vector3(StartScale, StartScale, 1f), scale);
                continue;
            }
            // Three frames (the held one and two after): 10 % a frame towards 1, 20 % towards 0.9.
            float expected = i == grown ? 1f - (1f - StartScale) * 0.9f * 0.9f * 0.9f : 0.9f + (StartScale - 0.9f) * 0.8f * 0.8f * 0.8f;
            // From 0.95 the grown entry reaches 1 - 0.05 * 0.729 = 0.96355, and the others fall to
            // 0.9 + 0.05 * 0.512 = 0.9256.
            Assert.Equal(expected, scale.X, 4);
            Assert.Equal(expected, scale.Y, 4);
            // Rescaling sets Z to 0, while untouched entries keep the 1 they were created with.
            Assert.Equal(0f, scale.Z);
        }
    }

    [Fact]
    public void Held_GrowsTheEntryUnderTheDrag_AndLeavesTheBarWhereThePointerPutIt()
    {
        Open(5);
        engine.Input.SetMouse(new Vector2(100, 100), true);
        bar.Value = 0.3f;
        Run(5);

        Assert.Equal(0.3f, bar.Value);
        Assert.Equal(0.3f, menu.scroll_pos);
        Assert.True(ScaleOf(1) > StartScale);
        Assert.True(ScaleOf(0) < StartScale && ScaleOf(2) < StartScale);

        bar.Value = 0.8f;
        Run(30);
        Assert.True(ScaleOf(3) > ScaleOf(1), "the grown entry follows the drag");
        Assert.Equal(0.8f, bar.Value);
    }

    [Fact]
    public void BeforeAnyDrag_TheStripEasesOntoTheFirstEntry_AndFollowsEntriesAddedLater()
    {
        Open(5);
        // Moved without the mouse, the bar does not change scroll_pos, which still points at the
        // first entry; the bar therefore goes back, 0.1 * 0.9 = 0.09.
        bar.Value = 0.1f;
        Run();
        Assert.Equal(0.09f, bar.Value, 5);
        Assert.True(ScaleOf(0) > StartScale);
        Assert.Equal([0f, 0.25f, 0.5f, 0.75f, 1f], menu.pos);

        // Positions follow the current child count: six entries are 1 / 5 = 0.2 apart.
        strip.CreateChild("Entry5");
        Run();
        Assert.Equal(6, menu.pos.Count);
        Assert.Equal(0.2f, menu.pos[1], 6);
    }

    [Theory]
    // From the first entry on; the keys and the wheel stop at both ends.
    [InlineData(new[] { 1 }, 1, 0.25f)]
    [InlineData(new[] { 1, 1, 1, 1, 1, 1 }, 4, 1f)]
    [InlineData(new[] { -1 }, 0, 0f)]
    [InlineData(new[] { 1, 1, -1 }, 1, 0.25f)]
    public void Step_MovesOneEntryAPress_ClampedAtTheEnds_AndTheBarFollows(int[] presses, int entry, float target)
    {
        Open(5);
        int reached = -1;
        // No frame runs between presses, so each step must count from the previous target and not
        // from the bar, which lags behind.
        foreach (int p in presses) reached = menu.Step(p);
        // After 120 frames at a tenth each, about 0.000003 of the distance is left, well within
        // the three decimals compared.
        Run(120);

        Assert.Equal(entry, reached);
        Assert.Equal(target, menu.scroll_pos);
        Assert.Equal(target, bar.Value, 3);
        Assert.Equal(entry, menu.Current);
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(-1, 2)]
    public void Step_FromAWindowBorder_GoesToTheEntryOnThatSide(int step, int entry)
    {
        Open(5);
        // 0.625 is midway between entry 2 at 0.5 and entry 3 at 0.75, so neither is current and
        // the step's direction picks the side.
        DragAndRelease(0.625f);
        Assert.Equal(-1, menu.Current);
        Assert.Equal(entry, menu.Step(step));
    }

    /// <summary>
    /// Either flag is enough, but it must match exactly: an ownership of 2 or a trial of "TRUE"
    /// selects nothing.
    /// </summary>
    [Theory]
    [InlineData(0, "true", 3)]
    [InlineData(1, "", 3)]
    [InlineData(1, "false", 3)]
    [InlineData(0, "false", 1)]
    [InlineData(0, "", 1)]
    [InlineData(2, "TRUE", 1)]
    public void KarakterSec_SelectsAnOwnedOrTrialCharacter_AndNothingElse(int owned, string trial, int selected)
    {
        Open(5);
        engine.Prefs.Set(PrefKeys.Karakter, 1);
        engine.Prefs.Set(PrefKeys.KarakterSAD(3), owned);
        engine.Prefs.Set(PrefKeys.KarakterDeneme(3), trial);

        menu.KarakterSec(3);

        Assert.Equal(selected, engine.Prefs.Get(PrefKeys.Karakter));
    }

    [Fact]
    public void KarakterSec_OfACharacterWithNeitherFlag_ChangesNothing()
    {
        Open(5);
        engine.Prefs.Set(PrefKeys.Karakter, 2);
        menu.KarakterSec(4);
        Assert.Equal(2, engine.Prefs.Get(PrefKeys.Karakter));
        // Asking about a character must not create its ownership key.
        Assert.False(engine.Prefs.Has(PrefKeys.KarakterSAD(4)));
    }
}
