namespace Barnrunner.Platform;

/// <summary>
/// The shape of a state machine, shared by every controller that runs it: parameters, states
/// with clips, and transitions. Built once by content code.
/// </summary>
public sealed class AnimationGraph
{
    private readonly Dictionary<string, ParameterKind> parameters = new();
    private readonly Dictionary<string, AnimationClip> states = new();
    private readonly List<AnimationTransition> transitions = new();

    public AnimationGraph(string name) => Name = name;

    public string Name { get; }

    /// <summary>The state a controller starts in: the first state added unless set.</summary>
    public string? DefaultState { get; set; }

    public IReadOnlyDictionary<string, ParameterKind> Parameters => parameters;
    public IReadOnlyDictionary<string, AnimationClip> States => states;
    public IReadOnlyList<AnimationTransition> Transitions => transitions;

    public AnimationGraph Bool(string name) { parameters[name] = ParameterKind.Bool; return this; }
    public AnimationGraph Int(string name) { parameters[name] = ParameterKind.Int; return this; }
    public AnimationGraph Trigger(string name) { parameters[name] = ParameterKind.Trigger; return this; }

    /// <summary>Adds a state playing <paramref name="clip"/>.</summary>
    public AnimationGraph State(string name, AnimationClip clip)
    {
        states[name] = clip;
        DefaultState ??= name;
        return this;
    }

    /// <summary>Adds a transition between two states; configure it on the returned object.</summary>
    public AnimationTransition Transition(string from, string to)
    {
        var t = new AnimationTransition(from, to);
        transitions.Add(t);
        return t;
    }

    /// <summary>Adds a transition that may fire from any state other than its target.</summary>
    public AnimationTransition FromAny(string to)
    {
        var t = new AnimationTransition(null, to);
        transitions.Add(t);
        return t;
    }
}
