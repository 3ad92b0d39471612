namespace Barnrunner.Game;

/// <summary>The values stored under "AdsValue": which reward the next rewarded advert grants. Any other value grants nothing.</summary>
public static class RewardKind
{
    public const int Gold = 1;
    public const int Trial = 2;
    public const int Multiplier = 3;

    /// <summary>Gold a kind-1 reward pays.</summary>
    public const int GoldReward = 200;

    /// <summary>The character number a trial controller holds before any trial button hands one over: no character has it.</summary>
    public const int NoCharacter = 0;
}
