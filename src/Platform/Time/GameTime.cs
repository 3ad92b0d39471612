namespace Barnrunner.Platform;

/// <summary>
/// Game time. Each frame adds real time × <see cref="TimeScale"/>; physics steps of
/// <see cref="PhysicsStep"/> game seconds consume it. A time scale of 0 stops game time, the
/// physics steps and the timed routines that wait for seconds.
/// </summary>
public sealed class GameTime
{
    /// <summary>The standard fixed step at time scale 1.</summary>
    public const float StandardStep = 0.02f;

    /// <summary>The longest real frame the clock accepts, so that a stall does not flood the physics.</summary>
    public const float MaxRealFrame = 0.25f;

    private float timeScale = 1f;
    private float physicsStep = StandardStep;

    /// <summary>Game seconds since the engine started, this frame's <see cref="DeltaTime"/> included.</summary>
    public double Now { get; private set; }

    // Game time is a sum of float frame lengths: a moment this close (in game seconds) has come.
    private const double ReachTolerance = 1e-5;

    /// <summary>True once game time has reached <paramref name="moment"/> (in game seconds), float noise forgiven.</summary>
    public bool HasReached(double moment) => Now + ReachTolerance >= moment;

    /// <summary><see cref="Now"/> as a float.</summary>
    public float Seconds => (float)Now;

    /// <summary>Game seconds of this frame (real seconds × time scale); inside a physics step use <see cref="PhysicsStep"/>.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of this frame.</summary>
    public float RealDeltaTime { get; private set; }

    /// <summary>Real seconds since the engine started.</summary>
    public double RealNow { get; private set; }

    /// <summary>Frames since the engine started.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Physics steps since the engine started.</summary>
    public long StepCount { get; internal set; }

    /// <summary>True while the engine runs physics steps and their contact calls.</summary>
    public bool InPhysicsStep { get; internal set; }

    /// <summary>Global game-time multiplier; 0 pauses, 1 is normal speed.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    /// <summary>
    /// Length of one physics step in game seconds (0.02 unless changed; values of 0 or less are
    /// ignored). Set it to 0.02 × <see cref="TimeScale"/> to keep 50 steps per real second.
    /// </summary>
    public float PhysicsStep
    {
        get => physicsStep;
        set => physicsStep = value > 0 && !float.IsNaN(value) ? value : physicsStep;
    }


    internal void BeginFrame(float realDelta)
    {
        if (realDelta < 0 || float.IsNaN(realDelta)) realDelta = 0;
        if (realDelta > MaxRealFrame) realDelta = MaxRealFrame;
        RealDeltaTime = realDelta;
        RealNow += realDelta;
        DeltaTime = realDelta * timeScale;
        Now += DeltaTime;
        FrameCount++;
    }
}
