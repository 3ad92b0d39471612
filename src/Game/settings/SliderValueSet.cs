using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>Puts the stored volume back on the slider when it starts; the slider tells its listeners as for a move.</summary>
public sealed class SliderValueSet : Component
{
    public Slider? slider;

    protected override void OnStart()
    {
        if (slider == null) return;
        slider.Value = MixerParameters.ClampVolume(Prefs.Get(PrefKeys.VolumeSet));
    }
}
