namespace Barnrunner.Platform;

/// <summary>What plays sound: the desktop's audio device, or the silent stand-in.</summary>
public interface IAudioBackend
{
    /// <summary>False when no device plays sound (headless, or no sound card).</summary>
    bool IsAudible { get; }

    /// <summary>Starts a voice for the source's clip from the beginning.</summary>
    void Play(AudioSource source);

    void Stop(AudioSource source);

    /// <summary>Applies the source's volume, loop flag and mixer gain while it plays.</summary>
    void Update(AudioSource source, float gain);

    /// <summary>Whether the source's voice is still sounding.</summary>
    bool IsPlaying(AudioSource source);
}
