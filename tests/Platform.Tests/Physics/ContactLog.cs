namespace Barnrunner.Platform.Tests.Physics;

/// <summary>Records every contact call it gets as "Call:other object's name", in order.</summary>
internal sealed class ContactLog : Component
{
    public List<string> Calls { get; } = new();

    /// <summary>Runs inside the trigger-entered call, after it is logged.</summary>
    public Action<Collider>? OnEnteredDo { get; set; }

    /// <summary>The normal of the last solid contact call.</summary>
    public System.Numerics.Vector3 LastNormal { get; private set; }

    public int Count(string call) => Calls.Count(c => c == call);

    protected internal override void OnTriggerEntered(Collider other)
    {
        Calls.Add("Entered:" + other.Object.Name);
        OnEnteredDo?.Invoke(other);
    }

    protected internal override void OnTriggerStaying(Collider other) => Calls.Add("Staying:" + other.Object.Name);
    protected internal override void OnTriggerLeft(Collider other) => Calls.Add("Left:" + other.Object.Name);
    protected internal override void OnCollisionPersisting(Collision collision)
    {
        Calls.Add("Persisting:" + collision.OtherObject.Name);
        LastNormal = collision.Normal;
    }

    protected internal override void OnCollisionEnded(Collision collision) => Calls.Add("Ended:" + collision.OtherObject.Name);
}
