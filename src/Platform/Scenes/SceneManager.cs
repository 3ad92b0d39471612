namespace Barnrunner.Platform;

/// <summary>
/// The scene list, the active scene and scene loading. Loads are applied at the end of the frame
/// that asked for them; a background load switches one frame later, the old scene running meanwhile.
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

    public int Count => list.Count;

    /// <summary>Objects kept across scene loads.</summary>
    public IReadOnlyList<SceneObject> Persistent => persistent;

    /// <summary>Appends a scene to the list; its index is its position.</summary>
    public int Add(SceneDefinition definition)
    {
        list.Add(definition);
        return list.Count - 1;
    }

    public SceneDefinition? Definition(int index) => index >= 0 && index < list.Count ? list[index] : null;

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
        return true;
    }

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

    /// <summary>Starts loading a scene in the background; null (with an error line) for an unknown index.</summary>
    public SceneLoading? LoadInBackground(int index)
    {
        if (Definition(index) == null)
        {
            engine.Log.Error($"Scene index {index} is not in the scene list ({list.Count} scenes); nothing loaded.");
            return null;
        }
        pendingBackground = new SceneLoading(index);
        backgroundFramesLeft = 2;
        return pendingBackground;
    }

    /// <summary>Builds a scene at once, outside the frame loop (start-up and tests).</summary>
    public void LoadNow(int index)
    {
        if (!Load(index)) return;
        ApplyPending();
    }

    internal void MakePersistent(SceneObject o)
    {
        o.Scene?.Remove(o);
        o.Scene = null;
        if (!persistent.Contains(o)) persistent.Add(o);
    }

    internal void ForgetPersistent(SceneObject o) => persistent.Remove(o);

    /// <summary>Finds the first active object with the tag, in the active scene, then among kept objects.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        if (Active != null)
        {
            var objs = Active.Objects;
            for (int i = 0; i < objs.Count; i++)
                if (objs[i].ActiveInHierarchy && objs[i].Tag == tag) return objs[i];
        }
        for (int i = 0; i < persistent.Count; i++)
            if (persistent[i].ActiveInHierarchy && persistent[i].Tag == tag) return persistent[i];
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
            for (int i = objs.Count - 1; i >= 0; i--)
            {
                if (i < objs.Count && objs[i].Parent == null) objs[i].DestroyNow();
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
        var objsNew = scene.Objects;
        for (int i = 0; i < objsNew.Count; i++) engine.CreateComponentsOf(objsNew[i]);
        if (loading != null)
        {
            loading.Progress = 1f;
            loading.IsDone = true;
        }
        engine.SceneLoaded(scene);
    }
}
