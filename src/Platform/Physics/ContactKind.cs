namespace Barnrunner.Platform;

/// <summary>Which contact call a pair gets in a step.</summary>
internal enum ContactKind
{
    TriggerEntered,
    TriggerStaying,
    TriggerLeft,
    CollisionPersisting,
    CollisionEnded,
}
