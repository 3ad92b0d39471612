namespace Barnrunner.Platform;

/// <summary>One condition of a transition: a parameter, a test and, for ints, a threshold.</summary>
public readonly record struct AnimationCondition(string Parameter, ConditionMode Mode, int Threshold = 0);
