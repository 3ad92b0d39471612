/*
 * Holds the names of the game's sprites as compile-time constants and pairs each with a pixel size
 * in one table. Callers pass a constant around and turn it into a size through the two lookup
 * methods, which read a dictionary built once from that table when the class is initialised. The
 * two ordered lists pick out level pictures and loading frames by position, so their order carries
 * meaning. Nothing changes after initialisation, and a sprite is known to the lookups only if it
 * has a row in the table.
 */
namespace Barnrunner.Content;

/// <summary>
/// Every sprite the game draws at start-up, by name and pixel size. The desktop shell renders
/// them; the game refers to them only through these names.
/// </summary>
public static class SpriteCatalog
{
    // Interface
    public const string Panel = "panel";
    /// <summary>
    /// Inside this class the bare name Button means this string, not the platform's button type.
    /// The normal, hover, pressed and disabled pictures share one size, 256 by 96.
    /// </summary>
    public const string Button = "button";
    public const string ButtonHover = "button_hover";
    public const string ButtonPressed = "button_pressed";
    public const string ButtonDisabled = "button_disabled";
    public const string ButtonRound = "button_round";
    public const string IconPlay = "icon_play";
    public const string IconPause = "icon_pause";
    public const string IconRetry = "icon_retry";
    public const string IconHome = "icon_home";
    public const string IconNext = "icon_next";
    /// <summary>The next arrow pointing left, the way a right-to-left reader goes on.</summary>
    public const string IconNextLeft = "icon_next_left";
    public const string IconSettings = "icon_settings";
    public const string IconClose = "icon_close";
    public const string SoundOn = "sound_on";
    public const string SoundOff = "sound_off";
    public const string Lock = "lock";
    public const string Hand = "hand";
    public const string StunButton = "stun_button";

    // Rewards
    public const string LevelState0 = "level_state_0";
    /// <summary>
    /// The digit matches the position in LevelStates. CampaignPilot turns a button's picture back
    /// into a state by that position and passes over a level showing 3.
    /// </summary>
    public const string LevelState1 = "level_state_1";
    public const string LevelState2 = "level_state_2";
    public const string LevelState3 = "level_state_3";
    public const string LevelState4 = "level_state_4";
    /// <summary>
    /// HouseAdvertOverlay swaps this picture with StarEmpty on the same image as its advert plays,
    /// at 0.8, 2.1 and 3.4 seconds; both are 256 by 256.
    /// </summary>
    public const string StarFilled = "star_filled";
    public const string StarEmpty = "star_empty";
    public const string Coin = "coin";
    public const string BadgeX2 = "badge_x2";
    public const string BadgeX3 = "badge_x3";
    public const string BadgeX4 = "badge_x4";
    public const string BadgeX5 = "badge_x5";

    // Language flags, named by the language file they stand for
    public const string FlagTr = "flag_tr";
    public const string FlagEn = "flag_en";
    public const string FlagSp = "flag_sp";
    public const string FlagJp = "flag_jp";
    public const string FlagAr = "flag_ar";

    // Loading animation
    public const string Loading0 = "loading_0";
    /// <summary>
    /// The digit alone does not set when a frame plays; its place in LoadingFrames does.
    /// </summary>
    public const string Loading1 = "loading_1";
    public const string Loading2 = "loading_2";
    public const string Loading3 = "loading_3";
    public const string Loading4 = "loading_4";
    public const string Loading5 = "loading_5";
    public const string Loading6 = "loading_6";
    public const string Loading7 = "loading_7";

    // Market portraits, numbered like the characters
    public const string Portrait1 = "portrait_1";
    /// <summary>
    /// The overlay's parade lists the five portraits one by one, so a sixth added here would not
    /// join it by itself.
    /// </summary>
    public const string Portrait2 = "portrait_2";
    public const string Portrait3 = "portrait_3";
    public const string Portrait4 = "portrait_4";
    public const string Portrait5 = "portrait_5";

    // Market
    public const string IconMarket = "icon_market";
    public const string MarketInUse = "market_in_use";
    public const string MarketNotInUse = "market_not_in_use";

    // Parallax layers, tileable left to right
    public const string BackgroundHills = "bg_hills";
    /// <summary>
    /// HouseAdvertOverlay adds this layer after the hills, both filling the same frame. The two
    /// share a size, 2048 by 512, while the clouds are half as high.
    /// </summary>
    public const string BackgroundFarm = "bg_farm";
    public const string BackgroundClouds = "bg_clouds";

    // Effects
    public const string ShadowBlob = "shadow_blob";
    public const string ParticleSoft = "particle_soft";
    public const string ParticleStar = "particle_star";
    public const string ParticleConfetti = "particle_confetti";

    // Signs before the hazards that end a run
    public const string WarningDanger = "warning_danger";
    public const string WarningCrane = "warning_crane";

    /// <summary>Level button images indexed by level state (0 locked, 1 to 3 stars, 4 open).</summary>
    public static readonly IReadOnlyList<string> LevelStates =
        [LevelState0, LevelState1, LevelState2, LevelState3, LevelState4];

    /// <summary>Loading animation frames in playing order.</summary>
    public static readonly IReadOnlyList<string> LoadingFrames =
        [Loading0, Loading1, Loading2, Loading3, Loading4, Loading5, Loading6, Loading7];

    /// <summary>
    /// Side in pixels of the square icons, and also the width of the 128 by 96 badges, so changing
    /// it alters the badges' proportions. The shadow and the warning signs write 128 out themselves
    /// and would not follow.
    /// </summary>
    private const int Icon = 128;

    /// <summary>
    /// A new constant needs a row here as well: without one the name still compiles, but TryGet
    /// returns false and Get throws. This field must stay above ByName, because static initialisers
    /// run in textual order and BuildIndex would otherwise find All still null.
    /// </summary>
    public static readonly IReadOnlyList<SpriteSize> All =
    [
        new(Panel, 512, 384),
        new(Button, 256, 96),
        new(ButtonHover, 256, 96),
        new(ButtonPressed, 256, 96),
        new(ButtonDisabled, 256, 96),
        new(ButtonRound, Icon, Icon),
        new(IconPlay, Icon, Icon),
        new(IconPause, Icon, Icon),
        new(IconRetry, Icon, Icon),
        new(IconHome, Icon, Icon),
        new(IconNext, Icon, Icon),
        new(IconNextLeft, Icon, Icon),
        new(IconSettings, Icon, Icon),
        new(IconClose, Icon, Icon),
        new(SoundOn, Icon, Icon),
        new(SoundOff, Icon, Icon),
        new(Lock, Icon, Icon),
        new(Hand, Icon, Icon),
        new(StunButton, 256, 256),
        new(LevelState0, Icon, Icon),
        new(LevelState1, Icon, Icon),
        new(LevelState2, Icon, Icon),
        new(LevelState3, Icon, Icon),
        new(LevelState4, Icon, Icon),
        new(StarFilled, 256, 256),
        new(StarEmpty, 256, 256),
        new(Coin, Icon, Icon),
        new(BadgeX2, Icon, 96),
        new(BadgeX3, Icon, 96),
        new(BadgeX4, Icon, 96),
        new(BadgeX5, Icon, 96),
        new(FlagTr, 96, 64),
        new(FlagEn, 96, 64),
        new(FlagSp, 96, 64),
        new(FlagJp, 96, 64),
        new(FlagAr, 96, 64),
        new(Loading0, Icon, Icon),
        new(Loading1, Icon, Icon),
        new(Loading2, Icon, Icon),
        new(Loading3, Icon, Icon),
        new(Loading4, Icon, Icon),
        new(Loading5, Icon, Icon),
        new(Loading6, Icon, Icon),
        new(Loading7, Icon, Icon),
        new(Portrait1, 256, 256),
        new(Portrait2, 256, 256),
        new(Portrait3, 256, 256),
        new(Portrait4, 256, 256),
        new(Portrait5, 256, 256),
        new(IconMarket, Icon, Icon),
        new(MarketInUse, Icon, Icon),
        new(MarketNotInUse, Icon, Icon),
        new(BackgroundHills, 2048, 512),
        new(BackgroundFarm, 2048, 512),
        new(BackgroundClouds, 2048, 256),
        new(ShadowBlob, 128, 64),
        new(ParticleSoft, 32, 32),
        new(ParticleStar, 32, 32),
        new(ParticleConfetti, 16, 8),
        new(WarningDanger, 128, 128),
        new(WarningCrane, 128, 128),
    ];

    /// <summary>
    /// A miss in TryGet leaves the default SpriteSize, with a null name and zero width and height,
    /// so check the result before using it. A null name throws in both lookups instead of counting
    /// as a miss.
    /// </summary>
    private static readonly Dictionary<string, SpriteSize> ByName = BuildIndex();

    /// <summary>Looks a sprite up by name.</summary>
    public static bool TryGet(string name, out SpriteSize sprite) => ByName.TryGetValue(name, out sprite);

    /// <summary>The sprite of that name; throws for a name the catalogue does not hold.</summary>
    public static SpriteSize Get(string name) =>
        ByName.TryGetValue(name, out var sprite)
            ? sprite
            : throw new ArgumentException($"Unknown sprite \"{name}\".", nameof(name));

    /// <summary>
    /// Runs once, during class initialisation, so an exception here surfaces as a
    /// TypeInitializationException at the first use of a static field or method. The name constants
    /// keep working, since the compiler copies their values into the callers.
    /// </summary>
    private static Dictionary<string, SpriteSize> BuildIndex()
    {
        // Sized for the whole table so it need not grow while filling. Ordinal comparison makes
        // names case-sensitive: "coin" is found, "Coin" is not.
        var index = new Dictionary<string, SpriteSize>(All.Count, StringComparer.Ordinal);
        // Add throws on a repeated name, where assigning through the indexer would silently let
        // the later size win. Two rows for "coin" therefore stop initialisation.
        foreach (var sprite in All)
            index.Add(sprite.Name, sprite);
        return index;
    }
}
