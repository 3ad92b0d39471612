using System.Numerics;

namespace Barnrunner.Platform;

/// <summary>A solid contact as a contact call sees it: the other collider, its object and tag, and the contact normal.</summary>
public sealed class Collision
{
    /// <summary>The collider on the other side.</summary>
    public Collider Other { get; internal set; } = null!;

    public SceneObject OtherObject => Other.Object;
    public string OtherTag => Other.Object.Tag;

    /// <summary>Contact normal, pointing from the other collider towards this object.</summary>
    public Vector3 Normal { get; internal set; }
}
