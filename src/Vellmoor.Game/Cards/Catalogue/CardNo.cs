namespace Vellmoor.Game;

/// <summary>The number of every card, which is also its row in the card table.</summary>
static partial class CardNo
{
    /// <summary>The numbers run from 0 up to, not including, this.</summary>
    public const int Count = 795;

    /// <summary>Not a card: the kind of the building at the centre.</summary>
    public const int CityHall = 999;

    /// <summary>Wherever a card is made from a number, this much more asks for its upgraded form.</summary>
    public const int UpgradeOffset = 1000;

    /// <summary>A cleared quest turns into the card that is this much further on.</summary>
    public const int QuestRewardOffset = RewardInterest - QuestEarnGold;

    public static int Upgraded(int number, bool upgraded = true) => upgraded ? Base(number) + UpgradeOffset : number;

    public static bool IsUpgraded(int number) => number >= UpgradeOffset;

    public static int Base(int number) => IsUpgraded(number) ? number - UpgradeOffset : number;
}
