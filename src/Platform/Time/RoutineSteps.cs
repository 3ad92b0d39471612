namespace Barnrunner.Platform;

/// <summary>
/// A timed routine written as numbered steps, for routines started again and again in a run: a
/// component keeps one delegate and each start costs nothing. Step 0 runs at once; each step returns
/// its wait in game seconds before the next, or <see cref="TimedRoutine.Finished"/> to end.
/// <paramref name="value"/> is the number the routine was started with.
/// </summary>
public delegate float RoutineSteps(int step, int value);
