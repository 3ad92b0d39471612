using System.Numerics;

namespace Barnrunner.Platform.Tests.Physics;

/// <summary>Small course pieces and bodies for physics tests.</summary>
internal static class PhysicsFixture
{
    /// <summary>A static box 1 unit deep whose top face is at <paramref name="top"/>, centred on <paramref name="x"/>.</summary>
    public static SceneObject Ground(Scene s, string name, float x, float width = 4f, float top = 0f)
    {
        var o = s.CreateObject(name, new Vector3(x, top - 0.5f, 0));
        o.AddComponent<BoxCollider>(c => c.Size = new Vector3(width, 1f, 2f));
        return o;
    }

    /// <summary>A runner-like body: upright capsule with its feet at the object's position, no friction, no engine gravity.</summary>
    public static SceneObject Runner(Scene s, Vector3 feet, string name = "runner")
    {
        var o = s.CreateObject(name, feet, "Player");
        o.AddComponent<PhysicsBody>(b => { b.LockRotation = true; b.UseGravity = false; });
        o.AddComponent<CapsuleCollider>(c => { c.Radius = 0.3f; c.Height = 1.2f; c.Center = new Vector3(0, 0.6f, 0); c.Friction = 0f; });
        return o;
    }

    /// <summary>A static trigger box.</summary>
    public static SceneObject TriggerBox(Scene s, string name, Vector3 position, Vector3 size)
    {
        var o = s.CreateObject(name, position);
        o.AddComponent<BoxCollider>(c => { c.Size = size; c.IsTrigger = true; });
        return o;
    }

    /// <summary>Runs frames until <paramref name="done"/> holds (at most <paramref name="maxFrames"/>).</summary>
    public static void RunUntil(this Engine engine, Func<bool> done, int maxFrames = 2000)
    {
        for (int i = 0; i < maxFrames && !done(); i++) engine.RunFrame(TestGame.Frame);
    }
}
