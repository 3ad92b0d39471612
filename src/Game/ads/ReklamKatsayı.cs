using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>
/// Draws the end panel's gold multiplier when the panel starts: a uniform float from 2.9 to 5.4
/// truncated, so 2, 3, 4 or 5 with chances of about 4, 40, 40 and 16 %. Stores it under
/// "ReklamKatsayı", logs it and shows its picture on both images (2 keeps the scene's picture).
/// </summary>
public sealed class ReklamKatsayı : Component
{
    public const float DrawMin = 2.9f;
    public const float DrawMax = 5.4f;

    public UiImage? ReklamImage;
    public UiImage? ReklamImage2;
    public Sprite? x3Sprite;
    public Sprite? x4Sprite;
    public Sprite? x5Sprite;

    protected override void OnStart()
    {
        int k = (int)Engine.Random.Range(DrawMin, DrawMax);
        Prefs.Set(PrefKeys.ReklamKatsayi, k);
        Log.Info(NumberText.Of(k));
        var picture = k switch
        {
            5 => x5Sprite,
            4 => x4Sprite,
            3 => x3Sprite,
            _ => null,
        };
        if (picture == null) return;
        if (ReklamImage != null) ReklamImage.OverrideSprite = picture;
        if (ReklamImage2 != null) ReklamImage2.OverrideSprite = picture;
    }
}
