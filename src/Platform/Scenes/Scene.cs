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

    private readonly Dictionary<ObjectTemplate, Stack<SceneObject>> pools = new(ReferenceEqualityComparer.Instance);

    internal SceneObject? TakeFromPool(ObjectTemplate template)
    {
        if (template.PoolSize <= 0 || !pools.TryGetValue(template, out var pool)) return null;
        while (pool.Count > 0)
        {
            var o = pool.Pop();
            o.InPool = false;
            if (!o.IsDestroyed) return o;
        }
        return null;
    }

    /// <summary>False when the template's pool is full; the copy is then destroyed for real.</summary>
    internal bool ReturnToPool(ObjectTemplate template, SceneObject o)
    {
        if (!pools.TryGetValue(template, out var pool))
            pools[template] = pool = new Stack<SceneObject>(template.PoolSize);
        if (pool.Count >= template.PoolSize) return false;
        pool.Push(o);
        o.InPool = true;
        return true;
    }

    internal void Add(SceneObject o) => objects.Add(o);
    internal void Remove(SceneObject o) => objects.Remove(o);
}
