using System.Numerics;

namespace Barnrunner.Platform;

/// <summary>
/// One running game. Owns every application-wide service (time, routines, scenes, physics, audio,
/// interface, input, preference store, texts, log, random numbers, adverts) so that several games can run
/// side by side in one process and nothing leaks between them.
/// </summary>
public sealed partial class Engine
{
    private readonly List<Component> components = new();
    // While a copy is made ahead of its spawn, its components join the frame only when it is spawned.
    private bool registrationHeld;
    private readonly List<Component> pendingStart = new();
    // Set when a waiting component may have become ready to start (or gone): the wait list is looked through only then.
    private bool startsMayBeDue;
    // Room made with the engine: a run's first destroyed coin would grow it mid-frame.
    private readonly List<SceneObject> pendingDestroy = new(64);
    private readonly Dictionary<Type, object> shared = new();
    private int deferDepth;
    private bool componentsDirty;

    /// <param name="options">Where the save lives, where content is, and which back ends to use.</param>
    public Engine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        Options = options;
        Log = new DebugLog(options.LogFile, options.EchoLogToConsole);
        Time = new GameTime();
        Routines = new RoutineScheduler(Time);
        Scenes = new SceneManager(this);
        Prefs = options.StartingPrefs != null ? StartFrom(options.StartingPrefs, Log)
            : options.SaveDirectory != null ? PreferenceStore.Open(options.SaveDirectory, Log, options.SaveFolderLock)
            : PreferenceStore.InMemory(Log);
        Input = new InputState();
        Display = new DisplaySettings();
        Physics = new PhysicsWorld(this);
        Audio = new AudioSystem(options.AudioBackend ?? new SilentAudioBackend(), Log);
        Interface = new InterfaceSystem(this);
        Texts = new TextResources(options.ContentDirectory, Log);
        Random = new RandomSource(options.RandomSeed);
        Ads = new Advertising(this, options.AdvertService ?? new SilentAdvertService());
    }

    // A replay plays from the save it was recorded with, in memory, so the player's own save is never touched.
    private static PreferenceStore StartFrom(string snapshot, DebugLog log)
    {
        var store = PreferenceStore.FromSnapshot(snapshot, log, out string? problem);
        if (store != null) return store;
        log.Error($"The starting save cannot be read ({problem}); starting from an empty one");
        return PreferenceStore.InMemory(log);
    }

    public EngineOptions Options { get; }
    public DebugLog Log { get; }
    public GameTime Time { get; }
    public RoutineScheduler Routines { get; }
    public SceneManager Scenes { get; }
    public PreferenceStore Prefs { get; }
    public InputState Input { get; }
    public DisplaySettings Display { get; }
    public PhysicsWorld Physics { get; }
    public AudioSystem Audio { get; }
    public InterfaceSystem Interface { get; }
    public TextResources Texts { get; }
    public RandomSource Random { get; }

    /// <summary>Rewarded adverts: the advertising adapter and the service behind it.</summary>
    public Advertising Ads { get; }

    /// <summary>Set by <see cref="Quit"/>; the frame loop ends after the current frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Every live component, in the order they were attached.</summary>
    public IReadOnlyList<Component> AllComponents => components;

    /// <summary>Asks the application to end after this frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Ends the session: writes what the preference store still holds unsaved and lets the save folder go.</summary>
    public void Shutdown()
    {
        Prefs.Flush();
        Prefs.Dispose();
    }

    /// <summary>Raised after a scene has been built and its creation calls have run.</summary>
    public event Action<Scene>? SceneChanged;

    /// <summary>
    /// The one <typeparamref name="T"/> of this engine, made on first use: the home of whatever the
    /// game keeps "for the whole application" (a singleton's first copy, a shared table), so that
    /// two engines in one process never share it.
    /// </summary>
    public T Shared<T>() where T : class, new()
    {
        if (shared.TryGetValue(typeof(T), out var existing)) return (T)existing;
        var made = new T();
        shared.Add(typeof(T), made);
        return made;
    }

    // ---- objects ----

    internal bool CreationDeferred => deferDepth > 0;
    internal void DeferCreation() => deferDepth++;
    internal void EndDeferCreation() => deferDepth--;

    internal SceneObject CreateObject(string name, Scene? scene)
    {
        var o = new SceneObject(this, name) { Scene = scene };
        scene?.Add(o);
        return o;
    }

    /// <summary>Creates a root object in the active scene (or a free object when no scene is loaded).</summary>
    public SceneObject CreateObject(string name, Vector3 position = default)
    {
        var o = CreateObject(name, Scenes.Active);
        o.LocalPosition = position;
        o.RefreshActive();
        return o;
    }

    /// <summary>Spawns a copy of a template; creation calls run once the template has been filled in.</summary>
    public SceneObject Spawn(ObjectTemplate template, Vector3 position, Quaternion rotation)
    {
        if (Scenes.Active?.TakeFromPool(template) is SceneObject reused)
        {
            reused.LocalPosition = position;
            reused.LocalRotation = rotation;
            Rearm(reused);
            reused.SetActive(true);
            return reused;
        }
        DeferCreation();
        SceneObject o;
        try
        {
            o = CreateObject(template.Name, Scenes.Active);
            o.LocalPosition = position;
            o.LocalRotation = rotation;
            o.RefreshActive();
            template.Build(o);
            o.LocalPosition = position;
            o.LocalRotation = rotation;
        }
        finally
        {
            EndDeferCreation();
        }
        o.Template = template;
        CreateComponentsOf(o);
        return o;
    }

    /// <summary>
    /// Makes a copy of a template ahead of its spawn, inactive and outside the frame, so that
    /// <see cref="SpawnReady"/> later costs no allocation. Nothing of it is created until then, so
    /// it draws no seeds and changes no order: the spawn is as if <see cref="Spawn"/> made it then.
    /// </summary>
    public SceneObject MakeReady(ObjectTemplate template)
    {
        registrationHeld = true;
        DeferCreation();
        SceneObject o;
        try
        {
            o = CreateObject(template.Name, Scenes.Active);
            o.SetActive(false);
            template.Build(o);
        }
        finally
        {
            EndDeferCreation();
            registrationHeld = false;
        }
        o.Template = template;
        MadeReady(o);
        return o;
    }

    /// <summary>Spawns a copy made by <see cref="MakeReady"/>, once: it joins the frame and is created now.</summary>
    public void SpawnReady(SceneObject ready, Vector3 position, Quaternion rotation)
    {
        if (ready.ActiveSelf || ready.IsDestroyed) throw new InvalidOperationException($"\"{ready.Name}\" was spawned already.");
        RegisterAll(ready);
        ready.LocalPosition = position;
        ready.LocalRotation = rotation;
        ready.SetActive(true);
    }

    private static void MadeReady(SceneObject o)
    {
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++) comps[i].OnMadeReady();
        var kids = o.Children;
        for (int k = 0; k < kids.Count; k++) MadeReady(kids[k]);
    }

    private void RegisterAll(SceneObject o)
    {
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
            if (!comps[i].IsDestroyed) Join(comps[i]);
        var kids = o.Children;
        for (int k = 0; k < kids.Count; k++) RegisterAll(kids[k]);
    }

    // A copy taken from the pool starts again as if it had just been spawned.
    private void Rearm(SceneObject o)
    {
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsStarted) continue;
            c.IsStarted = false;
            pendingStart.Add(c);
            startsMayBeDue = true;
        }
        var kids = o.Children;
        for (int k = 0; k < kids.Count; k++) Rearm(kids[k]);
    }

    /// <summary>
    /// Queues an object for destruction after the current loop (after each physics step with its
    /// contact calls, after the frame's updates and routines, after a scene's creation calls).
    /// Until then it keeps getting its calls; destroying twice is harmless.
    /// </summary>
    public void Destroy(SceneObject target)
    {
        if (target.IsDestroyed || target.DestroyQueued || target.InPool) return;
        target.DestroyQueued = true;
        pendingDestroy.Add(target);
    }

    internal void CreateComponentsOf(SceneObject o)
    {
        if (CreationDeferred || !o.ActiveInHierarchy) return;
        var comps = o.Components;
        for (int j = 0; j < comps.Count; j++)
            if (comps[j].Enabled && !comps[j].IsCreated && !comps[j].IsDestroyed) Create(comps[j]);
        var kids = o.Children;
        for (int k = 0; k < kids.Count; k++) CreateComponentsOf(kids[k]);
    }

    internal void Register(Component c)
    {
        if (!registrationHeld) Join(c);
    }

    internal void Unregister(Component c)
    {
        componentsDirty = true;
        startsMayBeDue = true;
    }

    /// <summary>A component was switched on or off, or an object shown or hidden: a waiting start may be due.</summary>
    internal void ActivityChanged() => startsMayBeDue = true;

    internal void Create(Component c)
    {
        if (c.IsCreated || c.IsDestroyed) return;
        c.IsCreated = true;
        c.OnCreate();
        if (!c.IsDestroyed && c.Enabled && c.Object.ActiveInHierarchy) c.OnEnabled();
        pendingStart.Add(c);
        startsMayBeDue = true;
    }

    internal void SceneUnloaded(Scene old)
    {
        FlushDestroyed();
        Physics.SceneUnloaded();
        // a part of a step left from the old scene would shift every step of the new one
        stepAccumulator = 0;
    }

    internal void SceneLoaded(Scene scene) => SceneChanged?.Invoke(scene);
}
