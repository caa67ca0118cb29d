namespace Vellmoor.Game;

/// <summary>The hub: how managers reach each other, and the little state that they share. It outlives scenes.</summary>
sealed partial class GameMgr
{
    /// <summary>The time scale while a card is held.</summary>
    public const float BulletTime = 0.2f;

    const int CorIDCount = 1000;

    int CorID;

    public static GameMgr Instance => App.Current.Singleton<GameMgr>();

    /// <summary>The id of the hand card that is hovered or held; 0 when there is none.</summary>
    public int SelectOfShowCardID { get; set; }

    /// <summary>The hand card that is hovered or held.</summary>
    public Card? SelectOfCard { get; set; }

    /// <summary>Off while a modal flow runs; the HUD's buttons then do nothing.</summary>
    public bool UI_Interaction { get; set; } = true;

    public string Str_PollutionTitle { get; set; } = "";
    public string Str_PollutionDescript { get; set; } = "";

    /// <summary>The number of the card played last, as it was played.</summary>
    public int m_BeforeCardIndex { get; set; }
    public CardType m_BeforeCardType { get; set; }

    /// <summary>Slows time while a card is held. A stopped clock stays stopped.</summary>
    public static void BulletTimeSet(bool on)
    {
        if (Time.Scale != 0)
            Time.Scale = on ? BulletTime : Func.tweens.SaveTimeScale;
    }

    /// <summary>The next id for a card routine: 0 to 999, round and round.</summary>
    public int GetCorID()
    {
        CorID %= CorIDCount;
        return CorID++;
    }
}
