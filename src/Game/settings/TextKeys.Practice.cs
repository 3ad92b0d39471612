namespace Barnrunner.Game;

public static partial class TextKeys
{
    /// <summary>Practice: the level select's switch and the mark on a practice run.</summary>
    public static class Practice
    {
        public const string Off = "Practice.Off";
        public const string On = "Practice.On";
        public const string Mark = "Practice.Mark";
    }
}
