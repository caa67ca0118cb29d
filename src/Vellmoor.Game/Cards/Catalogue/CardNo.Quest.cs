namespace Vellmoor.Game;

// Quests, and the rewards that they turn into.
static partial class CardNo
{
    /// <summary>Earn gold.</summary>
    public const int QuestEarnGold = 769;
    /// <summary>Raise the tax.</summary>
    public const int QuestRaiseTax = 770;
    /// <summary>Gain product cards.</summary>
    public const int QuestGainProducts = 771;
    /// <summary>Gain army cards.</summary>
    public const int QuestGainArmy = 772;
    /// <summary>Have many units at once.</summary>
    public const int QuestFieldUnits = 773;
    /// <summary>Play army cards.</summary>
    public const int QuestPlayArmy = 774;
    /// <summary>Raise buildings a level.</summary>
    public const int QuestLevelBuildings = 775;
    /// <summary>Raise the maximum population.</summary>
    public const int QuestGrowPopulation = 776;
    /// <summary>Gain building cards.</summary>
    public const int QuestGainBuildings = 777;
    /// <summary>Gain administration cards.</summary>
    public const int QuestGainAdmin = 778;
    /// <summary>Play administration cards.</summary>
    public const int QuestPlayAdmin = 779;
    /// <summary>Raise the leader's level.</summary>
    public const int QuestLevelLeader = 780;
    /// <summary>Remove cards; may always be offered.</summary>
    public const int QuestRemoveCards = 781;
    /// <summary>In the hand, product cards pay a share of the gold.</summary>
    public const int RewardInterest = 782;
    /// <summary>In the hand, product cards pay a share of the tax.</summary>
    public const int RewardTaxShare = 783;
    /// <summary>In the hand, product cards advance labour.</summary>
    public const int RewardLabour = 784;
    /// <summary>In the hand, army cards have more attack.</summary>
    public const int RewardAttack = 785;
    /// <summary>In the hand, army cards have more HP.</summary>
    public const int RewardHP = 786;
    /// <summary>In the hand, army cards heal our units.</summary>
    public const int RewardHealing = 787;
    /// <summary>In the hand, buildings are built upgraded.</summary>
    public const int RewardUpgrade = 788;
    /// <summary>In the hand, building cards raise maximum population.</summary>
    public const int RewardPopulation = 789;
    /// <summary>In the hand, building cards are free.</summary>
    public const int RewardFreeBuildings = 790;
    /// <summary>In the hand, administration cards give extra draws.</summary>
    public const int RewardDraws = 791;
    /// <summary>In the hand, administration cards hurt every enemy.</summary>
    public const int RewardDamage = 792;
    /// <summary>In the hand, administration cards charge the hero ability.</summary>
    public const int RewardHeroCharge = 793;
    /// <summary>Calls an elite treasure ship.</summary>
    public const int RewardTreasureShip = 794;
}
