namespace Vellmoor.Game;

/// <summary>Everything kept between runs. The names and the order of the fields are the file format.</summary>
sealed partial class VellmoorData
{
    public const int HighestPollution = 20;

    /// <summary>
    /// The longest profile file that is read; a longer one is refused unread. Some thousands of games fit with all their
    /// cards and buildings, and the game keeps within it by letting the oldest games forget theirs (<see cref="FitInFile"/>).
    /// </summary>
    public const int LargestFile = 16 << 20;

    /// <summary>
    /// What one game can leave at its end, well above what play reaches, and all of it together far within
    /// <see cref="LargestFile"/>; a record with more is damaged.
    /// </summary>
    public const int MostCards = 5_000, MostBuildings = 500, MostAdvisors = 200, LongestText = 1_000;

    /// <summary>The <see cref="SelectLeaderIndex"/> that leaves the leader to chance.</summary>
    public const int RandomLeader = 6;

    const int EnemyKinds = 100, LeaderSlots = 20, UnlockSteps = 80, Achievements = 50, HotKeys = 30, CardLocks = 10;

    public string? GameID;

    /// <summary>Always null: the saved run has a file of its own.</summary>
    public GameData? GameSaveData;

    public int SelectLeaderIndex;
    public bool TutorialSkip;
    public bool TutoTog = true;
    public bool NightTog;

    /// <summary>The map theme chosen last; -1 is a random one.</summary>
    public int MapSelectSave = -1;

    public int LevelSelectSave = 1;
    public float AllSoundVolume = 1;
    public float BgmVolume = 1;
    public float SfxVolume = 1;
    public bool FullScreen;
    public bool VSync = true;
    public bool HPLook = true;
    public bool CardNumLook;
    public int ResolutionIndex;

    /// <summary>The <see cref="Language"/> in force.</summary>
    public int LanguageIndex;

    /// <summary>The language chosen in the options; the title scene puts it in force when it starts.</summary>
    public int LoadLanguageIndex;

    public bool AccelCheck;
    public bool CardFixCheck;
    public bool CloudInput;

    /// <summary>The battle view's zoom that the player last chose, 1 to 3; 0 until one is chosen.</summary>
    public int ZoomLevel;

    /// <summary>Where the battle view looked when the run was last saved or left, in world units; 0 is the City Hall.</summary>
    public float RunViewX;

    /// <summary>The next game scene continues the saved run.</summary>
    public bool CallGameData;

    public bool Review;

    /// <summary>By enemy kind; true until it has been met.</summary>
    public bool[] EnemyLock = Locked(EnemyKinds);

    public int ClearWaveNum;

    /// <summary>Experience by leader.</summary>
    public int[] Score = new int[LeaderSlots];

    public bool[] Lock_Leader = Locked(LeaderSlots);

    /// <summary>By leader × 10 + leader level; true until that level's cards are unlocked.</summary>
    public bool[] Lock_LeaderCard = Locked(UnlockSteps);

    public int[] Level_Hero = new int[LeaderSlots];

    /// <summary>True until the achievement is earned.</summary>
    public bool[] AchievmentLock = Locked(Achievements);

    public Key[] HotKey = KeysEndingIn(Key.P);
    public bool[] CardLock = new bool[CardLocks];
    public int m_PollutionLevel;
    public int m_PollutionMax;

    /// <summary>The finished games, oldest first.</summary>
    public List<GameRecord> List_GameRecord = [];

    /// <summary>Forgets all progress. Settings, key bindings, the name and the pollution levels stay.</summary>
    public void Init()
    {
        List_GameRecord.Clear();
        ClearWaveNum = 0;
        foreach (var locks in new[] { EnemyLock, Lock_Leader, Lock_LeaderCard, AchievmentLock })
            Array.Fill(locks, true);
        Array.Clear(Score);
        Array.Clear(Level_Hero);
        Array.Clear(CardLock);
    }

    static bool[] Locked(int count) => [.. Enumerable.Repeat(true, count)];

    static Key[] KeysEndingIn(Key last)
    {
        Key[] keys = [Key.A, Key.D, Key.Q, Key.E, Key.W, Key.Space, Key.R, Key.Tab, last];
        Array.Resize(ref keys, HotKeys);
        return keys;
    }
}
