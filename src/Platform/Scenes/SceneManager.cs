namespace Barnrunner.Platform;

/// <summary>
/// The scene list, the active scene and scene loading. Loads are applied at the end of the frame
/// that asked for them; a background load switches one frame later, the old scene running meanwhile.
/// The last request of a frame wins: a load replaces a pending background load and the other way round.
/// </summary>
public sealed class SceneManager
{
    private readonly Engine engine;
    private readonly List<SceneDefinition> list = new();
    private readonly List<SceneObject> persistent = new();
    private int pendingIndex = -1;
    private SceneLoading? pendingBackground;
    private int backgroundFramesLeft;

    internal SceneManager(Engine engine) => this.engine = engine;

    /// <summary>The active scene; null before the first load.</summary>
    public Scene? Active { get; private set; }

    /// <summary>The active scene's index, or -1.</summary>
    public int ActiveIndex => Active?.Index ?? -1;

    /// <summary>Number of scenes in the list.</summary>
    public int Count => list.Count;

    /// <summary>The background load waiting to switch, or null.</summary>
    public SceneLoading? Loading => pendingBackground;

    /// <summary>Objects kept across scene loads.</summary>
    public IReadOnlyList<SceneObject> Persistent => persistent;

    /// <summary>Appends a scene to the list; its index is its position.</summary>
    public int Add(SceneDefinition definition)
    {
        list.Add(definition);
        return list.Count - 1;
    }

    /// <summary>The list entry at <paramref name="index"/>, or null.</summary>
    public SceneDefinition? Definition(int index) => index >= 0 && index < list.Count ? list[index] : null;

    /// <summary>The index of the first scene named <paramref name="name"/>, or -1.</summary>
    public int IndexOf(string name) => list.FindIndex(d => d.Name == name);

    /// <summary>Replaces the active scene at the end of this frame. An unknown index logs an error and changes nothing.</summary>
    public bool Load(int index)
    {
        if (Definition(index) == null)
        {
            engine.Log.Error($"Scene index {index} is not in the scene list ({list.Count} scenes); nothing loaded.");
            return false;
        }
        pendingIndex = index;
        CancelBackground();
        return true;
    }

    /// <summary>Replaces the active scene by the scene named <paramref name="name"/> at the end of this frame; an unknown name logs an error and changes nothing.</summary>
    public bool Load(string name)
    {
        int index = IndexOf(name);
        if (index < 0)
        {
            engine.Log.Error($"Scene \"{name}\" is not in the scene list; nothing loaded.");
            return false;
        }
        return Load(index);
    }

    /// <summary>
    /// Starts loading a scene in the background: the old scene keeps running, the progress reads 0.9
    /// after this frame, and the switch comes at the end of the next frame. Null (with an error
    /// line) for an unknown index.
    /// </summary>
    public SceneLoading? LoadInBackground(int index)
    {
        if (Definition(index) == null)
        {
            engine.Log.Error($"Scene index {index} is not in the scene list ({list.Count} scenes); nothing loaded.");
            return null;
        }
        CancelBackground();
        pendingIndex = -1;
        pendingBackground = new SceneLoading(index);
        backgroundFramesLeft = 2;
        return pendingBackground;
    }

    private void CancelBackground()
    {
        if (pendingBackground == null) return;
        pendingBackground.IsCancelled = true;
        pendingBackground = null;
    }

    /// <summary>
    /// Builds a scene at once, outside the frame loop (start-up and tests). Its creation calls run
    /// here; its start calls in the next frame.
    /// </summary>
    public void LoadNow(int index)
    {
        if (!Load(index)) return;
        ApplyPending();
    }

    internal void MakePersistent(SceneObject o)
    {
        o.MoveToScene(null);
        if (!persistent.Contains(o)) persistent.Add(o);
    }

    internal void ForgetPersistent(SceneObject o) => persistent.Remove(o);

    /// <summary>Finds the first active object with the tag, in the active scene, then among kept objects and their children.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        if (Active != null)
        {
            var objs = Active.Objects;
            for (int i = 0; i < objs.Count; i++)
                if (objs[i].ActiveInHierarchy && objs[i].Tag == tag) return objs[i];
        }
        for (int i = 0; i < persistent.Count; i++)
        {
            var found = FindActiveInTree(persistent[i], tag);
            if (found != null) return found;
        }
        return null;
    }

    private static SceneObject? FindActiveInTree(SceneObject o, string tag)
    {
        if (!o.ActiveInHierarchy) return null;
        if (o.Tag == tag) return o;
        var kids = o.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            var found = FindActiveInTree(kids[i], tag);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Finds the first object (active or not) with the name in the active scene.</summary>
    public SceneObject? FindByName(string name)
    {
        if (Active == null) return null;
        var objs = Active.Objects;
        for (int i = 0; i < objs.Count; i++)
            if (objs[i].Name == name) return objs[i];
        return null;
    }

    internal void EndOfFrame()
    {
        if (pendingBackground != null && pendingIndex < 0)
        {
            backgroundFramesLeft--;
            pendingBackground.Progress = 0.9f;
            if (backgroundFramesLeft <= 0) pendingIndex = pendingBackground.Index;
        }
        ApplyPending();
    }

    private void ApplyPending()
    {
        if (pendingIndex < 0) return;
        int index = pendingIndex;
        pendingIndex = -1;
        var loading = pendingBackground;
        pendingBackground = null;

        if (Active != null)
        {
            var old = Active;
            var objs = old.Objects;
            // Until empty: a destruction call may still spawn into the old scene.
            while (objs.Count > 0)
            {
                var root = objs[objs.Count - 1];
                while (root.Parent != null && !root.Parent.IsDestroyed && root.Parent.Scene == old) root = root.Parent;
                root.DestroyNow();
                old.Remove(root);
            }
            engine.SceneUnloaded(old);
        }

        var def = list[index];
        var scene = new Scene(engine, index, def.Name);
        Active = scene;
        engine.DeferCreation();
        try
        {
            def.Build(scene);
        }
        finally
        {
            engine.EndDeferCreation();
        }
        // Every creation call of the new scene runs before any start call.
        // A creation call may take its object out of the scene (kept across scenes), so the objects
        // built are walked from a copy; objects added by creation calls are walked after them.
        var built = scene.Objects.ToArray();
        for (int i = 0; i < built.Length; i++) engine.CreateComponentsOf(built[i]);
        var objsNew = scene.Objects;
        for (int i = 0; i < objsNew.Count; i++) engine.CreateComponentsOf(objsNew[i]);
        // A copy that destroys itself in its creation call (a second singleton) never starts.
        engine.FlushDestroyed();
        if (loading != null)
        {
            loading.Progress = 1f;
            loading.IsDone = true;
        }
        engine.SceneLoaded(scene);
    }
}
