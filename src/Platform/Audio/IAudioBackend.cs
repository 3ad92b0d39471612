namespace Barnrunner.Platform;

/// <summary>What plays sound: the desktop's audio device, or the silent stand-in.</summary>
public interface IAudioBackend
{
    /// <summary>False when no device plays sound (headless, or no sound card); sources then time one-shots themselves.</summary>
    bool IsAudible { get; }

    /// <summary>Starts a voice for the source's clip from the beginning.</summary>
    void Play(AudioSource source);

    /// <summary>Silences the source's voice.</summary>
    void Stop(AudioSource source);

    /// <summary>Called after play and every frame while playing: applies <paramref name="gain"/> (0..1, volume × master × mixer) and the source's loop flag.</summary>
    void Update(AudioSource source, float gain);

    /// <summary>Whether the source's voice is still sounding; a one-shot whose voice ended stops its source.</summary>
    bool IsPlaying(AudioSource source);
}
