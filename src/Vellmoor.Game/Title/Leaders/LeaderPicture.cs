namespace Vellmoor.Game;

/// <summary>The leaders' portraits, which the leader choice, the statistics and the result screen share.</summary>
static class LeaderPicture
{
    public const int RandomBox = VellmoorData.RandomLeader;

    /// <summary>The leader that a game record names; a value of 10 or more marks an endless run and loses 10.</summary>
    public static int FromRecord(int playerNum) => playerNum > 9 ? playerNum - 10 : playerNum;

    /// <summary>The portrait of a leader, or the dice of the random box. The Builder's is "Architect".</summary>
    public static string PathOf(int box) => box switch
    {
        0 => "GameScene/UI/Illust_Merchant",
        1 => "GameScene/UI/Illust_General",
        2 => "GameScene/UI/Illust_Architect",
        3 => "GameScene/UI/Illust_Scientist",
        4 => "GameScene/UI/Illust_Magician",
        5 => "GameScene/UI/Illust_Navigator",
        _ => "TitleScene/UI/UI_Dice",
    };

    /// <summary>The emblem of what a leader's starting advisor does, drawn to sit beside the ability's icon.</summary>
    public static string PassiveIconOf(LeaderKind leader) => $"TitleScene/UI/UI_Passive_{leader}";

    public static bool IsLeader(int box) => box is >= 0 and < RandomBox;
}
