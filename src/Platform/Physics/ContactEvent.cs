namespace Barnrunner.Platform;

/// <summary>One contact call to make for a pair, listed before any is made so that handlers cannot disturb the list.</summary>
internal readonly record struct ContactEvent(ContactKind Kind, ContactPair Pair)
{
    public bool Ends => Kind is ContactKind.TriggerLeft or ContactKind.CollisionEnded;
}
