namespace Barnrunner.Content;

/// <summary>
/// Every sound clip the game plays, synthesised on demand: mono, 44100 Hz, peaks near 0.8, the
/// same samples on every call.
/// </summary>
public static partial class SoundCatalog
{
    public const int SampleRate = 44100;

    public const string Jump = "jump";
    public const string DoubleJump = "double_jump";
    public const string Crash = "crash";
    public const string Bale = "bale";
    public const string DizzyLoop = "dizzy_loop";
    public const string GoldPickup = "gold_pickup";
    public const string Death = "death";
    public const string Confetti = "confetti";
    public const string Fish = "fish";
    public const string Hay = "hay";
    public const string Finish = "finish";
    public const string ButtonClick = "button_click";
    public const string MusicLoop = "music_loop";
    public const string TrapSnap = "trap_snap";
    public const string CraneCreak = "crane_creak";

    public static readonly IReadOnlyList<string> All =
    [
        Jump, DoubleJump, Crash, Bale, DizzyLoop, GoldPickup, Death, Confetti, Fish, Hay, Finish,
        ButtonClick, MusicLoop, TrapSnap, CraneCreak,
    ];

    private const double Peak = 0.8;

    /// <summary>Whether the clip is meant to repeat seamlessly.</summary>
    public static bool IsLoop(string name) => name is DizzyLoop or MusicLoop;

    /// <summary>The samples of clip <paramref name="name"/>; throws for a name not in <see cref="All"/>.</summary>
    public static float[] Synthesize(string name)
    {
        ClipBuffer clip = name switch
        {
            Jump => SynthJump(),
            DoubleJump => SynthDoubleJump(),
            Crash => SynthCrash(),
            Bale => SynthBale(),
            DizzyLoop => SynthDizzyLoop(),
            GoldPickup => SynthGoldPickup(),
            Death => SynthDeath(),
            Confetti => SynthConfetti(),
            Fish => SynthFish(),
            Hay => SynthHay(),
            Finish => SynthFinish(),
            ButtonClick => SynthButtonClick(),
            MusicLoop => FarmTune.Render(),
            TrapSnap => SynthTrapSnap(),
            CraneCreak => SynthCraneCreak(),
            _ => throw new ArgumentException($"Unknown sound clip \"{name}\".", nameof(name)),
        };
        return clip.ToNormalized(Peak);
    }

    /// <summary>
    /// The length of clip <paramref name="name"/> in samples, known without making it: where nothing
    /// is heard, a one-shot lasts this long and is never made.
    /// </summary>
    public static int SampleCount(string name) => name switch
    {
        Jump => Samples(0.22),
        DoubleJump => Samples(0.45),
        Crash => Samples(0.5),
        Bale => Samples(0.4),
        Hay => Samples(0.5),
        DizzyLoop => Samples(1.2),
        GoldPickup => Samples(0.45),
        Death => Samples(0.9),
        Confetti => Samples(1.0),
        Fish => Samples(0.7),
        TrapSnap => Samples(0.45),
        CraneCreak => Samples(0.9),
        Finish => Samples(1.4),
        ButtonClick => Samples(0.1),
        MusicLoop => FarmTune.SampleCount,
        _ => throw new ArgumentException($"Unknown sound clip \"{name}\".", nameof(name)),
    };

    /// <summary>Seconds to whole samples.</summary>
    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);
}
