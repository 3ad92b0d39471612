using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>The settings panel's frame-rate switch: flips the stored choice and says which it is, also after F3.</summary>
public sealed class FrameRateSwitch : Component
{
    public Label? caption;

    private int shown = -1;

    /// <summary>Bound to the switch's button.</summary>
    public void Toggle() => FrameRateOverlay.Toggle(Engine);

    protected override void OnUpdate()
    {
        int on = FrameRateOverlay.IsOn(Engine) ? 1 : 0;
        if (on == shown || caption == null) return;
        shown = on;
        caption.Text = Verbora.Text(Engine, on == 1 ? TextKeys.FrameRate.On : TextKeys.FrameRate.Off);
    }
}
