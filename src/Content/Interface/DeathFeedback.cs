using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>
/// Shows a death the moment it happens, before the death panel's two seconds are up: a flash over
/// the screen, a short shake of the camera, and the run's gold counted as lost.
/// </summary>
public sealed class DeathFeedback : Component
{
    public const float FlashSeconds = 0.45f;
    public const float ShakeSeconds = 0.35f;
    public const float ShakeSize = 0.22f;
    public const float PopSeconds = 0.25f;

    public SceneObject? SceneSet;
    public UiImage? Flash;
    public SceneObject? GoldLost;
    public Label? GoldLostCount;

    private CoinScript? Run;
    private SceneObject? Camera;
    private bool shown;
    private float since;
    private Vector3 shakeApplied;

    protected override void OnStart()
    {
        Run = SceneSet?.GetComponent<CoinScript>();
        Camera = Run?.Kamera;
    }

    protected override void OnPhysicsStep() => Unshake();

    protected override void OnUpdate()
    {
        Unshake();
        if (Run == null) return;
        if (!shown && Run.slerp) Show();
        if (shown) since += Time.DeltaTime;
    }

    protected override void OnLateUpdate()
    {
        if (!shown) return;
        if (Flash != null)
        {
            float left = 1f - since / FlashSeconds;
            Flash.Color = Flash.Color with { A = 0.55f * MathF.Max(0f, left) };
            if (left <= 0f) Flash.Object.SetActive(false);
        }
        if (GoldLost?.GetComponent<UiRect>() is UiRect rect)
        {
            float u = Math.Clamp(since / PopSeconds, 0f, 1f);
            // Grows past full size and settles back: a pop.
            rect.Scale = u < 1f ? 0.4f + 0.8f * u - 0.2f * u * u * u : 1f;
        }
        if (Camera != null && since < ShakeSeconds)
        {
            float fade = 1f - since / ShakeSeconds;
            shakeApplied = new Vector3(MathF.Sin(since * 90f), MathF.Cos(since * 70f), 0f) * (ShakeSize * fade);
            Camera.Position += shakeApplied;
        }
    }

    private void Show()
    {
        shown = true;
        since = 0f;
        Flash?.Object.SetActive(true);
        if (GoldLost != null && Run!.altin > 0)
        {
            if (GoldLostCount != null) GoldLostCount.Text = "−" + NumberText.Of(Run.altin);
            GoldLost.SetActive(true);
        }
    }

    // The death glide moves the camera from where it really is, so the shake comes off first.
    private void Unshake()
    {
        if (Camera == null || shakeApplied == Vector3.Zero) return;
        Camera.Position -= shakeApplied;
        shakeApplied = Vector3.Zero;
    }
}
