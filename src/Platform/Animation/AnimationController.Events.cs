using System.Reflection;

namespace Barnrunner.Platform;

public sealed partial class AnimationController
{
    private ClipEventTarget[] targets = [];
    private int[][] stateEvents = [];   // per state, per clip event: its index in targets; set when bound
    private int[][] eventMap = [];      // the same, made with the graph
    private string[] operations = [];   // the operations the graph's clip events name, by index

    /// <summary>Numbers the operations the graph's clip events name; the graph alone decides it, so it is done as the graph is set.</summary>
    private void MapEvents()
    {
        int n = stateClips.Length;
        var byName = new Dictionary<string, int>();
        eventMap = new int[n][];
        for (int s = 0; s < n; s++)
        {
            var events = stateClips[s].Events;
            var map = events.Count == 0 ? [] : new int[events.Count];
            for (int e = 0; e < map.Length; e++)
            {
                string op = events[e].Operation;
                if (!byName.TryGetValue(op, out int target))
                {
                    target = byName.Count;
                    byName.Add(op, target);
                }
                map[e] = target;
            }
            eventMap[s] = map;
        }
        operations = new string[byName.Count];
        foreach (var (op, i) in byName) operations[i] = op;
    }

    /// <summary>
    /// Binds every operation the graph's clip events name to the public parameterless methods of
    /// that name on this object's components, in their order. Components added later are not seen.
    /// A graph without clip events binds nothing, so a panel's first start makes no garbage.
    /// </summary>
    private void BindEvents()
    {
        var bound = operations.Length == 0 ? [] : new ClipEventTarget[operations.Length];
        for (int i = 0; i < bound.Length; i++) bound[i] = Bind(operations[i]);
        targets = bound;
        stateEvents = eventMap;
    }

    private ClipEventTarget Bind(string operation)
    {
        var owners = new List<Component>();
        var calls = new List<Action>();
        var comps = Object.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var call = FindOperation(comps[i], operation);
            if (call == null) continue;
            owners.Add(comps[i]);
            calls.Add(call);
        }
        return new ClipEventTarget(operation, owners.ToArray(), calls.ToArray());
    }

    private static Action? FindOperation(Component component, string name)
    {
        MethodInfo? method;
        try
        {
            method = component.GetType().GetMethod(name, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
        }
        catch (AmbiguousMatchException)
        {
            return null;
        }
        if (method == null || method.ContainsGenericParameters) return null;
        if (method.ReturnType == typeof(void)) return method.CreateDelegate<Action>(component);
        try
        {
            // An operation that returns something is still an operation; its result is dropped.
            var func = method.CreateDelegate(typeof(Func<>).MakeGenericType(method.ReturnType), component);
            return (Action)DropResultMethod.MakeGenericMethod(method.ReturnType).Invoke(null, [func])!;
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private static readonly MethodInfo DropResultMethod =
        typeof(AnimationController).GetMethod(nameof(DropResult), BindingFlags.NonPublic | BindingFlags.Static)!;

    private static Action DropResult<T>(Func<T> operation) => () => operation();

    /// <summary>Fires the events of a state's clip with times in (from, to]; false if an event swapped the graph.</summary>
    private bool FireEvents(int state, float from, float to, int v)
    {
        if (state >= stateEvents.Length) return true;
        var events = stateClips[state].Events;
        var map = stateEvents[state];
        for (int e = 0; e < map.Length; e++)
        {
            float t = events[e].Time;
            if (t <= from) continue;
            if (t > to) break;  // events are kept sorted by time
            if (!Fire(map[e], v)) return false;
        }
        return true;
    }

    /// <summary>Fires the events at the start of a state's clip (time 0 or earlier).</summary>
    private bool FireStartEvents(int state, int v)
    {
        if (state >= stateEvents.Length) return true;
        var events = stateClips[state].Events;
        var map = stateEvents[state];
        for (int e = 0; e < map.Length && events[e].Time <= 0; e++)
            if (!Fire(map[e], v)) return false;
        return true;
    }

    private bool Fire(int index, int v)
    {
        var target = targets[index];
        var calls = target.Calls;
        if (calls.Length == 0)
        {
            if (!target.Reported)
            {
                target.Reported = true;
                Log.Error($"Animation \"{Object.Name}\": no component offers the clip event operation \"{target.Operation}\".");
            }
            return true;
        }
        var owners = target.Owners;
        for (int i = 0; i < calls.Length; i++)
        {
            // Disabled components get no calls, clip events included.
            if (owners[i].IsDestroyed || !owners[i].Enabled) continue;
            calls[i]();
            if (version != v) return false;
        }
        return true;
    }
}
