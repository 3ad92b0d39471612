namespace Barnrunner.Game;

public static partial class TextKeys
{
    /// <summary>The character market of the main scene; the purchase prompts' questions are fixed texts, not keys.</summary>
    public static class Market
    {
        public const string Title = "Market.Title";
        public const string InUse = "Market.InUse";
        public const string Owned = "Market.Owned";
        public const string Locked = "Market.Locked";
        public const string Select = "Market.Select";
        public const string Buy = "Market.Buy";
        public const string Confirm = "Market.Confirm";
        public const string BuyQuestion = "Market.BuyQuestion";
        public const string NotEnoughGold = "Market.NotEnoughGold";
        public const string Bought = "Market.Bought";
    }
}
