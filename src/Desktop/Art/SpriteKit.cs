/*
 * Turns a sprite's name and catalogue size into a new bitmap. A table built once at type
 * initialisation maps each name to a drawing delegate; Draw looks the delegate up, makes the
 * bitmap, scales the canvas and runs it. Delegates therefore work in catalogue units and need not
 * know the pixel size. Art designed on a fixed square goes through Fitted, which centres it in the
 * sprite's area. A new sprite needs an entry in the table, or Draw throws for it.
 */
using Barnrunner.Content;
using SkiaSharp;

namespace Barnrunner.Desktop;

/// <summary>
/// Draws the catalogue's sprites into premultiplied RGBA bitmaps. Each sprite is drawn in its
/// catalogue size as units; the scale only sets how many pixels that becomes.
/// </summary>
public static class SpriteKit
{
    /// <summary>
    /// Width and height are the sprite's catalogue size, not pixels; the canvas is already scaled
    /// when a drawer runs.
    /// </summary>
    private delegate void Drawer(SKCanvas canvas, float width, float height);

    /// <summary>
    /// Filled before the first lookup and only read afterwards. An exception while building it
    /// surfaces as a TypeInitializationException and leaves the whole class unusable.
    /// </summary>
    private static readonly Dictionary<string, Drawer> Drawers = BuildDrawers();

    private static Dictionary<string, Drawer> BuildDrawers()
    {
        // Names must match exactly, including case. The indexer form lets a repeated name silently
        // replace the earlier entry. Level state 0 is the locked face, 1 to 3 show that many
        // stars, and 4 is open with no stars.
        var drawers = new Dictionary<string, Drawer>(StringComparer.Ordinal)
        {
            [SpriteCatalog.Panel] = InterfaceArt.Panel,
            [SpriteCatalog.Button] = (c, w, h) => InterfaceArt.Button(c, w, h, ButtonLook.Normal),
            [SpriteCatalog.ButtonHover] = (c, w, h) => InterfaceArt.Button(c, w, h, ButtonLook.Hover),
            [SpriteCatalog.ButtonPressed] = (c, w, h) => InterfaceArt.Button(c, w, h, ButtonLook.Pressed),
            [SpriteCatalog.ButtonDisabled] = (c, w, h) => InterfaceArt.Button(c, w, h, ButtonLook.Disabled),
            [SpriteCatalog.ButtonRound] = (c, w, h) => InterfaceArt.RoundButton(c, w, h, ButtonLook.Round),
            [SpriteCatalog.StunButton] = InterfaceArt.StunButton,
            [SpriteCatalog.IconPlay] = Fitted(128, IconArt.Play),
            [SpriteCatalog.IconPause] = Fitted(128, IconArt.Pause),
            [SpriteCatalog.IconRetry] = Fitted(128, IconArt.Retry),
            [SpriteCatalog.IconHome] = Fitted(128, IconArt.Home),
            [SpriteCatalog.IconNext] = Fitted(128, c => IconArt.Next(c, pointsLeft: false)),
            [SpriteCatalog.IconNextLeft] = Fitted(128, c => IconArt.Next(c, pointsLeft: true)),
            [SpriteCatalog.IconSettings] = Fitted(128, IconArt.Settings),
            [SpriteCatalog.IconClose] = Fitted(128, IconArt.Close),
            [SpriteCatalog.SoundOn] = Fitted(128, IconArt.SoundOn),
            [SpriteCatalog.SoundOff] = Fitted(128, IconArt.SoundOff),
            [SpriteCatalog.Lock] = Fitted(128, IconArt.Lock),
            [SpriteCatalog.Hand] = Fitted(128, IconArt.Hand),
            [SpriteCatalog.LevelState0] = Fitted(128, c => RewardArt.LevelState(c, locked: true, stars: 0)),
            [SpriteCatalog.LevelState1] = Fitted(128, c => RewardArt.LevelState(c, locked: false, stars: 1)),
            [SpriteCatalog.LevelState2] = Fitted(128, c => RewardArt.LevelState(c, locked: false, stars: 2)),
            [SpriteCatalog.LevelState3] = Fitted(128, c => RewardArt.LevelState(c, locked: false, stars: 3)),
            [SpriteCatalog.LevelState4] = Fitted(128, c => RewardArt.LevelState(c, locked: false, stars: 0)),
            [SpriteCatalog.StarFilled] = Fitted(256, c => RewardArt.Star(c, filled: true)),
            [SpriteCatalog.StarEmpty] = Fitted(256, c => RewardArt.Star(c, filled: false)),
            [SpriteCatalog.Coin] = Fitted(128, RewardArt.Coin),
            [SpriteCatalog.BadgeX2] = (c, w, h) => RewardArt.Badge(c, w, h, 2),
            [SpriteCatalog.BadgeX3] = (c, w, h) => RewardArt.Badge(c, w, h, 3),
            [SpriteCatalog.BadgeX4] = (c, w, h) => RewardArt.Badge(c, w, h, 4),
            [SpriteCatalog.BadgeX5] = (c, w, h) => RewardArt.Badge(c, w, h, 5),
            [SpriteCatalog.FlagTr] = FlagArt.Turkey,
            [SpriteCatalog.FlagEn] = FlagArt.Britain,
            [SpriteCatalog.FlagSp] = FlagArt.Spain,
            [SpriteCatalog.FlagJp] = FlagArt.Japan,
            [SpriteCatalog.FlagAr] = FlagArt.Arabic,
            [SpriteCatalog.Portrait1] = Fitted(256, c => ModelPortrait.Draw(c, 1, new(0xFF, 0xE0, 0x8A), new(0xFF, 0xB3, 0x47))),
            [SpriteCatalog.Portrait2] = Fitted(256, c => ModelPortrait.Draw(c, 2, new(0xB4, 0xF0, 0xE8), new(0x3C, 0xB7, 0xC4))),
            [SpriteCatalog.Portrait3] = Fitted(256, c => ModelPortrait.Draw(c, 3, new(0xCC, 0xEA, 0xFF), new(0x6F, 0xB3, 0xF0))),
            [SpriteCatalog.Portrait4] = Fitted(256, c => ModelPortrait.Draw(c, 4, new(0xE6, 0xDC, 0xFF), new(0xA8, 0x90, 0xF0))),
            [SpriteCatalog.Portrait5] = Fitted(256, c => ModelPortrait.Draw(c, 5, new(0xFF, 0xDC, 0xEC), new(0xF4, 0x8F, 0xB8))),
            [SpriteCatalog.IconMarket] = Fitted(128, MarketArt.Stall),
            [SpriteCatalog.MarketInUse] = Fitted(128, MarketArt.InUse),
            [SpriteCatalog.MarketNotInUse] = Fitted(128, MarketArt.NotInUse),
            [SpriteCatalog.BackgroundHills] = BackgroundArt.Hills,
            [SpriteCatalog.BackgroundFarm] = BackgroundArt.Farm,
            [SpriteCatalog.BackgroundClouds] = BackgroundArt.CloudLayer,
            [SpriteCatalog.ShadowBlob] = EffectArt.ShadowBlob,
            [SpriteCatalog.ParticleSoft] = EffectArt.Soft,
            [SpriteCatalog.ParticleStar] = EffectArt.Star,
            [SpriteCatalog.ParticleConfetti] = EffectArt.Confetti,
            [SpriteCatalog.WarningDanger] = Fitted(128, WarningArt.Danger),
            [SpriteCatalog.WarningCrane] = Fitted(128, WarningArt.Crane),
        };
        int frames = SpriteCatalog.LoadingFrames.Count;
        for (int i = 0; i < frames; i++)
        {
            // The lambda runs long after the loop has ended and a for loop has one shared
            // variable, so capturing i would give every sprite the final value. With 3 frames, all
            // would be drawn as frame 3 instead of 0, 1 and 2.
            int frame = i;
            // Unlike the indexer entries above, Add throws if a frame's name is already in the
            // table.
            drawers.Add(SpriteCatalog.LoadingFrames[i], Fitted(128, c => LoadingArt.Chick(c, frame, frames)));
        }
        return drawers;
    }

    /// <summary>
    /// Draws <paramref name="sprite"/> at <paramref name="scale"/> times its catalogue size into a new
    /// premultiplied RGBA8888 bitmap with a transparent background; the caller owns the bitmap.
    /// </summary>
    public static SKBitmap Draw(SpriteSize sprite, float scale = 1f)
    {
        // This check and the next come before the bitmap is created, so a rejected call leaves
        // nothing to dispose.
        if (!Drawers.TryGetValue(sprite.Name, out var draw))
            throw new ArgumentException($"No drawing for sprite \"{sprite.Name}\".", nameof(sprite));
        // NaN fails every comparison, so the test against zero alone would let it through;
        // IsFinite stops it and infinity.
        if (!float.IsFinite(scale) || scale <= 0f)
            throw new ArgumentOutOfRangeException(nameof(scale), scale, "Scale must be a positive number.");
        // Rounds to whole pixels, with halves going to the even number: 101 units at scale 0.5 is
        // 50.5 and gives 50. The lower limit of 1 keeps a tiny scale from asking for an empty
        // bitmap.
        int width = Math.Max(1, (int)MathF.Round(sprite.Width * scale));
        int height = Math.Max(1, (int)MathF.Round(sprite.Height * scale));
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        // Uses the rounded pixel size, not the scale argument, so the art fills the bitmap
        // exactly. In the 101-unit example the factor is 50 / 101, about 0.495. The two axes are
        // rounded separately and may differ slightly.
        canvas.Scale(width / (float)sprite.Width, height / (float)sprite.Height);
        draw(canvas, sprite.Width, sprite.Height);
        // Completes the drawing before the bitmap is handed over; the canvas is disposed on
        // return, the bitmap is not.
        canvas.Flush();
        return bitmap;
    }

    /// <summary>Draws the catalogue sprite named <paramref name="name"/>.</summary>
    public static SKBitmap Draw(string name, float scale = 1f) => Draw(SpriteCatalog.Get(name), scale);

    // Art laid out on a fixed square, centred and scaled into whatever size the catalogue gives.
    private static Drawer Fitted(float design, Action<SKCanvas> draw) => (canvas, w, h) =>
    {
        // The smaller side decides the scale, which keeps the art's proportions. A 128-unit design
        // in a 200 by 100 sprite gets scale 0.78125, becomes 100 by 100 and is moved right by 50.
        float scale = Math.Min(w, h) / design;
        canvas.Save();
        // The offset is in the sprite's units, so it must be applied before the scale; after it,
        // the offset would be scaled too.
        canvas.Translate((w - design * scale) / 2, (h - design * scale) / 2);
        canvas.Scale(scale);
        draw(canvas);
        canvas.Restore();
    };
}
