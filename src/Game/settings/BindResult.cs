using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>What became of a request to put a key on an action (or take one off).</summary>
public enum BindOutcome
{
    Bound,
    Cleared,
    /// <summary>The key already drives another action.</summary>
    Taken,
    /// <summary>The game keeps the key for itself (screenshots, full screen, focus, ...).</summary>
    Reserved,
    /// <summary>A keyboard key for a gamepad slot, or the other way round.</summary>
    WrongDevice,
    /// <summary>The action would be left with no key on this device.</summary>
    LastKey,
}

/// <summary>The outcome of a bind or clear, with the action that holds the key when it was taken.</summary>
public readonly record struct BindResult(BindOutcome Outcome, Key Key, ControlAction Holder = default)
{
    public bool Accepted => Outcome is BindOutcome.Bound or BindOutcome.Cleared;
}
