using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>A tutorial volume before a prompt: takes the rooster's controls away, so the move is made at the prompt.</summary>
public sealed class TutoScriptCubeKapa : Component
{
    /// <summary>The rooster runner object (carries <see cref="Character"/>).</summary>
    public SceneObject? Rooster;

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Tag != Tags.Player) return;
        var character = Rooster?.GetComponent<Character>();
        if (character != null) character.state = false;
    }
}
