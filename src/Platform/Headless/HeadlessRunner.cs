namespace Barnrunner.Platform;

/// <summary>
/// Runs an engine without a window: frames of a fixed length (1/60 s unless told), one after the
/// other as fast as the machine goes, for a number of frames, until a condition holds, or until the
/// game quits. A hook runs before each frame so that a bot or a test can write that frame's input;
/// with the same seed, hook and frame length a run repeats exactly.
/// </summary>
public sealed class HeadlessRunner
{
    public const float DefaultFrameLength = 1f / 60f;

    /// <param name="engine">The engine to run; its first scene is usually loaded already.</param>
    /// <param name="frameLength">Real seconds per frame; must be above 0.</param>
    public HeadlessRunner(Engine engine, float frameLength = DefaultFrameLength)
    {
        if (!(frameLength > 0)) throw new ArgumentOutOfRangeException(nameof(frameLength), frameLength, "A frame must last longer than 0 seconds.");
        Engine = engine;
        FrameLength = frameLength;
    }

    public Engine Engine { get; }

    /// <summary>Real seconds each frame advances.</summary>
    public float FrameLength { get; }

    /// <summary>Frames this runner has run, over all its runs.</summary>
    public long Frames { get; private set; }

    /// <summary>Called before each frame with the engine and the frame's number (counting from 0 over all runs); writes input.</summary>
    public Action<Engine, long>? BeforeFrame { get; set; }

    /// <summary>Runs <paramref name="frames"/> frames, or fewer if the game quits.</summary>
    public HeadlessStop Run(int frames) => RunUntil(null, frames);

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds (tested before each frame, so a
    /// condition that already holds runs none), the game quits, or <paramref name="maxFrames"/>
    /// frames have run.
    /// </summary>
    public HeadlessStop RunUntil(Func<Engine, bool>? condition, int maxFrames = int.MaxValue)
    {
        for (int i = 0; ; i++)
        {
            if (Engine.QuitRequested) return HeadlessStop.Quit;
            if (condition != null && condition(Engine)) return HeadlessStop.Condition;
            if (i >= maxFrames) return HeadlessStop.FrameLimit;
            BeforeFrame?.Invoke(Engine, Frames);
            Engine.RunFrame(FrameLength);
            Frames++;
        }
    }
}
