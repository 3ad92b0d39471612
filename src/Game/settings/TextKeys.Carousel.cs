/*
 * Holds the carousel's keys as compile-time constants; the class prefix in each value keeps
 * Carousel.Locked apart from Menu.Locked and Market.Locked in the one shared table.
 */
namespace Barnrunner.Game;

public static partial class TextKeys
{
    /// <summary>The character carousel of the main scene: who runs.</summary>
    public static class Carousel
    {
        public const string Title = "Carousel.Title";
        public const string Hint = "Carousel.Hint";
        public const string Runs = "Carousel.Runs";
        public const string Choose = "Carousel.Choose";
        public const string Locked = "Carousel.Locked";
        /// <summary>
        /// The name keys count from 1, not 0.
        /// </summary>
        public const string Name1 = "Carousel.Name1";
        public const string Name2 = "Carousel.Name2";
        public const string Name3 = "Carousel.Name3";
        public const string Name4 = "Carousel.Name4";
        public const string Name5 = "Carousel.Name5";
    }
}
