using System.Reflection;

namespace Barnrunner.Platform;

// Who gets the per-step and per-frame calls: a component only joins the lists of the calls its
// class overrides, so a frame does not make thousands of empty calls to coins and course pieces.
public sealed partial class Engine
{
    private readonly List<Component> stepping = new();
    private readonly List<Component> updating = new();
    private readonly List<Component> lateUpdating = new();
    private readonly Dictionary<Type, FrameCalls> callsByType = new();

    [Flags]
    private enum FrameCalls
    {
        None = 0,
        Step = 1,
        Update = 2,
        LateUpdate = 4,
    }

    // In the order components were attached, as the list of all of them.
    private void Join(Component c)
    {
        components.Add(c);
        var calls = CallsOf(c.GetType());
        if ((calls & FrameCalls.Step) != 0) stepping.Add(c);
        if ((calls & FrameCalls.Update) != 0) updating.Add(c);
        if ((calls & FrameCalls.LateUpdate) != 0) lateUpdating.Add(c);
    }

    private FrameCalls CallsOf(Type type)
    {
        if (callsByType.TryGetValue(type, out var calls)) return calls;
        calls = (Overrides(type, nameof(Component.OnPhysicsStep)) ? FrameCalls.Step : FrameCalls.None)
            | (Overrides(type, nameof(Component.OnUpdate)) ? FrameCalls.Update : FrameCalls.None)
            | (Overrides(type, nameof(Component.OnLateUpdate)) ? FrameCalls.LateUpdate : FrameCalls.None);
        callsByType.Add(type, calls);
        return calls;
    }

    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType != typeof(Component);

    private void ForgetDestroyedComponents()
    {
        components.RemoveAll(static c => c.IsDestroyed);
        stepping.RemoveAll(static c => c.IsDestroyed);
        updating.RemoveAll(static c => c.IsDestroyed);
        lateUpdating.RemoveAll(static c => c.IsDestroyed);
    }
}
