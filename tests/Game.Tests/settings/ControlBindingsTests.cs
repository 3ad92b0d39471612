/*
 * Checks the table that maps each action to keyboard and gamepad keys: which keys it accepts, how
 * it looks keys up, and how it is written to and read from the preference store. Fresh gives every
 * test its own in-memory store, log and loaded table. Changes go through TryBind, TryClear and
 * ResetToDefaults, and the tests then look at both the table and the stored text, since an
 * accepted change must reach the store and a refused one must reach neither. The stored text lists
 * actions separated by semicolons, each as keyboard keys, a slash and gamepad keys, with commas
 * between keys.
 */
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Game.Tests.settings;

public class ControlBindingsTests
{
    /// <summary>
    /// The stored text goes into the store before Load reads it. With null nothing is written, so
    /// the table starts from the defaults and the store has no Controls entry.
    /// </summary>
    private static (ControlBindings Bindings, PreferenceStore Store, DebugLog Log) Fresh(string? stored = null)
    {
        var log = new DebugLog();
        var store = PreferenceStore.InMemory(log);
        if (stored != null) store.Set(PrefKeys.Controls, stored);
        var bindings = new ControlBindings();
        bindings.Load(store, log);
        return (bindings, store, log);
    }

    /// <summary>
    /// Every row starts from the default table, and the last value names the action that already
    /// holds the key. W on Slide, for example, is Taken with Jump as holder, because W is one of
    /// Jump's default keys. Reserved keys are refused for an action even when no action holds them,
    /// and WrongDevice covers a gamepad key in a keyboard slot and the reverse.
    /// </summary>
    [Theory]
    [InlineData(ControlAction.Jump, ControlDevice.Keyboard, 0, Key.J, BindOutcome.Bound, null)]
    [InlineData(ControlAction.Slide, ControlDevice.Keyboard, 2, Key.W, BindOutcome.Taken, ControlAction.Jump)]
    [InlineData(ControlAction.Pause, ControlDevice.Keyboard, 1, Key.Down, BindOutcome.Taken, ControlAction.Slide)]
    [InlineData(ControlAction.Slide, ControlDevice.Gamepad, 1, Key.GamepadA, BindOutcome.Taken, ControlAction.Jump)]
    // Jump and recover may share a key: the recovery button takes it while the runner is stunned.
    [InlineData(ControlAction.Recover, ControlDevice.Keyboard, 1, Key.Space, BindOutcome.Bound, null)]
    [InlineData(ControlAction.Jump, ControlDevice.Keyboard, 2, Key.Enter, BindOutcome.Bound, null)]
    [InlineData(ControlAction.Jump, ControlDevice.Keyboard, 0, Key.F12, BindOutcome.Reserved, null)]
    [InlineData(ControlAction.Pause, ControlDevice.Keyboard, 0, Key.F3, BindOutcome.Reserved, null)]
    [InlineData(ControlAction.Slide, ControlDevice.Keyboard, 0, Key.C, BindOutcome.Reserved, null)]
    [InlineData(ControlAction.Pause, ControlDevice.Keyboard, 1, Key.Backspace, BindOutcome.Reserved, null)]
    [InlineData(ControlAction.Jump, ControlDevice.Gamepad, 0, Key.Space, BindOutcome.WrongDevice, null)]
    [InlineData(ControlAction.Jump, ControlDevice.Keyboard, 0, Key.GamepadX, BindOutcome.WrongDevice, null)]
    [InlineData(ControlAction.Pause, ControlDevice.Gamepad, 1, Key.GamepadSelect, BindOutcome.Bound, null)]
    public void TryBind_TakesOrRefusesTheKey_AsTheTableSays(ControlAction action, ControlDevice device, int slot, Key key, BindOutcome expected, ControlAction? holder)
    {
        var (bindings, store, _) = Fresh();

        var result = bindings.TryBind(action, device, slot, key);

        Assert.Equal(expected, result.Outcome);
        // The holder is compared only in rows that name one, which are the Taken rows.
        if (holder != null) Assert.Equal(holder, result.Holder);
        // This works in both directions: an accepted key must sit in the requested slot, and a
        // refused one must not.
        Assert.Equal(result.Accepted, bindings.Slot(action, device, slot) == key);
        // A refused key changes nothing, in the table or in the save.
        Assert.Equal(result.Accepted, store.Has(PrefKeys.Controls));
    }

    [Fact]
    public void TryBind_MovesAKeyWithinItsAction_AndTheRunReadsOnlyTheBoundKeys()
    {
        var (bindings, _, _) = Fresh();
        // Jump starts with Space, Up and W. Binding W to slot 0 overwrites Space and empties slot
        // 2, which leaves W and Up, so the key is never listed twice.
        bindings.TryBind(ControlAction.Jump, ControlDevice.Keyboard, 0, Key.W);

        Assert.Equal([Key.W, Key.Up], bindings.KeysOf(ControlAction.Jump)[..2]);
        Assert.Null(bindings.Slot(ControlAction.Jump, ControlDevice.Keyboard, 2));

        var input = new InputState();
        input.SetKey(Key.Space, true);
        // Space is held down but no longer bound, so it must not count as a jump. W is then
        // pressed as well and does.
        Assert.False(bindings.Pressed(input, ControlAction.Jump));
        input.SetKey(Key.W, true);
        Assert.True(bindings.Pressed(input, ControlAction.Jump));
    }

    [Fact]
    public void TryClear_RefusesTheLastKeyOfAnAction_OnEachDevice()
    {
        var (bindings, _, _) = Fresh();

        // Slide has two keyboard keys, so the second can go. Down is then the last one and is
        // refused.
        Assert.Equal(BindOutcome.Cleared, bindings.TryClear(ControlAction.Slide, ControlDevice.Keyboard, 1).Outcome);
        Assert.Equal(BindOutcome.LastKey, bindings.TryClear(ControlAction.Slide, ControlDevice.Keyboard, 0).Outcome);
        // The count is kept per device: Pause still has Escape on the keyboard, yet its only
        // gamepad key cannot be cleared.
        Assert.Equal(BindOutcome.LastKey, bindings.TryClear(ControlAction.Pause, ControlDevice.Gamepad, 0).Outcome);
        // KeysOf joins both devices, with the keyboard keys ahead of the gamepad keys.
        Assert.Equal([Key.Down, Key.GamepadDown], bindings.KeysOf(ControlAction.Slide));

        // The first key the bot and the prompts use is the first one left.
        bindings.TryClear(ControlAction.Jump, ControlDevice.Keyboard, 0);
        Assert.Equal(Key.Up, bindings.First(ControlAction.Jump, ControlDevice.Keyboard));
    }

    [Fact]
    public void ChosenKeys_AreKeptInTheSave_AndResetForgetsThem()
    {
        var (bindings, store, _) = Fresh();
        bindings.TryBind(ControlAction.Pause, ControlDevice.Keyboard, 0, Key.P);

        // A second table reads the same store, so P can only have come from the saved text.
        var reread = new ControlBindings();
        reread.Load(store, new DebugLog());
        Assert.Equal(Key.P, reread.First(ControlAction.Pause, ControlDevice.Keyboard));

        // A store without the player's keys means the defaults, whatever the table held before.
        reread.Load(PreferenceStore.InMemory(new DebugLog()), new DebugLog());
        Assert.Equal(Key.Escape, reread.First(ControlAction.Pause, ControlDevice.Keyboard));

        // The reset removes the stored entry instead of writing the defaults out, so the store
        // looks untouched again.
        bindings.ResetToDefaults();
        Assert.False(store.Has(PrefKeys.Controls));
        Assert.Equal(Key.Escape, bindings.First(ControlAction.Pause, ControlDevice.Keyboard));

        // Putting the defaults back by hand leaves the save as a player who never remapped has it.
        bindings.TryBind(ControlAction.Slide, ControlDevice.Keyboard, 2, Key.X);
        bindings.TryClear(ControlAction.Slide, ControlDevice.Keyboard, 2);
        Assert.False(store.Has(PrefKeys.Controls));
    }

    /// <summary>
    /// Most rows spoil one thing in an otherwise complete text: an unknown action, an unknown key
    /// name, a number or a lower-case name for a key, a missing action, one key on both Jump and
    /// Slide, a reserved key, the devices swapped, four keyboard keys, no slash, an empty keyboard
    /// list, or an action given twice. One bad part discards the whole text, so the valid entries
    /// beside it are not kept either.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Fly=J/GamepadA;Jump=Space/GamepadA;Slide=Down/GamepadDown;Recover=Enter/GamepadA;Pause=Escape/GamepadStart")]
    [InlineData("Jump=Banana/GamepadA;Slide=Down/GamepadDown;Recover=Enter/GamepadA;Pause=Escape/GamepadStart")]
    [InlineData("Jump=3/GamepadA;Slide=Down/GamepadDown;Recover=Enter/GamepadA;Pause=Escape/GamepadStart")]
    [InlineData("Jump=space/GamepadA;Slide=Down/GamepadDown;Recover=Enter/GamepadA;Pause=Escape/GamepadStart")]
    [InlineData("Jump=Space/GamepadA;Slide=Down/GamepadDown;Recover=Enter/GamepadA")]
    [InlineData("Jump=S/GamepadA;Slide=S/GamepadDown;Recover=Enter/GamepadA;Pause=Escape/GamepadStart")]
    [InlineData("Jump=F12/GamepadA;Slide=Down/GamepadDown;Recover=Enter/GamepadA;Pause=Escape/GamepadStart")]
    [InlineData("Jump=GamepadA/Space;Slide=Down/GamepadDown;Recover=Enter/GamepadA;Pause=Escape/GamepadStart")]
    [InlineData("Jump=A,B,D,E/GamepadA;Slide=Down/GamepadDown;Recover=Enter/GamepadA;Pause=Escape/GamepadStart")]
    [InlineData("Jump=Space;Slide=Down/GamepadDown;Recover=Enter/GamepadA;Pause=Escape/GamepadStart")]
    [InlineData("Jump=/GamepadA;Slide=Down/GamepadDown;Recover=Enter/GamepadA;Pause=Escape/GamepadStart")]
    [InlineData("Jump=J/GamepadA;Jump=K/GamepadA;Slide=Down/GamepadDown;Recover=Enter/GamepadA;Pause=Escape/GamepadStart")]
    public void DamagedKeysInTheSave_FallBackToTheDefaults_WithOneLogLine(string stored)
    {
        var (bindings, store, log) = Fresh(stored);

        // A table that was never loaded already holds the defaults, so its text serves as the
        // expected value.
        Assert.Equal(new ControlBindings().Format(), bindings.Format());
        Assert.Single(log.Lines, l => l.IsError);
        // The save keeps what it held: the player's file is not rewritten on a guess.
        Assert.Equal(stored, store.Get(PrefKeys.Controls));
    }

    [Fact]
    public void KeysWrittenByTheGame_ReadBackTheSame()
    {
        // Jump and Recover share J and GamepadY, which is the one overlap the table allows. The
        // actions stand in the order Format writes them, so the text can be compared as a whole.
        const string stored = "Jump=J,Up/GamepadY;Slide=K/GamepadDown,GamepadB;Recover=J/GamepadY;Pause=P/GamepadStart";
        var (bindings, _, log) = Fresh(stored);

        Assert.Equal(stored, bindings.Format());
        Assert.DoesNotContain(log.Lines, l => l.IsError);
    }
}
