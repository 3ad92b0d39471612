using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>Plays the confetti sound of the end panel.</summary>
public sealed class KonfetiScript : Component
{
    public AudioSource? audioSource;

    /// <summary>Bound in the scene to the confetti's start.</summary>
    public void SesBaslat() => audioSource?.Play();
}
