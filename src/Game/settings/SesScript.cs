using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>
/// The sound on/off button. Switching on sets the music to full level (0 dB), not to the stored
/// volume; moving the slider while it is off makes the music audible again while "Ses" still says off.
/// </summary>
public sealed class SesScript : Component
{
    public AudioMixer? audioMix;

    /// <summary>The sound button's image.</summary>
    public UiImage? buton;

    /// <summary>Shown while the sound is on.</summary>
    public Sprite? SesAcik;

    /// <summary>Shown while the sound is off.</summary>
    public Sprite? SesKapali;

    protected override void OnStart()
    {
        if (!Prefs.Has(PrefKeys.Ses))
        {
            Prefs.Set(PrefKeys.Ses, 1);
            Show(SesAcik);
            return;
        }
        if (Prefs.Get(PrefKeys.Ses) == 1) SwitchOn();
        else SwitchOff();
    }

    /// <summary>Switches between on and off; anything stored other than 1 counts as off.</summary>
    public void SesAcYadaSesKapat()
    {
        if (Prefs.Get(PrefKeys.Ses) == 1)
        {
            SwitchOff();
            Prefs.Set(PrefKeys.Ses, 0);
        }
        else
        {
            SwitchOn();
            Prefs.Set(PrefKeys.Ses, 1);
        }
    }

    private void SwitchOn()
    {
        audioMix?.SetFloat(MixerParameters.MusicVol, MixerParameters.FullDecibels);
        Show(SesAcik);
    }

    private void SwitchOff()
    {
        audioMix?.SetFloat(MixerParameters.MusicVol, MixerParameters.SilentDecibels);
        Show(SesKapali);
    }

    private void Show(Sprite? picture)
    {
        if (buton != null) buton.OverrideSprite = picture;
    }
}
