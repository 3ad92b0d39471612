using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>
/// One row of the runner table: which controllers and dust spawner a runner carries, which clip
/// event its jump calls, its model and its course tunables. The rig builds every runner from a row.
/// </summary>
public abstract class RunnerKind
{
    /// <summary>Name of the runner object.</summary>
    public required string Name { get; init; }

    /// <summary>The operation the jump clip calls at take-off.</summary>
    public required string JumpEvent { get; init; }

    /// <summary>Builds the look under the runner object and puts its poser on it.</summary>
    public required Func<SceneObject, RunnerModel> Model { get; init; }

    /// <summary>Course speed; 322 is 6.44 units per second at the standard step.</summary>
    public float Speed { get; init; } = 322f;

    /// <summary>Units per second at the course speed and the standard step.</summary>
    public const float StandardPace = 322f * 0.02f;
    public float Jump { get; init; } = 9.5f;
    public float GravityScale { get; init; } = 2.35f;

    public float CapsuleRadius { get; init; } = 0.34f;
    public float StandingHeight { get; init; } = 1.35f;
    public float SlidingHeight { get; init; } = 0.72f;

    /// <summary>Height of the dizzy stars above the runner's origin.</summary>
    public float StarsHeight { get; init; } = 1.75f;

    /// <summary>Adds this runner's controller.</summary>
    public abstract RunnerController AddRunner(SceneObject root);

    /// <summary>Adds this runner's collision controller, wired to the body, the impact capsules and the hand hint.</summary>
    public abstract Component AddCollisions(SceneObject root, PhysicsBody body, SceneObject capsule1, SceneObject capsule2, SceneObject hand);

    /// <summary>Adds this runner's double-jump dust spawner.</summary>
    public abstract DustSpawner AddDust(SceneObject root);
}

/// <summary>A runner row naming its three component classes.</summary>
public sealed class RunnerKind<TRunner, TCollisions, TDust> : RunnerKind
    where TRunner : RunnerController, new()
    where TCollisions : CollisionControllerBase<TRunner>, new()
    where TDust : DustSpawner, new()
{
    public override RunnerController AddRunner(SceneObject root) => root.AddComponent<TRunner>();

    public override Component AddCollisions(SceneObject root, PhysicsBody body, SceneObject capsule1, SceneObject capsule2, SceneObject hand) =>
        root.AddComponent<TCollisions>(k =>
        {
            k.rigidbody1 = body;
            k.capsule1 = capsule1;
            k.capsule2 = capsule2;
            k.hand = hand;
        });

    public override DustSpawner AddDust(SceneObject root) => root.AddComponent<TDust>();
}
