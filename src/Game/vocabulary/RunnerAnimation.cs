namespace Barnrunner.Game;

/// <summary>
/// The animation contract every runner's graph offers: the states the code tests on layer 0, the
/// parameters it sets and the clip events the clips call. Graph builders, controllers and tests
/// use these names only.
/// </summary>
public static class RunnerAnimation
{
    // States.
    public const string Running = "Running";
    public const string JumpBegin = "JumpBegin";
    public const string JumpInAir = "JumpInAir";
    public const string JumpFinish1 = "JumpFinish1";
    public const string JumpTouchGround = "JumpTouchGround";
    public const string DoubleJump = "DoubleJump";
    public const string SlideBegin = "SlideBegin";
    public const string SlideCont = "SlideCont";
    public const string Idle = "Idle";
    public const string Impact = "Impact";

    /// <summary>Every state above, in a fixed order (recorded runs store a state as its place here).</summary>
    public static readonly string[] States = [Running, JumpBegin, JumpInAir, JumpFinish1, JumpTouchGround, DoubleJump, SlideBegin, SlideCont, Idle, Impact];

    // Parameters.
    public const string RunBool = "RunBool";
    public const string RunBool2 = "RunBool2";
    public const string JumpInt = "JumpInt";
    public const string JumpTrigger = "JumpTrigger";
    public const string DJumpTrigger = "DJumpTrigger";
    public const string SlideTrigger = "SlideTrigger";
    public const string ImpactTrigger = "ImpactTrigger";
    public const string IdleTrig = "IdleTrig";

    // Clip events: operations the clips call on the runner's components.
    /// <summary>The rooster's jump take-off.</summary>
    public const string JumpFonkEvent = "JumpFonkEvent";
    /// <summary>Can's and the prince's jump take-off.</summary>
    public const string JumpFonkEventCan = "JumpFonkEventCan";
    /// <summary>The skater's jump take-off.</summary>
    public const string JumpFonkEventSkate = "JumpFonkEventSkate";
    public const string DoubleJumpFonk = "DoubleJumpFonk";
    public const string RunFonkWithSlip = "RunFonkWithSlip";
    public const string SlipEndFonk = "SlipEndFonk";
    /// <summary>The double jump's dust, on the runner's dust component.</summary>
    public const string SecondJumpFxEvent = "SecondJumpFxEvent";
    /// <summary>Switches the slide capsules off, on the collision controller.</summary>
    public const string CollisionKapat = "CollisionKapat";
    public const string CollisionGetir = "CollisionGetir";
}
