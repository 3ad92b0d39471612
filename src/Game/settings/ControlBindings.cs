using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>
/// The keys that drive a run's moves and commands, per action and device, as the player set them on
/// the controls panel, or the defaults. One table per engine (<see cref="Of"/>); a change is saved at
/// once, and the defaults are never written, so a player who never remaps keeps a save without them.
/// </summary>
public sealed partial class ControlBindings
{
    /// <summary>Keys an action can hold on one device.</summary>
    public const int Slots = 3;

    private const int ActionCount = 4, DeviceCount = 2;

    /// <summary>The actions in the order the controls panel lists them.</summary>
    public static readonly ControlAction[] Actions = [ControlAction.Jump, ControlAction.Slide, ControlAction.Recover, ControlAction.Pause];

    /// <summary>Keys the game keeps for itself: frame rate, full screen, screenshot, checkpoints, focus, clearing a slot.</summary>
    public static readonly Key[] Reserved = [Key.F3, Key.F11, Key.F12, Key.C, Key.Tab, Key.Shift, Key.Backspace];

    // [action][device]: the keys a fresh game plays with.
    private static readonly Key[][][] Defaults =
    [
        [[Key.Space, Key.Up, Key.W], [Key.GamepadA, Key.GamepadUp]],
        [[Key.Down, Key.S], [Key.GamepadDown]],
        [[Key.Enter], [Key.GamepadA]],
        [[Key.Escape], [Key.GamepadStart]],
    ];

    private readonly Key?[,,] slots = new Key?[ActionCount, DeviceCount, Slots];
    // Both devices' keys of an action in one array, for the per-frame reads and button shortcuts.
    private readonly Key[][] keysOf = new Key[ActionCount][];
    private PreferenceStore? store;
    private DebugLog? log;

    public ControlBindings() => SetDefaults();

    /// <summary>The table of <paramref name="engine"/>, read from its save on first use.</summary>
    public static ControlBindings Of(Engine engine)
    {
        var bindings = engine.Shared<ControlBindings>();
        if (bindings.store != engine.Prefs) bindings.Load(engine.Prefs, engine.Log);
        return bindings;
    }

    /// <summary>Counts every change, so that what shows the keys knows when to write them again.</summary>
    public int Version { get; private set; }

    /// <summary>Every key of <paramref name="action"/> on both devices; a new array after each change.</summary>
    public Key[] KeysOf(ControlAction action) => keysOf[(int)action];

    /// <summary>The key in <paramref name="slot"/> of <paramref name="action"/> on <paramref name="device"/>, or null.</summary>
    public Key? Slot(ControlAction action, ControlDevice device, int slot) => slots[(int)action, (int)device, slot];

    /// <summary>The first key of <paramref name="action"/> on <paramref name="device"/> (every action keeps one).</summary>
    public Key First(ControlAction action, ControlDevice device)
    {
        for (int s = 0; s < Slots; s++)
            if (slots[(int)action, (int)device, s] is Key key) return key;
        return Defaults[(int)action][(int)device][0];
    }

    /// <summary>True when a key of <paramref name="action"/> went down this frame.</summary>
    public bool Pressed(InputState input, ControlAction action)
    {
        var keys = keysOf[(int)action];
        for (int i = 0; i < keys.Length; i++)
            if (input.KeyPressed(keys[i])) return true;
        return false;
    }

    /// <summary>True for the gamepad's buttons, false for keyboard keys.</summary>
    public static bool IsGamepad(Key key) => key.ToString().StartsWith("Gamepad", StringComparison.Ordinal);

    public static ControlDevice DeviceOf(Key key) => IsGamepad(key) ? ControlDevice.Gamepad : ControlDevice.Keyboard;

    /// <summary>
    /// Puts <paramref name="key"/> in a slot of <paramref name="action"/>; refused when the game keeps
    /// the key, when it belongs to the other device, or when another action uses it (jump and recover
    /// may share: the recovery button takes the key while it shows, and a stunned runner cannot jump).
    /// </summary>
    public BindResult TryBind(ControlAction action, ControlDevice device, int slot, Key key)
    {
        if (Array.IndexOf(Reserved, key) >= 0) return new BindResult(BindOutcome.Reserved, key);
        if (DeviceOf(key) != device) return new BindResult(BindOutcome.WrongDevice, key);
        foreach (var other in Actions)
            if (other != action && !MayShare(action, other) && Holds(other, device, key))
                return new BindResult(BindOutcome.Taken, key, other);

        for (int s = 0; s < Slots; s++)
            if (slots[(int)action, (int)device, s] == key) slots[(int)action, (int)device, s] = null;
        slots[(int)action, (int)device, slot] = key;
        Changed();
        return new BindResult(BindOutcome.Bound, key);
    }

    /// <summary>Empties a slot; refused for the last key of the action on that device.</summary>
    public BindResult TryClear(ControlAction action, ControlDevice device, int slot)
    {
        if (slots[(int)action, (int)device, slot] is not Key key) return new BindResult(BindOutcome.Cleared, default);
        if (Count(action, device) == 1) return new BindResult(BindOutcome.LastKey, key);
        slots[(int)action, (int)device, slot] = null;
        Changed();
        return new BindResult(BindOutcome.Cleared, key);
    }

    /// <summary>Back to the keys of a fresh game; the save forgets the player's own.</summary>
    public void ResetToDefaults()
    {
        SetDefaults();
        store?.Delete(PrefKeys.Controls);
        Version++;
    }

    private static bool MayShare(ControlAction a, ControlAction b) =>
        (a, b) is (ControlAction.Jump, ControlAction.Recover) or (ControlAction.Recover, ControlAction.Jump);

    private bool Holds(ControlAction action, ControlDevice device, Key key)
    {
        for (int s = 0; s < Slots; s++)
            if (slots[(int)action, (int)device, s] == key) return true;
        return false;
    }

    private int Count(ControlAction action, ControlDevice device)
    {
        int n = 0;
        for (int s = 0; s < Slots; s++)
            if (slots[(int)action, (int)device, s] != null) n++;
        return n;
    }

    private void SetDefaults()
    {
        Array.Clear(slots);
        for (int a = 0; a < ActionCount; a++)
            for (int d = 0; d < DeviceCount; d++)
                for (int s = 0; s < Defaults[a][d].Length; s++) slots[a, d, s] = Defaults[a][d][s];
        RebuildKeys();
    }

    private void RebuildKeys()
    {
        var keys = new List<Key>();
        for (int a = 0; a < ActionCount; a++)
        {
            keys.Clear();
            for (int d = 0; d < DeviceCount; d++)
                for (int s = 0; s < Slots; s++)
                    if (slots[a, d, s] is Key key) keys.Add(key);
            keysOf[a] = keys.ToArray();
        }
    }

    private void Changed()
    {
        RebuildKeys();
        Version++;
        Save();
    }
}
