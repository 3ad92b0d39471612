using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>
/// The actions of a level's menu controls: pause and resume, retry, next level, main scene, quit,
/// and hiding the hand hint. A level holding it stands paused until its start control is used.
/// </summary>
public sealed class GameMenu : MenuActions
{
    public SceneObject? hand;

    protected override void OnCreate() => Time.TimeScale = 0f;

    /// <summary>Hides the active hand hint, if there is one.</summary>
    public void HandKapa()
    {
        hand = Engine.Scenes.FindWithTag(Tags.Hand);
        hand?.SetActive(false);
    }

    /// <summary>Loads this level again, with all run state fresh.</summary>
    public void TryGame() => Engine.Scenes.Load(Engine.Scenes.ActiveIndex);

    /// <summary>Loads the following scene index, unlocked or not; after the last scene, the main scene.</summary>
    public void NextLevel()
    {
        int next = Engine.Scenes.ActiveIndex + 1;
        // After the bonus course the road leads home, not into the sandbox.
        if (next <= MainMenu.BonusCourse && Engine.Scenes.Definition(next) != null) Engine.Scenes.Load(next);
        else GetMainMenu();
    }
}
