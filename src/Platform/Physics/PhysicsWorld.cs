using System.Numerics;

namespace Barnrunner.Platform;

/// <summary>
/// The rigid-body world of the engine. Steps bodies and delivers contact calls inside the step;
/// answers ray casts. (Placeholder until the simulation lands.)
/// </summary>
public sealed class PhysicsWorld
{
    private readonly Engine engine;

    internal PhysicsWorld(Engine engine) => this.engine = engine;

    /// <summary>Gravity for bodies that use it.</summary>
    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>
    /// Casts a ray of at most <paramref name="maxDistance"/> along <paramref name="direction"/>;
    /// colliders on <see cref="Layers.IgnoreRaycast"/>, triggers, and colliders that contain the
    /// origin are skipped.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        _ = engine;
        return false;
    }

    internal void Step(float dt) { }

    internal void SceneUnloaded() { }
}
