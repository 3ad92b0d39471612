/*
 * Checks how keys are rebound in the controls panel: taking a key, refusing one in use, clearing,
 * resetting, closing while waiting, and the order of columns in each reading direction. The
 * constructor leaves the panel open in the main scene. Choose then clicks a slot, which makes the
 * menu wait for a key, and Press supplies it. The results are read from three places that must
 * agree: the bindings, the slot captions and the stored preferences.
 */
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content.Tests.Settings;

public class ControlsPanelTests
{
    private readonly Engine engine;
    private readonly ControlsMenu menu;

    // The main scene with its controls panel open, as Settings → Controls leaves it.
    public ControlsPanelTests()
    {
        engine = new Engine(new EngineOptions { RandomSeed = 1 });
        GameScenes.Register(engine);
        engine.Scenes.LoadNow(0);
        // Single throws unless the scene has exactly one controls menu. The menu sits on a child
        // of the panel, so the parent is what gets switched on.
        menu = engine.AllComponents.OfType<ControlsMenu>().Single();
        menu.Object.Parent!.SetActive(true);
        Frame();
    }

    private ControlBindings Bindings => ControlBindings.Of(engine);

    private void Frame() => engine.RunFrame(1f / 60f);

    private void Press(Key key)
    {
        engine.Input.SetKey(key, true);
        Frame();
        engine.Input.SetKey(key, false);
        Frame();
    }

    /// <summary>
    /// Clicks the button that holds the slot's label, then runs a frame. The menu is left waiting,
    /// so the next key pressed goes to the slot.
    /// </summary>
    private void Choose(ControlAction action, ControlDevice device, int slot)
    {
        menu.slotLabels[(int)action, (int)device, slot]!.Object.Parent!.GetComponent<Button>()!.Click();
        Frame();
    }

    private string Caption(ControlAction action, ControlDevice device, int slot) => menu.slotLabels[(int)action, (int)device, slot]!.Text;

    [Fact]
    public void ASlotPressed_TakesTheNextKey_ShowsItAndSaysSo()
    {
        Assert.Equal("Space", Caption(ControlAction.Jump, ControlDevice.Keyboard, 0));

        Choose(ControlAction.Jump, ControlDevice.Keyboard, 0);
        // The ellipsis marks a slot that is waiting for its key.
        Assert.Equal("…", Caption(ControlAction.Jump, ControlDevice.Keyboard, 0));
        Press(Key.J);

        Assert.Equal(Key.J, Bindings.Slot(ControlAction.Jump, ControlDevice.Keyboard, 0));
        Assert.Equal("J", Caption(ControlAction.Jump, ControlDevice.Keyboard, 0));
        Assert.Equal("J set for Jump.", menu.status!.Text);
        // The new binding must also reach the preferences, not just the running game.
        Assert.True(engine.Prefs.Has(PrefKeys.Controls));
    }

    [Fact]
    public void ARefusedKey_ChangesNothing_BackspaceClears_AndResetBringsTheDefaultsBack()
    {
        Choose(ControlAction.Slide, ControlDevice.Keyboard, 0);
        // W belongs to Jump, so Slide keeps its Down key and the caption goes back from the
        // ellipsis to the arrow.
        Press(Key.W);
        Assert.Equal(Key.Down, Bindings.Slot(ControlAction.Slide, ControlDevice.Keyboard, 0));
        Assert.Equal("W is already used for Jump.", menu.status!.Text);
        Assert.Equal("↓", Caption(ControlAction.Slide, ControlDevice.Keyboard, 0));

        Choose(ControlAction.Slide, ControlDevice.Keyboard, 1);
        // While a slot waits, Backspace empties it and is not itself taken as the key.
        Press(Key.Backspace);
        Assert.Null(Bindings.Slot(ControlAction.Slide, ControlDevice.Keyboard, 1));
        Assert.Equal("—", Caption(ControlAction.Slide, ControlDevice.Keyboard, 1));

        menu.ResetToDefaults();
        Frame();
        Assert.Equal("S", Caption(ControlAction.Slide, ControlDevice.Keyboard, 1));
        // A reset removes the stored entry instead of saving the defaults in it.
        Assert.False(engine.Prefs.Has(PrefKeys.Controls));
    }

    [Fact]
    public void APanelClosedWhileItWaits_LeavesTheNextKeyToTheGame()
    {
        Choose(ControlAction.Pause, ControlDevice.Keyboard, 1);
        menu.Object.Parent!.SetActive(false);
        // The panel closes in the middle of a capture; after one frame the capture must be over,
        // so P reaches the game and the slot stays empty.
        Frame();

        Assert.False(engine.Interface.IsCapturingKey);
        Press(Key.P);
        Assert.Null(Bindings.Slot(ControlAction.Pause, ControlDevice.Keyboard, 1));
    }

    [Theory]
    [InlineData("en", false)]
    [InlineData("ar", true)]
    public void Rows_PutTheActionRightOfItsKeys_OnlyInARightToLeftLanguage(string code, bool actionAtRight)
    {
        var other = new Engine(new EngineOptions { RandomSeed = 1 });
        // The language is set before the scene loads, so the rows are built for it. The engine
        // from the constructor already has its rows, hence a second one.
        other.Prefs.Set(PrefKeys.Language, code);
        GameScenes.Register(other);
        other.Scenes.LoadNow(0);
        var panel = other.AllComponents.OfType<ControlsMenu>().Single().Object;
        float X(string name) => panel.FindChild(name)!.GetComponent<UiRect>()!.Position.X;

        foreach (var action in ControlBindings.Actions)
        {
            // Names are put together from action, device and slot number, such as JumpCaption and
            // JumpKeyboard0.
            float caption = X(action + "Caption"), key = X($"{action}{ControlDevice.Keyboard}0"), pad = X($"{action}{ControlDevice.Gamepad}0");
            // The keyboard's first key sits next to the action, the pad's beyond the keyboard's.
            Assert.True(actionAtRight ? caption > key && key > pad : caption < key && key < pad, $"{action}: {caption}, {key}, {pad}");
        }
    }
}
