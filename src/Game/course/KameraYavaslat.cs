using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>The slow-down trigger near the end: eases the camera out and takes the runner's controls away.</summary>
public sealed class KameraYavaslat : Component
{
    public SceneObject? cameraGO;
    public SceneObject? SceneSet;

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Tag != Tags.Player) return;
        cameraGO?.GetComponent<CamTak>()?.PlayerFonk();
        SceneSet?.GetComponent<CoinScript>()?.OyunSonu();
    }
}
