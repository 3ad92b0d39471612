using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>What a hazard's clip cue starts: its sound and its particles.</summary>
public sealed class CueEffects : Component
{
    public AudioSource? Sound;
    public ParticleEffect? Particles;

    /// <summary>Clip event.</summary>
    public void Cue()
    {
        Sound?.Play();
        Particles?.Play();
    }
}
