using System.Numerics;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>
/// Fills the scene's pools of frequent effects while the level loads: each copy is spawned and
/// put straight back, so the first pick-ups of a run reuse copies instead of making them.
/// </summary>
public sealed class EffectPoolWarmer : Component
{
    /// <summary>Far below the course, where a copy that is spawned and put back is never seen.</summary>
    private static readonly Vector3 OutOfSight = new(0, -1000, 0);

    public ObjectTemplate[] Templates = [];

    protected override void OnCreate()
    {
        foreach (var template in Templates)
            for (int i = 0; i < template.PoolSize; i++)
                Destroy(Spawn(template, OutOfSight, Quaternion.Identity));
    }
}
