namespace Vellmoor.Game;

/// <summary>The run's card catalogue: every card's two records by number, and the pools that offers draw from.</summary>
sealed partial class DeckMgr : Node
{
    const int StonesPollution = 2, SlowBuildingsPollution = 16, DearCardsPollution = 19;
    const int RolledPriceLimit = 100;

    static readonly int[] ThreeStones = [22, 42, 62], FourStones = [13, 33, 53, 73];

    public List<CardInfo> List_CardDB { get; private set; } = [];
    public List<CardInfo> List_CardUpDB { get; private set; } = [];

    /// <summary>The quest cards in the deck. The piles keep it.</summary>
    public List<Card> List_QuestCard { get; } = [];

    /// <summary>A shooting or throwing unit has entered the field in this run.</summary>
    public bool m_UseGuardCheck { get; set; }

    IEnumerable<CardInfo> AllRecords => List_CardDB.Concat(List_CardUpDB);

    public static bool IsAnalyticsOn() => false;

    /// <summary>The catalogue's own record, upgraded from 1000 on. Copy it before changing it.</summary>
    public CardInfo Record(int number) => Record(CardNo.Base(number), CardNo.IsUpgraded(number));

    public CardInfo Record(int index, bool upgraded) => (upgraded ? List_CardUpDB : List_CardDB)[index];

    /// <summary>Lengthens the period of every building card made from now on by this percentage.</summary>
    public void AllBuildTimeDebuff(float value)
    {
        var factor = value * 0.01f + 1;
        foreach (var record in AllRecords.Where(record => record.Type == CardType.Build))
        {
            record.Effect_ValueC = (int)MathF.Round(factor * record.Effect_ValueC);
            if (record.Index == CardNo.PostGuard)
                record.Effect_ValueF *= factor;
        }
    }

    /// <summary>Raises the gold cost of every record by this percentage.</summary>
    public void AllCardCostIncreaseDebuff(int value)
    {
        var factor = value * 0.01f + 1;
        foreach (var record in AllRecords)
            record.MouseCost = Func.Ceil(factor * record.MouseCost);
    }

    /// <summary>Gives a base record its costs, price and values A to D back as the table has them.</summary>
    public void Reset_CardDB(int index)
    {
        var (record, row) = (List_CardDB[index], CardTable.Current.MakeRecord(index));
        (record.MouseCost, record.PopCost, record.Price) = (row.MouseCost, row.PopCost, row.Price);
        (record.Effect_ValueA, record.Effect_ValueB) = (row.Effect_ValueA, row.Effect_ValueB);
        (record.Effect_ValueC, record.Effect_ValueD) = (row.Effect_ValueC, row.Effect_ValueD);
    }

    protected override void SetUp()
    {
        App.Current.Window.FrameRate = Defines.TargetFrameRate;
        if (SaveData.Profile.AccelCheck)
            Time.Scale = Func.tweens.SaveTimeScale = Func.Instance.m_BasicTime = Defines.InGameAccelTime;
        if (Enum.IsDefined((Language)SaveData.Profile.LanguageIndex))
            Texts.Language = (Language)SaveData.Profile.LanguageIndex;
        GameMgr.Instance.SelectOfShowCardID = 0;
        GameMgr.Instance.SelectOfCard = null;
        MakeCardList();
        MakeUnlockCardList();
        MakeKindList();
    }

    protected override void FirstStep()
    {
        GameMgr._CurDeck.MakeCurDeck();
        if (GameMgr._WaveMgr.m_Pollution[StonesPollution] && !SaveData.Profile.CallGameData)
            ScatterStones();
        GameMgr._GroundTileMgr.MakeStartWall();
    }

    void MakeCardList()
    {
        List_CardDB = CardTable.Current.MakeRecords(upgraded: false);
        List_CardUpDB = CardTable.Current.MakeRecords(upgraded: true);
        var pollution = GameMgr._WaveMgr.m_Pollution;
        foreach (var record in AllRecords)
        {
            if (pollution[DearCardsPollution])
                record.MouseCost += (int)(record.MouseCost * 0.1f);
            if (pollution[SlowBuildingsPollution] && record.Type == CardType.Build)
                record.Effect_ValueC = (int)(record.Effect_ValueC * 1.2f);
            if (record.Price == 0 && record.Type != CardType.Disturb)
                record.Price = Rand.Range(0, RolledPriceLimit);
        }
    }

    static void ScatterStones()
    {
        var (left, right) = (GameMgr._GroundTileMgr.List_LTile, GameMgr._GroundTileMgr.List_RTile);
        var (sparse, dense) = Rand.OneIn(2) ? (right, left) : (left, right);
        foreach (var tile in ThreeStones.Select(at => sparse[at]).Concat(FourStones.Select(at => dense[at])))
            GameMgr._BuildingMgr.BuildDisturbStone(tile, upgrade: false);
    }
}
