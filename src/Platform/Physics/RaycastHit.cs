using System.Numerics;

namespace Barnrunner.Platform;

/// <summary>The result of a ray cast; <see cref="Hit"/> is false when nothing was within reach.</summary>
public struct RaycastHit
{
    public bool Hit;
    public Collider? Collider;
    public SceneObject? Object => Collider?.Object;
    public string? Tag => Collider?.Object.Tag;
    public Vector3 Point;
    public Vector3 Normal;
    public float Distance;
}
