namespace Barnrunner.Platform;

/// <summary>The engine's audio: the mixer, the back end, and a master volume.</summary>
public sealed class AudioSystem
{
    private float masterVolume = 1f;

    public AudioSystem(IAudioBackend backend, DebugLog log)
    {
        Backend = backend;
        if (!backend.IsAudible) log.Info("Audio: no audio device, sound is silent.");
    }

    public IAudioBackend Backend { get; }
    public AudioMixer Mixer { get; } = new();

    /// <summary>Master volume, clamped to 0..1; it multiplies every source's gain.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
}
