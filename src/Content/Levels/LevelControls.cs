using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>Hands the level's interface record to whoever plays it (the bot) through the run controller's object.</summary>
public sealed class LevelControls : Component
{
    public LevelInterface? Interface;
}
