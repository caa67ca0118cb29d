namespace Vellmoor.Game;

/// <summary>
/// The root of a saved run. In this record and all that it holds, the names of classes and fields and the order of the
/// fields are part of the file.
/// </summary>
sealed partial class GameData
{
    public string Version = "";
    public float m_Time;
    public string Date = "";
    public int Map, LeaderIndex, PollutionLevel;
    public bool ExtendEnable;
    public float RepairPlusTime;
    public int DropPhaseNum, GoldValue, TaxFixValue, HuntFixValue;
    public float OnceDrawCoolTime;
    public bool IsDrawActive;
    public float DrawCoolTime;
    public int PopMaxNum, SumPopValue, PopCurNum, WinLeader, HeroLevel, HeroPlusLevel;
    public float Hero_SaveTime, Hero_CoolTime, Hero_OnceCoolTime;
    public bool Hero_IsOn;
    public int BeforeCardType, PlusDraw, ThiefValue;
    public List<AdvisorData> List_AdvisorIndex = [];
    public List<WallData> List_Wall = [];
    public List<BuildingData> List_Building = [];
    public List<CardData> List_Card_Show = [], List_Card_Cur = [], List_Card_Drop = [];
    public List<SlotData> List_SlotData = [];
    public List<MeadowData> List_MeadowData = [];
    public List<StoneData> List_DisturbStone = [];
    public List<UnitData> List_UnitData = [];
    public RandEventData Data_RandEvent = new();
    public FixEventData Data_FixEvent = new();
    public NightData Data_Night = new();
    public WaveData Data_Wave = new();
    public List<BoxData> List_Box = [];
    public NPC_Data? Npc_Data;
    public MerchantData Merchant_Data = new();

    /// <summary>The card whose drop phase is pending.</summary>
    public CardData? TargetCardInfo;

    /// <summary>
    /// The seconds that cards and advisors have added to the next redraw's cooldown while none was running; 0 while one
    /// runs, whose remainder <see cref="OnceDrawCoolTime"/> holds. That field keeps what an earlier save wrote while no
    /// cooldown runs, so it cannot say this. A run saved before it was kept has 0 here.
    /// </summary>
    public float NextDrawCoolTime;

    /// <summary>The stock that a Transshipment's discards gave up, which waits for the next stock card played.</summary>
    public int Admin729Num;

    /// <summary>The notoriety that the discards of a pending ransom have brought so far.</summary>
    public int Product720Value_2;

    /// <summary>What the costs of a pending Calculation's discards have come to so far.</summary>
    public int CalculationValue;

    /// <summary>How many times over the card whose drop phase is pending was used; 0 in a run saved before it was kept.</summary>
    public int DropPhaseUses;

    /// <summary>The number of the card played last, beside its type; 0 in a run saved before it was kept.</summary>
    public int BeforeCardIndex;
}
