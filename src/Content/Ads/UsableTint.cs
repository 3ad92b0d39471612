using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>Greys pictures inside a large button while the button is unusable, so its whole face says "not yet".</summary>
public sealed class UsableTint : Component
{
    private static readonly Rgba Unusable = new(0.55f, 0.55f, 0.55f, 0.6f);

    public Button? button;
    public UiImage[] images = [];

    protected override void OnLateUpdate()
    {
        if (button == null) return;
        var tint = button.Interactable ? Rgba.White : Unusable;
        for (int i = 0; i < images.Length; i++) images[i].Color = tint;
    }
}
