namespace Barnrunner.Game;

public static partial class TextKeys
{
    /// <summary>The frame-rate display and its switch on the settings panel.</summary>
    public static class FrameRate
    {
        public const string Current = "FrameRate.Current";
        public const string Lowest = "FrameRate.Lowest";
        public const string Highest = "FrameRate.Highest";
        public const string Setting = "FrameRate.Setting";
        public const string On = "FrameRate.On";
        public const string Off = "FrameRate.Off";
    }
}
