using System.Numerics;

namespace Barnrunner.Platform;

/// <summary>A loaded scene: its index and name and the root objects it owns.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> objects = new();

    internal Scene(Engine engine, int index, string name)
    {
        Engine = engine;
        Index = index;
        Name = name;
    }

    public Engine Engine { get; }
    public int Index { get; }
    public string Name { get; }

    /// <summary>Every object of the scene (roots and children), in creation order.</summary>
    public IReadOnlyList<SceneObject> Objects => objects;

    /// <summary>Creates a root object, active by default.</summary>
    public SceneObject CreateObject(string name, Vector3 position = default, string? tag = null)
    {
        var o = Engine.CreateObject(name, this);
        o.LocalPosition = position;
        if (tag != null) o.Tag = tag;
        o.RefreshActive();
        return o;
    }

    internal void Add(SceneObject o) => objects.Add(o);
    internal void Remove(SceneObject o) => objects.Remove(o);
}
