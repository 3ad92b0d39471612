using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>
/// A panel shown over a dimmed screen that keeps clicks from what lies below: <see cref="Root"/> is
/// what to show and hide, <see cref="Panel"/> holds the content.
/// </summary>
public sealed record Dialog(SceneObject Root, SceneObject Panel)
{
    public void Show() => Root.SetActive(true);

    public void Hide() => Root.SetActive(false);
}
