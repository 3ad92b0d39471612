using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>Animates the loading screen's image through its frames, <see cref="fps"/> a second of game time.</summary>
public sealed class LoadingGif : Component
{
    public List<Sprite> frames = new();
    public int fps = 10;
    public int index;

    private UiImage? image;

    protected override void OnCreate() => image = GetComponent<UiImage>();

    protected override void OnUpdate()
    {
        if (frames.Count == 0) return;
        index = FrameAt(Time.Now, fps, frames.Count);
        if (image != null) image.Sprite = frames[index];
    }

    /// <summary>The frame shown at game time <paramref name="seconds"/>: trunc(time × rate) mod count.</summary>
    public static int FrameAt(double seconds, int perSecond, int count) =>
        (int)(((long)Math.Truncate(seconds * perSecond) % count + count) % count);
}
