using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>The menu buttons the main menu and a level's menu share: back to the main scene, pause, resume and quit.</summary>
public abstract class MenuActions : Component
{
    /// <summary>Name of the main scene in the scene list.</summary>
    public const string MainScene = "AnaSahne";

    /// <summary>Loads the main scene, replacing the current one.</summary>
    public void GetMainMenu() => Engine.Scenes.Load(MainScene);

    /// <summary>Stops game time; the physics step length stays as it is.</summary>
    public void SetGameStatePause() => Time.TimeScale = 0f;

    /// <summary>Runs game time again at its normal pace.</summary>
    public void SetGameStateStart() => Time.TimeScale = 1f;

    public void QuitGame()
    {
        Log.Info("Quit");
        Engine.Quit();
    }
}
