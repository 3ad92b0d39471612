namespace Barnrunner.Game;

/// <summary>
/// What sets one runner controller apart from the others. The defaults are the rooster's; a
/// variant states only the rows in which it differs.
/// </summary>
public sealed record RunnerTraits
{
    /// <summary>The rooster, whose behaviour the other runners vary.</summary>
    public static readonly RunnerTraits Rooster = new();

    /// <summary>Can: no drive from jumps or slides, cooler counters, quieter stun, slower recovery that ends every routine.</summary>
    public static readonly RunnerTraits Can = new()
    {
        JumpDrivesForward = false,
        SlideDrivesForward = false,
        SlideEndOnlyInSlideCont = true,
        DoubleCounterCoolsDown = true,
        NormalJumpNeedsFlag = false,
        IdleSlideNeedsState = true,
        UpkeepResetsJumpTriggers = true,
        EdgeGivesDoubleJump = false,
        LandingProbeSkipsEngel = false,
        TouchGroundProbe = 0.2f,
        DizzyVolume = null,
        RecoveryControlDelay = 0.6f,
        RecoveryDriveDelay = 0.4f,
        RecoveryStopsRoutines = true,
    };

    /// <summary>The prince: as Can, but the crane passes him by, his edge probe is longer and his recovery stops nothing.</summary>
    public static readonly RunnerTraits Prince = Can with { CraneKills = false, EdgeProbe = 2.0f, RecoveryStopsRoutines = false };

    /// <summary>The skater: as the prince's recovery, but the crane kills and a bale leaves the source at 20 (the audio layer clamps it).</summary>
    public static readonly RunnerTraits Skater = Can with { RecoveryStopsRoutines = false, BaleVolume = 20f };

    /// <summary>The jump clip's take-off turns the forward drive on.</summary>
    public bool JumpDrivesForward { get; init; } = true;

    /// <summary>Starting a slide turns the forward drive on.</summary>
    public bool SlideDrivesForward { get; init; } = true;

    /// <summary>The slide's end event only acts while the runner is in "SlideCont".</summary>
    public bool SlideEndOnlyInSlideCont { get; init; }

    /// <summary>A grounded step resets the double-jump counter only once it is above 30, like the normal one.</summary>
    public bool DoubleCounterCoolsDown { get; init; }

    /// <summary>A normal-jump request sets "JumpTrigger" only while <c>normalJump</c> is true.</summary>
    public bool NormalJumpNeedsFlag { get; init; } = true;

    /// <summary>A swipe down in "Idle" needs the in-play flag too.</summary>
    public bool IdleSlideNeedsState { get; init; }

    /// <summary>Entering a "Vinc" volume stuns and kills the runner.</summary>
    public bool CraneKills { get; init; } = true;

    /// <summary>The state upkeep also resets the jump triggers that the rooster leaves set.</summary>
    public bool UpkeepResetsJumpTriggers { get; init; }

    /// <summary>Probe length in "Running" below which the runner counts as having run off an edge.</summary>
    public float EdgeProbe { get; init; } = 1.4f;

    /// <summary>Running off an edge leaves a double jump ready (<c>doubleJumpTrue</c>).</summary>
    public bool EdgeGivesDoubleJump { get; init; } = true;

    /// <summary>In "JumpFinish1" ground tagged "engel" does not count for the landing probe.</summary>
    public bool LandingProbeSkipsEngel { get; init; } = true;

    /// <summary>Probe length in "JumpTouchGround".</summary>
    public float TouchGroundProbe { get; init; } = 0.1f;

    /// <summary>Volume of the main source for the dizzy loop; null leaves it as it is.</summary>
    public float? DizzyVolume { get; init; } = 0.7f;

    /// <summary>Volume of the main source right after the bale sound; null leaves it as it is.</summary>
    public float? BaleVolume { get; init; }

    /// <summary>Seconds from the recovery button until the runner accepts swipes again.</summary>
    public float RecoveryControlDelay { get; init; } = 0.2f;

    /// <summary>Seconds from then until the runner runs again.</summary>
    public float RecoveryDriveDelay { get; init; } = 0.7f;

    /// <summary>The end of the recovery stops every routine of the runner controller.</summary>
    public bool RecoveryStopsRoutines { get; init; }
}
