namespace Barnrunner.Platform;

/// <summary>
/// Runs a shared <see cref="AnimationGraph"/> on one object (layer 0): bool, int and trigger
/// parameters, the current state, transitions, cross-fades and clip events. It advances in the
/// late update, after every per-frame update has set its parameters.
/// </summary>
/// <remarks>
/// Names are turned into slots once, when the graph is assigned, and clip-event operations are
/// bound to delegates at the start call (or at assignment after it), so a frame allocates nothing.
/// </remarks>
public sealed partial class AnimationController : Component
{
    private static readonly CompiledTransition[] NoTransitions = [];

    private readonly Dictionary<string, int> slots = new();
    private readonly List<int> values = new();

    private AnimationGraph? graph;
    private string[] stateNames = [];
    private AnimationClip[] stateClips = [];
    private CompiledTransition[][] outgoing = [];
    private CompiledTransition[] fromAny = NoTransitions;

    // Bumped whenever the graph is compiled, so an event that swaps the graph ends the advance that fired it.
    private int version;
    private float speed = 1f;

    /// <summary>The graph this controller runs; assigning one starts again in its default state (parameter values are kept).</summary>
    public AnimationGraph? Graph
    {
        get => graph;
        set
        {
            graph = value;
            Compile();
        }
    }

    /// <summary>Playback speed factor of the clips, 0 or more.</summary>
    public float Speed
    {
        get => speed;
        set => speed = value > 0 && !float.IsNaN(value) ? value : 0f;
    }

    /// <summary>Name of the current state of layer 0 ("" without a graph).</summary>
    public string CurrentState { get; private set; } = "";

    /// <summary>Game seconds spent in the current state.</summary>
    public float StateTime { get; private set; }

    /// <summary>Clip time played in the current state over the clip's length; grows past 1 for loops and for a clip holding its last frame.</summary>
    public float NormalizedTime => current >= 0 ? playedTime / stateClips[current].Length : 0f;

    /// <summary>The state being faded out during a cross-fade, or null.</summary>
    public string? PreviousState => previous >= 0 ? stateNames[previous] : null;

    /// <summary>Weight of the current state's pose, rising from 0 to 1 over a cross-fade; 1 otherwise.</summary>
    public float BlendWeight => previous >= 0 && fadeDuration > 0 ? Math.Clamp(fadeElapsed / fadeDuration, 0f, 1f) : 1f;

    /// <summary>True when the current state of layer 0 has this name.</summary>
    public bool IsInState(string name) => current >= 0 && CurrentState == name;

    // ---- parameters: a name the graph does not declare still stores its value ----

    public void SetBool(string name, bool value) => values[SlotOf(name)] = value ? 1 : 0;
    public bool GetBool(string name) => Read(name) != 0;
    public void SetInt(string name, int value) => values[SlotOf(name)] = value;
    public int GetInt(string name) => Read(name);
    public void SetTrigger(string name) => values[SlotOf(name)] = 1;
    public void ResetTrigger(string name) => values[SlotOf(name)] = 0;
    public bool IsTriggerSet(string name) => Read(name) != 0;

    private int Read(string name) => slots.TryGetValue(name, out int slot) ? values[slot] : 0;

    private int SlotOf(string name)
    {
        if (slots.TryGetValue(name, out int slot)) return slot;
        slot = values.Count;
        slots.Add(name, slot);
        values.Add(0);
        return slot;
    }

    // ---- compiling the graph into slots ----

    private void Compile()
    {
        version++;
        stateNames = [];
        stateClips = [];
        outgoing = [];
        fromAny = NoTransitions;
        targets = [];
        stateEvents = [];
        eventMap = [];
        operations = [];
        current = -1;
        previous = -1;
        CurrentState = "";
        StateTime = 0;
        playedTime = 0;
        clipTime = 0;
        if (graph == null) return;

        foreach (var name in graph.Parameters.Keys) SlotOf(name);

        var index = new Dictionary<string, int>();
        int n = graph.States.Count;
        stateNames = new string[n];
        stateClips = new AnimationClip[n];
        foreach (var (name, clip) in graph.States)
        {
            index[name] = index.Count;
            stateNames[index[name]] = name;
            stateClips[index[name]] = clip;
        }

        var perState = new List<CompiledTransition>[n];
        var any = new List<CompiledTransition>();
        foreach (var t in graph.Transitions)
        {
            int from = -1;
            if (!index.TryGetValue(t.To, out int to) || (t.From != null && !index.TryGetValue(t.From, out from)))
            {
                Log.Error($"Animation graph \"{graph.Name}\": transition {t.From ?? "any"} -> {t.To} names a state it does not have.");
                continue;
            }
            var compiled = CompileTransition(t, to);
            if (t.From == null) any.Add(compiled);
            else (perState[from] ??= new()).Add(compiled);
        }
        outgoing = new CompiledTransition[n][];
        for (int i = 0; i < n; i++) outgoing[i] = perState[i]?.ToArray() ?? NoTransitions;
        fromAny = any.ToArray();

        if (n == 0) return;
        MapEvents();
        current = graph.DefaultState != null && index.TryGetValue(graph.DefaultState, out int d) ? d : 0;
        CurrentState = stateNames[current];
        entryPending = true;
        if (IsStarted) BindEvents();
    }

    private CompiledTransition CompileTransition(AnimationTransition t, int to)
    {
        var conditions = new CompiledCondition[t.Conditions.Count];
        var consumed = new List<int>();
        for (int i = 0; i < conditions.Length; i++)
        {
            var c = t.Conditions[i];
            int slot = SlotOf(c.Parameter);
            conditions[i] = new CompiledCondition(slot, c.Mode, c.Threshold);
            bool isTrigger = c.Mode == ConditionMode.Triggered
                || (graph!.Parameters.TryGetValue(c.Parameter, out var kind) && kind == ParameterKind.Trigger);
            if (isTrigger && !consumed.Contains(slot)) consumed.Add(slot);
        }
        return new CompiledTransition(to, t.ExitTime, t.Duration, conditions, consumed.ToArray());
    }

    protected internal override void OnStart() => BindEvents();

    protected internal override void OnLateUpdate()
    {
        if (current >= 0) Advance(Time.DeltaTime);
    }
}
