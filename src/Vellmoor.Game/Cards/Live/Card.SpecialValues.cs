using static Vellmoor.Game.GameMgr;

namespace Vellmoor.Game;

// The values that follow the state of the run. They are written into the card's own record, for its text to show and
// its effect to read. Products are single precision and go left to right: the roundings depend on it.
sealed partial class Card
{
    const float PerCent = 0.01f;
    const int VintageLimit = 99999;

    int A { get => m_Info.Effect_ValueA; set => m_Info.Effect_ValueA = value; }
    int B { get => m_Info.Effect_ValueB; set => m_Info.Effect_ValueB = value; }
    int C { get => m_Info.Effect_ValueC; set => m_Info.Effect_ValueC = value; }
    int D { get => m_Info.Effect_ValueD; set => m_Info.Effect_ValueD = value; }
    int E => m_Info.Effect_ValueE;
    int G { get => m_Info.Effect_ValueG; set => m_Info.Effect_ValueG = value; }
    int H { get => m_Info.Effect_ValueH; set => m_Info.Effect_ValueH = value; }
    int J { get => m_Info.Effect_ValueJ; set => m_Info.Effect_ValueJ = value; }
    int Notoriety { get => m_Info.Sum_ValueK; set => m_Info.Sum_ValueK = value; }

    CardInfo Listed => _DeckMgr.Record(Index, m_Info.Upgrade);
    int VintageWorth => Math.Min(H == 0 ? A : H, VintageLimit);
    int SkillBonus => E + G + _AdminMgr.GetAdmin507Value() + _AdminMgr.GetResearcherValue();

    static List<Card> Hand => _CurDeck.ShowCardList;

    /// <summary>
    /// The hand with this card in it, for the texts that count it "this one included": a card shown in the draw pile or
    /// in a list to choose from counts itself as it would once drawn, and so reads what it will pay when played.
    /// </summary>
    IEnumerable<Card> HandWithThis => Hand.Contains(this) ? Hand : Hand.Append(this);
    static List<Card> DrawPile => _CurDeck.CurCardList;
    static List<Building> Buildings => _BuildingMgr.List_Building;
    static List<Wall> Walls => _BuildingMgr.List_Wall;
    static int Gold => _GoldUI.m_GoldValue;
    static int Bounty => _GoldUI.GetHuntValue();
    static int Soldiers => _PoolMgr.List_OurUnit.Count;
    static int GhostWalls => Walls.Count(wall => wall.IsGhost());
    static float NightBonus => _NightmareEvent.m_Ad_Bd_Buff ? _NightmareEvent.m_Ad_Bd_BuffValue : 0;

    /// <summary>Works the values out and shows the text anew.</summary>
    public void CardUpdate()
    {
        SpecialValueCheck();
        DescriptUpdate();
    }

    public void SpecialValueCheck()
    {
        m_Info.MouseCost = Listed.MouseCost;
        if (Type != CardType.Quest && m_Info.Has(ToolTip.Labor))
            C = LabourSeconds();
        if (Type == CardType.Build)
            WorkOutBuilding();
        else if (Type == CardType.Admin)
            WorkOutAdmin();
        else if (Index is CardNo.SoulTrade or CardNo.SoulLevy)
            B = H * A;
        H = Tally() ?? H;
    }

    static int InDeck(CardType type) => _CurDeck.GetTypeNum(type);

    /// <summary>What multiplies an attack skill, from a base share.</summary>
    static float Amplified(float share, float advisors = 0) =>
        share + _AdminMgr.GetAmpValue() + _BuildingMgr.GetListPerValue(_BuildingMgr.List_Agit) + advisors + NightBonus;

    static float SkillFactor() => Amplified(1, InDeck(CardType.Admin) * Advisor.Assassin2.Fraction);

    static bool IsForeign(Building building) => building.m_CardInfo.LeaderIndex is var leader
        && leader != CardInfo.AnyLeader && leader != CardInfo.LeaderIndexOf(SaveData.LeaderIndex);

    /// <summary>Value H of the cards that count something.</summary>
    int? Tally() => Index switch
    {
        CardNo.HandTax or CardNo.CardThrow => A * HandWithThis.Count(),
        CardNo.Cheese => A * HandWithThis.Count(card => card.Index == Index),
        CardNo.Stocktaking => A * DrawPile.Count,
        CardNo.TaxHoliday or CardNo.Pension => _GoldUI.GetCurTaxValue() * A,
        CardNo.Clearance => (int)(A * PerCent * Hand.Where(card => card != this).Sum(card => card.m_CurCost)),
        CardNo.Vintage => VintageWorth,
        CardNo.Turnover => A * (DrawPile.Count + _DropDeck.DropCardList.Count),
        CardNo.LeanArmy or CardNo.QuestFieldUnits => Soldiers,
        CardNo.IdleHands => Math.Max(_PopUI.GetCurPopNum() * A, 0),
        CardNo.Parade => InDeck(CardType.Army) * A,
        CardNo.PeltSale or CardNo.HuntTower => Func.Ceil(Bounty * B * PerCent),
        CardNo.SecretLedgers => A * (Buildings.Count(building => building.IsGhost() && !building.m_Stop) + GhostWalls),
        CardNo.GhostTown => A * (Buildings.Count(building => building.IsGhost()) + GhostWalls),
        CardNo.PropertyTax => A * (Walls.Count + Buildings.Count(building => !building.m_Destroy)),
        CardNo.LandRent => _ProductMgr.m_Product414Value * A,
        CardNo.Exhibition => A * (Buildings.Count + Walls.Count),
        CardNo.SellPlans => A * InDeck(CardType.Build),
        CardNo.Patent => A * Hand.Count(card => card.m_CantDrop > 0),
        CardNo.Publication => A * InDeck(CardType.Admin),
        CardNo.RobotShow => A * Hand.Count(card => IsRobotIndex(card.Index)),
        CardNo.RobotNetwork => A * _CurDeck.Piles.Count(card => IsRobotIndex(card.Index)),
        CardNo.Recycling => A * DrawPile.Count(card => card.Type == CardType.Disturb),
        CardNo.ScrapRain => _CurDeck.Piles.Count(card => card.Index == CardNo.Scrap) * A,
        CardNo.Congregation => Soldiers * A,
        CardNo.SoulAuction => A * Hand.Where(card => DeckMgr.IsSoulCard(card.Index)).Sum(card => card.H),
        CardNo.ForeignTrade => A * Buildings.Count(IsForeign),
        CardNo.FireSale => A * Hand.Where(card => IsNumUseCard(card.Index)).Sum(card => card.J),
        CardNo.Cargo => J * A,
        CardNo.Demurrage => A * _CurDeck.text_num,
        CardNo.Nobless => Func.Ceil(D * Gold * PerCent),
        CardNo.MerchantGuard => D * DrawPile.Count,
        CardNo.MonsterHunter => Math.Min(Bounty * D, Limit),
        CardNo.Shooter => J * D,
        CardNo.Commander => D * _AllCardView.GetAllOnlyNum(CardType.Army),
        CardNo.Pirate2 => Func.Ceil(Notoriety * D * PerCent),
        CardNo.Bard => InDeck(CardType.Quest) * D,
        CardNo.PredatorM => CostShare,
        CardNo.GoldTower or CardNo.RewardInterest or CardNo.Assassination or CardNo.GoldNeedles =>
            Func.Ceil(Gold * A * PerCent),
        CardNo.Fortress => InDeck(CardType.Army),
        CardNo.Museum => _CurDeck.GetDiffrenceNum() * A,
        CardNo.RewardTaxShare => Func.Ceil(_GoldUI.m_ShowTaxValue * A * PerCent),
        CardNo.Infamy => InfamyDamage(Amplified(1), SkillBonus),
        CardNo.Execution => Func.Ceil(Func.Ceil(Amplified(1) * (Listed.Effect_ValueB + SkillBonus)) * PerCent * A),
        CardNo.GoldenSpear => Func.Ceil((Amplified(1) + E) * _GoldUI.m_ShowTaxValue),
        CardNo.TrickAttack => TrickDamage(Amplified(1)),
        _ => null,
    };

    /// <summary>
    /// Value H of the cards that work it out from themselves alone. A face that reads no run (the title's books, the
    /// unlock screen, a companion) shows these, with no multiplier or bonus and the card alone in the hand; elsewhere
    /// the values of the run take their place.
    /// </summary>
    int? OwnTally() => Index switch
    {
        CardNo.HandTax or CardNo.CardThrow or CardNo.Cheese => A,
        CardNo.Vintage => VintageWorth,
        CardNo.Cargo => J * A,
        CardNo.Shooter => J * D,
        CardNo.Infamy => InfamyDamage(1, E + G),
        CardNo.PredatorM => CostShare,
        CardNo.TrickAttack => TrickDamage(1),
        _ => null,
    };

    int InfamyDamage(float multiplier, int bonus) => Func.Ceil(multiplier * (A + Notoriety * B + bonus));

    /// <summary>The damage left once each gold of the card's cost has taken its share; never below 0.</summary>
    int TrickDamage(float multiplier) => Func.Ceil((multiplier + E) * Math.Max(A - B * m_CurCost, 0));

    /// <summary>The HP that the cost of the card takes off, as a negative number.</summary>
    int CostShare => -(D * m_CurCost);

    int LabourSeconds()
    {
        var seconds = Listed.Effect_ValueC;
        if (_BuildingMgr.List_WorkShop.Count > 0)
            seconds = Math.Max(seconds - _BuildingMgr.m_WorkShopValue, 0);
        return Reduced(seconds, Advisor.NodongMan);
    }

    void WorkOutBuilding()
    {
        var strength = Listed.Effect_ValueA + m_Info.Effect_ValueI;
        if (Index == CardNo.Wall)
        {
            A = strength;
        }
        else if (DeckMgr.IsAtkBuildCard(Index))
        {
            var galleries = _BuildingMgr.GetListPerValue(_BuildingMgr.List_ShootingGallery);
            A = Func.Ceil((1 + galleries + Advisor.Tactician.Fraction + NightBonus + E * PerCent) * strength);
        }
        if (C != 0 && G != 0)
        {
            var share = 1 - G * PerCent;
            C = Func.Ceil((share < 0 ? PerCent : share) * Listed.Effect_ValueC);
        }
        if (Index == CardNo.Vault)
            G = B = Func.Ceil(A * PerCent * Gold);
    }

    void WorkOutAdmin()
    {
        if (Index == CardNo.Calculation && C == 0)
            RollCalculation();
        else if (Index == CardNo.SoulMending)
            C = Func.Ceil(H * A * PerCent);
        A = SkillDamage() ?? A;
    }

    /// <summary>Value A of the administration cards that strike.</summary>
    int? SkillDamage() => Index switch
    {
        CardNo.Infamy => null,
        CardNo.MentalBreak => Func.Ceil(Amplified(1) * (Func.Ceil(H * B * PerCent) + SkillBonus)),
        CardNo.Execution => Bounty,
        CardNo.OldSoulBlast => Func.Ceil(Amplified(C * PerCent) * H),
        CardNo.OldSoulWallStrike => Func.Ceil(Amplified(D * PerCent) * H),
        CardNo.VoodooDoll => Func.Ceil(H * B * PerCent),
        CardNo.SoulBlast => Strike(Func.Ceil(H * C * PerCent)),
        CardNo.CursorStrike when Advisor.BladeWorks.IsOwned => Strike(Listed.Effect_ValueA + Advisor.BladeWorks.ValueA),
        _ when DeckMgr.IsAtkSkillCard(Index, EffectType.A) || DeckMgr.IsAtkSkillCard(Index, EffectType.AH) =>
            Strike(Listed.Effect_ValueA),
        _ => null,
    };

    int Strike(int damage) => Func.Ceil(SkillFactor() * (damage + SkillBonus));

    void RollCalculation()
    {
        var target = Rand.Range(G, H);
        (C, D) = (Func.Ceil(target * 0.9f), Func.Ceil(target * 1.1f));
    }
}
