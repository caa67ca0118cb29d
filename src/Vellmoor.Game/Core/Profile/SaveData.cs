namespace Vellmoor.Game;

/// <summary>Holds the profile for as long as the program runs. Change <see cref="m_SaveData"/>, then <see cref="Save"/>.</summary>
sealed partial class SaveData
{
    public const string Version = "1.0.7401_1";
    public const int m_SkinIdx = 2;

    LeaderKind leaderIndex;
    bool leaderCheck;

    public static SaveData Instance => App.Current.Singleton<SaveData>();

    /// <summary>Short for <c>Instance.m_SaveData</c>.</summary>
    public static VellmoorData Profile => Instance.m_SaveData;

    /// <summary>The leader of the current run.</summary>
    public static LeaderKind LeaderIndex { get => Instance.leaderIndex; set => Instance.leaderIndex = value; }

    /// <summary>The title scene has started or continued a run since the program began.</summary>
    public static bool LeaderCheck { get => Instance.leaderCheck; set => Instance.leaderCheck = value; }

    public VellmoorData m_SaveData { get; } = new() { LoadLanguageIndex = (int)App.Current.Platform.SystemLanguage };
    public string m_PlatformPath { get; } = App.Current.DataRoot;

    /// <summary>A saved run is being restored: effects stay silent and the deck is not shuffled.</summary>
    public bool IsGameLoading { get; set; }

    public void Save() { } // PENDING: the profile file

    public void SaveBackUp() { } // PENDING: the backup copy

    public void SaveFileInit() => m_SaveData.Init(); // PENDING: the profile file

    public void SaveGameRecord(bool upload) { } // PENDING: the record of a finished game
}
