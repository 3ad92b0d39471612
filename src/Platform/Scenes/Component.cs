using System.Numerics;

namespace Barnrunner.Platform;

/// <summary>
/// A behaviour attached to a <see cref="SceneObject"/>. The engine calls, in this order:
/// <list type="number">
/// <item><see cref="OnCreate"/> once, when the object first comes alive, then <see cref="OnEnabled"/>
/// (for a loaded scene: every creation call of the scene runs before any start call, including
/// those of objects that another creation call activates);</item>
/// <item><see cref="OnStart"/> once, just before the first physics step or per-frame update that would reach it;</item>
/// <item>each frame: <see cref="OnPhysicsStep"/> for every fixed step, followed by that step's contact calls;</item>
/// <item><see cref="OnUpdate"/> once per rendered frame, then <see cref="OnLateUpdate"/>;</item>
/// <item>timed routines resume after all updates;</item>
/// <item><see cref="OnDisabled"/> and <see cref="OnDestroyed"/> when the object is destroyed (after
/// the loop that asked for it) or its scene is unloaded.</item>
/// </list>
/// A disabled component, or one on an inactive object, gets no calls at all: a component disabled
/// from the start gets its creation call when it is first enabled on an active object.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject Object { get; internal set; } = null!;

    /// <summary>The engine instance that runs this component.</summary>
    public Engine Engine => Object.Engine;

    /// <summary>Game time, frame and step lengths, time scale.</summary>
    public GameTime Time => Object.Engine.Time;

    /// <summary>The persistent preference store.</summary>
    public PreferenceStore Prefs => Object.Engine.Prefs;

    /// <summary>The debug log.</summary>
    public DebugLog Log => Object.Engine.Log;

    /// <summary>Pointer, touch, keyboard and gamepad state of this frame.</summary>
    public InputState Input => Object.Engine.Input;

    internal bool IsCreated { get; set; }
    internal bool IsStarted { get; set; }
    internal bool IsDestroyed { get; set; }

    /// <summary>Whether the component takes part in calls; toggling it calls <see cref="OnEnabled"/> or <see cref="OnDisabled"/>.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            Object?.Engine.ActivityChanged();
            if (Object == null || IsDestroyed || !Object.ActiveInHierarchy) return;
            if (!IsCreated)
            {
                // Its creation call was held back while it was disabled.
                if (value && !Engine.CreationDeferred) Engine.Create(this);
                return;
            }
            if (value) OnEnabled(); else OnDisabled();
        }
    }

    /// <summary>True when enabled, not destroyed, and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && Object.ActiveInHierarchy;

    protected internal virtual void OnCreate() { }
    /// <summary>Called on a copy made ahead of its spawn (<see cref="Engine.MakeReady"/>): make now what its spawn would allocate.</summary>
    protected internal virtual void OnMadeReady() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnEnabled() { }
    protected internal virtual void OnDisabled() { }
    protected internal virtual void OnPhysicsStep() { }
    protected internal virtual void OnUpdate() { }
    /// <summary>Called after every per-frame update of the frame; animation and effects advance here.</summary>
    protected internal virtual void OnLateUpdate() { }
    protected internal virtual void OnDestroyed() { }

    /// <summary>Called in the physics step in which another collider starts to overlap a trigger that involves this object.</summary>
    protected internal virtual void OnTriggerEntered(Collider other) { }
    /// <summary>Called every physics step while the overlap lasts (not in the step it began).</summary>
    protected internal virtual void OnTriggerStaying(Collider other) { }
    /// <summary>Called in the physics step in which the overlap ends, or when one side is disabled or destroyed.</summary>
    protected internal virtual void OnTriggerLeft(Collider other) { }
    /// <summary>Called every physics step for each solid collider this object touches.</summary>
    protected internal virtual void OnCollisionPersisting(Collision collision) { }
    /// <summary>Called in the physics step in which a solid contact ends.</summary>
    protected internal virtual void OnCollisionEnded(Collision collision) { }

    /// <summary>
    /// Starts a timed routine owned by this component. The routine runs at once up to its first
    /// <c>yield return seconds</c>; it then resumes, after the frame's updates, once that many
    /// seconds of game time have passed (0 = the next frame; a time scale of 0 holds every positive
    /// wait). Routines stop, and their <c>finally</c> blocks run, when their object is deactivated
    /// or destroyed. Disabling only the component does not stop them: a delay started by a
    /// component still completes if the component is switched off meanwhile. On an inactive
    /// object nothing starts and an error line is logged.
    /// </summary>
    public TimedRoutine StartRoutine(IEnumerator<float> routine) => Engine.Routines.Start(this, routine);

    /// <summary>
    /// Starts a timed routine written as steps, with the same timing and stopping as an iterator
    /// routine; it allocates nothing, for routines a run starts again and again.
    /// </summary>
    public void StartRoutine(RoutineSteps steps, int value = 0) => Engine.Routines.Start(this, steps, value);

    /// <summary>Stops every routine this component has started.</summary>
    public void StopAllRoutines() => Engine.Routines.StopAll(this);

    /// <summary>Queues the object for destruction at the end of the current loop.</summary>
    public void Destroy(SceneObject target) => Engine.Destroy(target);

    /// <summary>Spawns a copy of a template at a position and rotation into the active scene.</summary>
    public SceneObject Spawn(ObjectTemplate template, Vector3 position, Quaternion rotation) =>
        Engine.Spawn(template, position, rotation);

    /// <summary>The first component of type <typeparamref name="T"/> on this component's object.</summary>
    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();
}
