namespace Vellmoor.Game;

// What the player holds, as a saved run keeps it.

sealed partial class CardData
{
    public int Index;
    public bool Upgrade, OneUse;
    public int ValueA, ValueB, ValueC, ValueD, ValueE, ValueG, ValueH, ValueI, ValueJ, ValueK, SumValueK, PopCost;
    public int PlusAtk, PlusHP, EternalAtk, EternalHP, Discount, FixDiscount, MouseCost;
    public int TypeSkill, CantDrop, ToolTipCardNum;
    public bool AlchemistCheck, IsMaintenanceOn;

    /// <summary>The card was laid away, and is free when it is next drawn. A run saved before it was kept has false here.</summary>
    public bool LaidAway;
}

sealed partial class SlotData
{
    public const int NoTile = -999;

    public int CardIndex;

    /// <summary>The seconds left.</summary>
    public float SumTime;
    public bool Upgrade;
    public List<int> List_TileIndex = [];
    public int WallTileIndex = NoTile, BuildTileIndex = NoTile;
    public int ValueH, Gold, ToolTipCard;

    /// <summary>
    /// The population that the slot holds. Read back only for a ransom, whose slot has no card to take it from; a run
    /// saved before it was kept has 0 here, and no ransom slot.
    /// </summary>
    public int PopCost;

    /// <summary>
    /// The charges that later plays have left to a Rebate, a Cloning or a Counterfeit. A run saved before they were kept
    /// has 0 here, and its slots come back with all of theirs.
    /// </summary>
    public int Charges;

    /// <summary>
    /// The slot card's <c>Effect_ValueA</c>, which earlier plays may have raised (a Trade Route) and later ones count up
    /// (a Lookout). A run saved before it was kept has 0 here, and its slots take their card's.
    /// </summary>
    public int ValueA;
}

sealed partial class AdvisorData
{
    public int Index, Value;
    public bool GrayScale;

    /// <summary>
    /// How far the advisor's timed routine had gone towards its next step, in seconds. A run saved before it was kept
    /// has 0 here, and its advisors start their steps afresh.
    /// </summary>
    public float StepTime;
}

sealed partial class MerchantData
{
    public const int Offers = 8;

    /// <summary>0 away, 1 on his way, 2 at his stall.</summary>
    public int MerchantState;
    public int[] All_CardIndex = new int[Offers];
    public int Type_RandomCard, SpecialNum, SpecialCardIndex;
    public bool Reroll;
    public bool[] SellCheck = new bool[Offers];
    public float Var_Time;

    /// <summary>
    /// The side of the City Hall, 1 or -1, where the walking merchant keeps his stall. A run saved before it was kept
    /// has 0 here, and his side follows from his wares as it did then. So does a visit saved while he was on his way,
    /// before his wares were kept then too: he brings a new lot.
    /// </summary>
    public int StallSide;
}
