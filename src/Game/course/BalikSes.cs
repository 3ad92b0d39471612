using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>The fish's splash; its leap clip calls <see cref="SesBalık"/>.</summary>
public sealed class BalikSes : Component
{
    public AudioSource? audioSource;

    public void SesBalık() => audioSource?.Play();
}
