namespace Barnrunner.Game;

public static partial class TextKeys
{
    /// <summary>The controls panel opened from the settings panel, and the names of keys with words for names.</summary>
    public static class Controls
    {
        public const string Open = "Controls.Open";
        public const string Title = "Controls.Title";
        public const string Keyboard = "Controls.Keyboard";
        public const string Gamepad = "Controls.Gamepad";
        public const string Jump = "Controls.Jump";
        public const string Slide = "Controls.Slide";
        public const string Recover = "Controls.Recover";
        public const string Pause = "Controls.Pause";
        public const string Reset = "Controls.Reset";
        public const string Hint = "Controls.Hint";
        public const string Press = "Controls.Press";
        public const string Bound = "Controls.Bound";
        public const string Cleared = "Controls.Cleared";
        public const string Taken = "Controls.Taken";
        public const string Reserved = "Controls.Reserved";
        public const string WrongDevice = "Controls.WrongDevice";
        public const string LastKey = "Controls.LastKey";
        public const string WasReset = "Controls.WasReset";
        public const string KeySpace = "Controls.KeySpace";
        public const string KeyEnter = "Controls.KeyEnter";

        /// <summary>The caption key of each action, in the order of <see cref="ControlBindings.Actions"/>.</summary>
        public static readonly string[] Actions = [Jump, Slide, Recover, Pause];
    }
}
