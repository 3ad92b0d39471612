/*
 * Names the advert texts by keys that Verbora matches case-sensitively in the current language's
 * table, so a changed value must change in all five language files too.
 */
namespace Barnrunner.Game;

public static partial class TextKeys
{
    /// <summary>Rewarded adverts: the house advert's overlay and the buttons that open it.</summary>
    public static class Ads
    {
        /// <summary>
        /// A key without a loaded line logs an error, and Verbora.Text returns empty.
        /// </summary>
        public const string Badge = "Ads.Badge";
        public const string PaysGold = "Ads.PaysGold";
        public const string PaysTrial = "Ads.PaysTrial";
        public const string PaysMultiplier = "Ads.PaysMultiplier";
        public const string PaysNothing = "Ads.PaysNothing";
        public const string Showcase = "Ads.Showcase";
        public const string Close = "Ads.Close";
        public const string WatchForGold = "Ads.WatchForGold";
        public const string WatchToTry = "Ads.WatchToTry";
        public const string WatchToMultiply = "Ads.WatchToMultiply";
    }
}
