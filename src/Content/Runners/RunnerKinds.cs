using Barnrunner.Game;

namespace Barnrunner.Content;

/// <summary>The runner table: a row per runner the levels can build.</summary>
public static class RunnerKinds
{
    /// <summary>The rooster in <paramref name="coat"/>; characters 4 and 5 run as the rooster in their own coat.</summary>
    public static RunnerKind Rooster(RoosterCoat coat) => new RunnerKind<Character, CarpısmaKontrolu, AyakTozu>
    {
        Name = "Rooster",
        JumpEvent = RunnerAnimation.JumpFonkEvent,
        Model = root => RoosterBuilder.Build(root, coat),
    };

    /// <summary>The skater (character 2), on a board that tilts with the ground.</summary>
    public static readonly RunnerKind Skater = new RunnerKind<CharacterSkate, CarpısmaKontroluSkate, AyakTozuSkate>
    {
        Name = "Skate",
        JumpEvent = RunnerAnimation.JumpFonkEventSkate,
        Model = SkaterModel.Build,
    };

    /// <summary>Can (character 3).</summary>
    public static readonly RunnerKind Can = new RunnerKind<CharacterCan, CarpısmaKontroluCan, FXScript>
    {
        Name = "Can",
        JumpEvent = RunnerAnimation.JumpFonkEventCan,
        Model = CanModel.Build,
    };

    /// <summary>The prince: no character number selects him; his own course builds him.</summary>
    public static readonly RunnerKind Prince = new RunnerKind<CharacterPrens, CarpısmaKontroluPrens, FXScriptPrens>
    {
        Name = "Prens",
        JumpEvent = RunnerAnimation.JumpFonkEventCan,
        Model = PrinceModel.Build,
    };

    /// <summary>Runners a course may name as its own (a "runner" line), whatever the character number says.</summary>
    private static readonly RunnerKind[] CourseRunners = [Prince];

    /// <summary>The names a "runner" line may give.</summary>
    public static IEnumerable<string> CourseRunnerNames => CourseRunners.Select(k => k.Name);

    /// <summary>The runner a course names as its own, or null for a name no course may use.</summary>
    public static RunnerKind? CourseRunner(string name) => Array.Find(CourseRunners, k => k.Name == name);

    /// <summary>The coat the rooster wears for character number <paramref name="n"/>.</summary>
    public static RoosterCoat CoatOf(int n) => n switch
    {
        4 => RoosterCoat.Golden,
        5 => RoosterCoat.Midnight,
        _ => RoosterCoat.Red,
    };
}
