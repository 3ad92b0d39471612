namespace Barnrunner.Content;

/// <summary>Where a recorded runner stood at one moment of its run, and how it was posed.</summary>
/// <param name="Time">Seconds on the level's clock.</param>
/// <param name="State">The animation state, as its place in the runner catalogue's state list.</param>
/// <param name="StateTime">Seconds spent in that state.</param>
/// <param name="VerticalSpeed">Rising (positive) or falling speed, which some poses lean with.</param>
public readonly record struct GhostSample(float Time, float X, float Y, int State, float StateTime, float VerticalSpeed);
