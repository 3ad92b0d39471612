using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>
/// The bot's side of the end panel: once the panel's advert button is usable it clicks it, as a
/// player would (a press and a release over it), and watches the advert to the end. One press a
/// level; a button that stays unusable (no advert fills) is given up after a short wait.
/// </summary>
public sealed class AdvertWatcher
{
    /// <summary>Frames the bot waits on the end panel for an advert to load before it gives up.</summary>
    public const int PatienceFrames = 180;

    private readonly Engine engine;
    private Scene? preparedFor;
    private Button? button;
    private bool pressed, pressing;
    private int waited;

    public AdvertWatcher(Engine engine) => this.engine = engine;

    /// <summary>True while the bot is about to press the advert button or an advert plays: the run should not end yet.</summary>
    public bool Busy => engine.Ads.Service.IsShowing || pressing || (Offered && !pressed && waited < PatienceFrames);

    /// <summary>Gold the end panel's advert has paid on top of the run's gold in this level.</summary>
    public static int AdvertGold(Engine engine)
    {
        var panel = engine.Scenes.FindByName(LevelBuilder.EndPanelName);
        if (panel == null) return 0;
        if (panel.GetComponent<OyunSonuReklam>() is OyunSonuReklam own) return own.Altin;
        if (panel.GetComponent<RewardedAds>() is RewardedAds perUnit) return perUnit.Altin;
        return panel.GetComponent<RewardedAds1>()?.Altin ?? 0;
    }

    private bool Offered => button is { IsActiveAndEnabled: true };

    public void BeforeFrame()
    {
        if (engine.Scenes.Active != preparedFor) Prepare();
        if (button == null) return;
        var input = engine.Input;
        var at = Centre(button);
        if (pressing)
        {
            input.SetMouse(at, false);
            pressing = false;
            pressed = true;
            return;
        }
        if (pressed || !Offered) return;
        waited++;
        if (!button.Interactable || engine.Ads.Service.IsShowing) return;
        input.SetMouse(at, true);
        pressing = true;
    }

    private void Prepare()
    {
        preparedFor = engine.Scenes.Active;
        button = engine.Scenes.FindByName(LevelBuilder.AdvertButtonName)?.GetComponent<Button>();
        pressed = pressing = false;
        waited = 0;
    }

    // The button's centre in screen pixels, where the interface reads the pointer.
    private Vector2 Centre(Button b)
    {
        var rect = b.Object.GetComponent<UiRect>()!.WorldRect;
        return rect.Center * (engine.Display.ScreenHeight / InterfaceSystem.CanvasHeight);
    }
}
