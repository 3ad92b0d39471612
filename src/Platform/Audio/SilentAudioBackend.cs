namespace Barnrunner.Platform;

/// <summary>Plays nothing. Sources time their one-shots themselves while the back end is not audible.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public bool IsAudible => false;
    public void Play(AudioSource source) { }
    public void Stop(AudioSource source) { }
    public void Update(AudioSource source, float gain) { }
    public bool IsPlaying(AudioSource source) => false;
}
