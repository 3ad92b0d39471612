using System.Numerics;

namespace Barnrunner.Platform;

/// <summary>
/// An object of a scene: a name, tag, layer and active flag, a transform relative to its parent,
/// children and attached components.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> components = new();
    private readonly List<SceneObject> children = new();
    private bool activeSelf = true;
    private bool activeInHierarchy;
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private bool kept;

    internal SceneObject(Engine engine, string name)
    {
        Engine = engine;
        Name = name;
    }

    public Engine Engine { get; }
    public string Name { get; set; }

    /// <summary>The tag that contact handlers and searches test; "Untagged" by default.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Collision layer; <see cref="Layers.IgnoreRaycast"/> hides colliders from ray casts.</summary>
    public int Layer { get; set; } = Layers.Default;

    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>The scene that owns the object; null once it is kept across scene loads.</summary>
    public Scene? Scene { get; internal set; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>Listed by an interface layout pass: changes to its scale, children or components make the layout stale.</summary>
    internal bool InLayout { get; set; }

    /// <summary>Queued for destruction after the current loop.</summary>
    internal bool DestroyQueued { get; set; }

    /// <summary>The template this object was spawned from, if any.</summary>
    public ObjectTemplate? Template { get; internal set; }

    /// <summary>True while the object waits, inactive, in its scene's pool for reuse.</summary>
    public bool InPool { get; internal set; }

    /// <summary>True when this object, or the root it hangs under, is kept across scene loads.</summary>
    public bool KeptAcrossScenes => kept || (Parent?.KeptAcrossScenes ?? false);

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>Activates or deactivates the object; the first activation runs the creation calls of its components.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        RefreshActive();
    }

    internal void RefreshActive()
    {
        bool now = activeSelf && (Parent == null || Parent.activeInHierarchy) && !IsDestroyed;
        if (now == activeInHierarchy)
        {
            return;
        }
        activeInHierarchy = now;
        Engine.ActivityChanged();
        if (!now)
        {
            Engine.Routines.StopAllOn(this);
        }
        if (!Engine.CreationDeferred)
        {
            for (int i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (!c.Enabled || c.IsDestroyed) continue;
                if (now)
                {
                    if (!c.IsCreated) Engine.Create(c);
                    else c.OnEnabled();
                }
                else if (c.IsCreated)
                {
                    c.OnDisabled();
                }
            }
        }
        for (int i = 0; i < children.Count; i++) children[i].RefreshActive();
    }

    // ---- transform ----

    public Vector3 LocalPosition { get => localPosition; set => localPosition = value; }
    public Quaternion LocalRotation { get => localRotation; set => localRotation = value; }
    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            // A widget's scale is part of its rectangle.
            if (InLayout && localScale != value) Engine.Interface.MarkRectChanged(this);
            localScale = value;
        }
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get => Parent == null ? localPosition : Vector3.Transform(localPosition, Parent.LocalToWorld);
        set
        {
            if (Parent == null) { localPosition = value; return; }
            Matrix4x4.Invert(Parent.LocalToWorld, out var inv);
            localPosition = Vector3.Transform(value, inv);
        }
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get => Parent == null ? localRotation : Quaternion.Concatenate(localRotation, Parent.Rotation);
        set => localRotation = Parent == null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(Parent.Rotation));
    }

    /// <summary>World scale, ignoring shear.</summary>
    public Vector3 LossyScale => Parent == null ? localScale : localScale * Parent.LossyScale;

    /// <summary>The object's local up axis in world space.</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);

    public Matrix4x4 LocalToWorld => Parent == null ? LocalMatrix : LocalMatrix * Parent.LocalToWorld;

    /// <summary>Turns the object about one of its own axes by degrees.</summary>
    public void RotateLocal(Vector3 axis, float degrees) =>
        localRotation = Quaternion.Normalize(Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(axis, degrees * MathF.PI / 180f), localRotation));

    /// <summary>
    /// Re-parents the object, keeping its world position and rotation. The object joins its new
    /// parent's scene (or the kept objects); taken off a kept object, it joins the active scene.
    /// </summary>
    public void SetParent(SceneObject? parent)
    {
        if (parent == Parent || parent == this || IsDestroyed) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) return; // a parent cycle would hang every walk up the tree
        var worldPos = Position;
        var worldRot = Rotation;
        MarkLayoutStaleIfListed();
        parent?.MarkLayoutStaleIfListed();
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        Position = worldPos;
        Rotation = worldRot;
        if (parent != null)
        {
            // Hung under another object, it lives and ends with that object.
            if (kept) Engine.Scenes.ForgetPersistent(this);
            kept = false;
            MoveToScene(parent.Scene);
        }
        else if (Scene == null && !kept)
        {
            MoveToScene(Engine.Scenes.Active);
        }
        RefreshActive();
    }

    /// <summary>Moves this object and its descendants into <paramref name="target"/>'s object list (null: into none).</summary>
    internal void MoveToScene(Scene? target)
    {
        if (Scene != target)
        {
            Scene?.Remove(this);
            Scene = target;
            target?.Add(this);
        }
        for (int i = 0; i < children.Count; i++) children[i].MoveToScene(target);
    }

    /// <summary>Creates a child object at the given local position.</summary>
    public SceneObject CreateChild(string name, Vector3 localPos = default)
    {
        MarkLayoutStaleIfListed();
        var child = Engine.CreateObject(name, Scene);
        child.Parent = this;
        children.Add(child);
        child.localPosition = localPos;
        child.RefreshActive();
        return child;
    }

    // The layout is kept between frames until something it was made from changes.
    private void MarkLayoutStaleIfListed()
    {
        if (InLayout) Engine.Interface.MarkLayoutStale();
    }

    // ---- components ----

    /// <summary>Attaches a new component; on a live, active object its creation call runs at once.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T { Object = this };
        MarkLayoutStaleIfListed();
        components.Add(c);
        Engine.Register(c);
        if (activeInHierarchy && !Engine.CreationDeferred) Engine.Create(c);
        return c;
    }

    /// <summary>Attaches a component configured by <paramref name="setup"/> before its creation call.</summary>
    public T AddComponent<T>(Action<T> setup) where T : Component, new()
    {
        var c = new T { Object = this };
        setup(c);
        MarkLayoutStaleIfListed();
        components.Add(c);
        Engine.Register(c);
        if (activeInHierarchy && !Engine.CreationDeferred) Engine.Create(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsDestroyed) return t;
        return null;
    }

    /// <summary>The first matching component on this object or any descendant (active or not).</summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Adds every matching component of this object and its descendants to <paramref name="into"/>.</summary>
    public void GetComponentsInChildren<T>(List<T> into) where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsDestroyed) into.Add(t);
        for (int i = 0; i < children.Count; i++) children[i].GetComponentsInChildren(into);
    }

    /// <summary>A descendant by name, depth first.</summary>
    public SceneObject? FindChild(string name)
    {
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].Name == name) return children[i];
            var deeper = children[i].FindChild(name);
            if (deeper != null) return deeper;
        }
        return null;
    }

    /// <summary>
    /// Keeps the object and its children alive when another scene loads. A child is first taken
    /// off its parent, so that only it (not the rest of its scene) survives.
    /// </summary>
    public void KeepAcrossScenes()
    {
        if (kept || IsDestroyed) return;
        SetParent(null);
        kept = true;
        Engine.Scenes.MakePersistent(this);
    }

    /// <summary>Queues the object for destruction.</summary>
    public void Destroy() => Engine.Destroy(this);

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        bool wasActive = activeInHierarchy;
        MarkLayoutStaleIfListed();
        Parent?.MarkLayoutStaleIfListed();
        for (int i = children.Count - 1; i >= 0; i--) children[i].DestroyNow();
        Engine.Routines.StopAllOn(this);
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsCreated && c.Enabled && wasActive) c.OnDisabled();
            if (c.IsCreated) c.OnDestroyed();
            c.IsDestroyed = true;
            Engine.Unregister(c);
        }
        IsDestroyed = true;
        activeInHierarchy = false;
        if (Parent != null && !Parent.IsDestroyed) Parent.children.Remove(this);
        Scene?.Remove(this);
        Engine.Scenes.ForgetPersistent(this);
    }

    public override string ToString() => $"{Name} [{Tag}]";
}
