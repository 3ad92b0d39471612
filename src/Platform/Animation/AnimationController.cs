namespace Barnrunner.Platform;

/// <summary>
/// Runs an <see cref="AnimationGraph"/> on one object (layer 0): parameters, the current state,
/// transitions and clip events. Advances after the per-frame updates. (Placeholder.)
/// </summary>
public sealed class AnimationController : Component
{
    private readonly Dictionary<string, int> values = new();

    public AnimationGraph? Graph { get; set; }

    /// <summary>Playback speed factor.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Name of the current state of layer 0.</summary>
    public string CurrentState { get; private set; } = "";

    /// <summary>Seconds spent in the current state.</summary>
    public float StateTime { get; private set; }

    /// <summary>Time in the current clip over its length (grows past 1 for loops and held clips).</summary>
    public float NormalizedTime { get; private set; }

    /// <summary>True when the current state of layer 0 has this name.</summary>
    public bool IsInState(string name) => CurrentState == name;

    public void SetBool(string name, bool value) => values[name] = value ? 1 : 0;
    public bool GetBool(string name) => values.TryGetValue(name, out var v) && v != 0;
    public void SetInt(string name, int value) => values[name] = value;
    public int GetInt(string name) => values.TryGetValue(name, out var v) ? v : 0;
    public void SetTrigger(string name) => values[name] = 1;
    public void ResetTrigger(string name) => values[name] = 0;
    public bool IsTriggerSet(string name) => GetBool(name);

    protected internal override void OnCreate()
    {
        CurrentState = Graph?.DefaultState ?? "";
        _ = StateTime;
        _ = NormalizedTime;
    }
}
