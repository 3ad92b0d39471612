namespace Barnrunner.Platform;

/// <summary>The engine's audio: the mixer, the back end, and a master switch.</summary>
public sealed class AudioSystem
{
    public AudioSystem(IAudioBackend backend, DebugLog log)
    {
        Backend = backend;
        if (!backend.IsAudible) log.Info("Audio: no audio device, sound is silent.");
    }

    public IAudioBackend Backend { get; }
    public AudioMixer Mixer { get; } = new();

    /// <summary>Master volume 0..1 (the sound on/off setting sets 0 or 1).</summary>
    public float MasterVolume { get; set; } = 1f;
}
