namespace Barnrunner.Platform;

/// <summary>A condition that tests a parameter slot.</summary>
internal readonly record struct CompiledCondition(int Slot, ConditionMode Mode, int Threshold);
