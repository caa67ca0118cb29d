namespace Vellmoor.Game;

// The names and the order of the fields in this file are the profile's format.

/// <summary>One finished game.</summary>
sealed class GameRecord
{
    /// <summary>The leader. Readers take 10 off a value of 10 or more.</summary>
    public int PlayerNum;

    public int WaveNum;
    public float PlayTime;
    public int Score;
    public int Gold;
    public int CurPop;
    public int MaxPop;

    /// <summary>The run was won, or it ended in the endless mode.</summary>
    public bool Clear;

    /// <summary>The score has been sent to the leaderboard.</summary>
    public bool Upload;

    public bool Beta;
    public int GameLevel = -1;
    public int PollutionLevel;
    public int Map = -1;
    public int Year, Month, Day, Hour, Minute, Second;
    public List<CardRecord> List_Card = [];
    public List<BuildRecord> List_Building = [];
    public List<int> List_Advisor = [];
}

/// <summary>A card's play record.</summary>
struct CardRecord
{
    public int ATT_Index;
    public int ATT_Delete;
    public int ATT_Play;
    public bool ATT_Upgrade;
    public int QuestNum;
    public int RewardNum;
    public bool QuestClear;
    public int QuestMulValue;
}

/// <summary>A building that stood when its game ended.</summary>
sealed class BuildRecord
{
    public string? Name;
    public int Level;
    public int Gold;

    /// <summary>Set at level 1; any other level has <see cref="DescriptUpgrade"/> instead.</summary>
    public string? Description;

    public string? DescriptUpgrade;
    public int Index;
    public int BuildWave;
    public int LevelUpWave;

    /// <summary>For how many seconds it stood.</summary>
    public int ActiveTime;

    public int ActiveNum;
}
