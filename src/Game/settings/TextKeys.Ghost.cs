namespace Barnrunner.Game;

public static partial class TextKeys
{
    /// <summary>The settings switch for the ghost of a level's best run.</summary>
    public static class Ghost
    {
        public const string On = "Ghost.On";
        public const string Off = "Ghost.Off";
    }
}
