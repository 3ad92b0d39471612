using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>Cycles an image through a list of sprites at 25 frames a second of game time.</summary>
public sealed class AnimationGIFScript : Component
{
    public const int FramesPerSecond = 25;

    public List<Sprite> animatedImages = new();
    public UiImage? animateImageObj;

    /// <summary>Shows the first sprite.</summary>
    public void StartGif()
    {
        if (animatedImages.Count > 0 && animateImageObj != null) animateImageObj.Sprite = animatedImages[0];
    }

    protected override void OnUpdate()
    {
        if (animatedImages.Count == 0 || animateImageObj == null) return;
        animateImageObj.Sprite = animatedImages[LoadingGif.FrameAt(Time.Now, FramesPerSecond, animatedImages.Count)];
    }
}
