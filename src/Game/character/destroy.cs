using Barnrunner.Platform;

namespace Barnrunner.Game;

// The puff templates name this component as it stands, lower case and all.
#pragma warning disable CS8981
/// <summary>Sits on a spawned puff and removes it two seconds of game time after it starts.</summary>
public sealed class destroy : Component
#pragma warning restore CS8981
{
    protected override void OnStart() => StartRoutine(DestroyFx());

    public IEnumerator<float> DestroyFx()
    {
        yield return 2f;
        Destroy(Object);
    }
}
