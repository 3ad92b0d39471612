using System.Reflection;
using Barnrunner.Platform;

namespace Barnrunner.Game.Tests.course;

/// <summary>
/// An engine whose scene list is the main scene 0 and levels 1..N, each level built as a small
/// course: camera with follower, three inactive runners tagged "Player", the run controller, the
/// finish with its end panel, the hand hint and the two interface panels.
/// </summary>
internal sealed class LevelFixture
{
    public const float Frame = 1f / 60f;

    private static readonly MethodInfo triggerEntered =
        typeof(Component).GetMethod("OnTriggerEntered", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public LevelFixture(int levels = 12, Action<Level>? extra = null)
    {
        Engine.Scenes.Add(new SceneDefinition(GameMenu.MainScene, _ => { }));
        for (int i = 1; i <= levels; i++)
            Engine.Scenes.Add(new SceneDefinition("Level" + i, s =>
            {
                Level = new Level(s);
                extra?.Invoke(Level);
            }));
    }

    public Engine Engine { get; } = new();
    public PreferenceStore Prefs => Engine.Prefs;
    public Level Level { get; private set; } = null!;

    /// <summary>Builds scene <paramref name="index"/> and runs its first, timeless frame so every start call has run.</summary>
    public Level Play(int index)
    {
        Engine.Scenes.LoadNow(index);
        Engine.RunFrame(0f);
        return Level;
    }

    /// <summary>Runs exactly <paramref name="steps"/> physics steps at time scale 1, one per frame.</summary>
    public void Steps(int steps)
    {
        for (int i = 0; i < steps; i++) Engine.RunFrame(Engine.Time.PhysicsStep);
    }

    /// <summary>Advances game time by <paramref name="seconds"/> in frames of a quarter second (exact in binary) and a remainder.</summary>
    public void Seconds(double seconds)
    {
        double target = Engine.Time.Now + seconds;
        while (target - Engine.Time.Now >= 0.25) Engine.RunFrame(0.25f);
        float rest = (float)(target - Engine.Time.Now);
        if (rest > 0) Engine.RunFrame(rest);
    }

    /// <summary>Delivers a trigger entry to a volume, as the physics step does.</summary>
    public static void Enter(Component volume, Collider other) => triggerEntered.Invoke(volume, [other]);
}
