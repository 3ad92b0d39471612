using System.Numerics;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>Models are built from lit primitives: one call adds one of them to an object.</summary>
public static class MeshPart
{
    public static MeshRenderer Add(SceneObject on, PrimitiveShape shape, Rgba color, Vector3 size, Vector3 offset = default,
        Quaternion? rotation = null, bool shadow = false) =>
        on.AddComponent<MeshRenderer>(m =>
        {
            m.Shape = shape;
            m.Color = color;
            m.Size = size;
            m.Offset = offset;
            m.Rotation = rotation ?? Quaternion.Identity;
            m.CastsShadow = shadow;
        });

    /// <summary>A rotation about z by degrees.</summary>
    public static Quaternion RotZ(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
}
