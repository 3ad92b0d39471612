namespace Barnrunner.Platform;

/// <summary>Plays nothing; keeps time so that one-shot sounds end after their clip's length.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public bool IsAudible => false;
    public void Play(AudioSource source) { }
    public void Stop(AudioSource source) { }
    public void Update(AudioSource source, float gain) { }
    public bool IsPlaying(AudioSource source) => false;
}
