/*
 * Holds animation state and parameter names as constants, each value equal to its identifier.
 * RunnerAnimationGraph and RoosterPoser take their identically named constants from
 * RunnerAnimation, so changing a value here does not rename theirs.
 */
namespace Barnrunner.Content;

/// <summary>The state and parameter names every runner's animation graph offers.</summary>
public static class RunnerStates
{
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

    public const string RunBool = "RunBool";
    public const string RunBool2 = "RunBool2";
    /// <summary>
    /// In the graph, the parameter of this name moves a runner to the fall at 2 and to the landing
    /// at 3.
    /// </summary>
    public const string JumpInt = "JumpInt";
    public const string JumpTrigger = "JumpTrigger";
    public const string DJumpTrigger = "DJumpTrigger";
    public const string SlideTrigger = "SlideTrigger";
    public const string ImpactTrigger = "ImpactTrigger";
    public const string IdleTrig = "IdleTrig";
}
