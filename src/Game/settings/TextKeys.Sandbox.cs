/*
 * Holds the sandbox scene's two keys, resolved through the same table as the others.
 */
namespace Barnrunner.Game;

public static partial class TextKeys
{
    /// <summary>The prototype mover's sandbox scene.</summary>
    public static class Sandbox
    {
        public const string Title = "Sandbox.Title";
        public const string Hint = "Sandbox.Hint";
    }
}
