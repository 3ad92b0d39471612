using System.Numerics;

namespace Barnrunner.Platform;

/// <summary>Draws one lit primitive at the object's transform, offset and sized in the object's space.</summary>
public sealed class MeshRenderer : Component
{
    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Box;
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Size of the primitive in the object's space (before the object's scale).</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Offset of the primitive's centre from the object's origin.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>Extra rotation of the primitive inside the object.</summary>
    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    /// <summary>Whether the renderer puts a soft blob shadow on the ground below it.</summary>
    public bool CastsShadow { get; set; }

    /// <summary>The primitive's model matrix in world space.</summary>
    public Matrix4x4 WorldMatrix =>
        Matrix4x4.CreateScale(Size) * Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Offset) * Object.LocalToWorld;
}
