using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Barnrunner.Platform;

/// <summary>Hands every detected shape contact to the world: it notes trigger overlaps and evens out seams between boxes.</summary>
internal sealed class ContactFilter : INarrowPhaseFilter
{
    private readonly PhysicsWorld world;

    public ContactFilter(PhysicsWorld world) => this.world = world;

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration) =>
        world.OnNarrowPhase(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration);
}
