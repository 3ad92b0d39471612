using System.Numerics;

namespace Barnrunner.Platform;

/// <summary>
/// A solid contact as a contact call sees it: the other collider, its object and tag, the contact
/// normal and point. The world reuses one instance per contact and side: read it during the call,
/// do not keep it.
/// </summary>
public sealed class Collision
{
    /// <summary>The collider on the other side.</summary>
    public Collider Other { get; internal set; } = null!;

    public SceneObject OtherObject => Other.Object;
    public string OtherTag => Other.Object.Tag;

    /// <summary>Contact normal, pointing from the other collider towards this object.</summary>
    public Vector3 Normal { get; internal set; }

    /// <summary>A point of the contact in world space.</summary>
    public Vector3 Point { get; internal set; }

    internal void Set(Vector3 normal, Vector3 point)
    {
        Normal = normal;
        Point = point;
    }
}
