namespace Vellmoor.Game;

// Cards that change the other cards of the hand, or burn them for something else.
sealed partial class AdminMgr
{
    static readonly Clip ThrowSound = Sfx.CardThrowTransform;

    Effect[] HandChangeCards =>
    [
        new(CardNo.CardThrow, OnUnit(ThrowTheHand)),
        new(CardNo.Calibration, Calibrate, Sfx.CalibrationSpell),
        new(CardNo.Alchemy, Transmute, Sfx.AlchemyShuffle),
        new(CardNo.Overclock, Overclock, Sfx.OverclockPower),
        new(CardNo.Reassembly, Reassemble, Sfx.ReassemblyTransform),
        new(CardNo.Battery, ChargeUpgrades, Sfx.BatteryJunk),
        new(CardNo.SoulSharing, ShareSouls, Sfx.SoulSharingSpell),
        new(CardNo.Kidnapping, Kidnap, Sfx.KidnappingShuffle),
        new(CardNo.TreasureMap, FollowTheMap, Sfx.TreasureMapPage),
    ];

    /// <summary>Strikes the unit for A for every card in the hand, this one too, and throws the rest of the hand away.</summary>
    static void ThrowTheHand(AdminPlay play, GameUnit unit)
    {
        ThrowSound.Play();
        var count = Hand.Count;
        var damage = play.A * count;
        if (damage <= 0 || unit.IsDead)
            return;
        PoolMgr.Pool<ThrowCardEffect>().GetNextObj().EffectActive(unit.Position, count);
        Deck.AllCardDrop(play.Card);
        unit.SetHP(-damage);
    }

    /// <summary>The hand's attack skills deal A more for each use, until they are discarded.</summary>
    static void Calibrate(AdminPlay play)
    {
        foreach (var card in OtherHandCards(play).Where(IsAttackSkill))
        {
            card.m_Info.Effect_ValueG += play.A * play.Uses;
            card.CardUpdate();
            card.Mark(CardSkillType.Reinforce);
        }
    }

    /// <summary>Every other card of the hand becomes a random card, upgraded if it was, and loses its bonuses.</summary>
    static void Transmute(AdminPlay play)
    {
        var catalogue = GameMgr._DeckMgr;
        foreach (var card in OtherHandCards(play))
        {
            catalogue.List_QuestCard.Remove(card);
            var number = catalogue.GetRandomIndex();
            card.m_AlchemistChange = true;
            (card.m_PlusAtk, card.m_PlusHP, card.m_EternalAtk, card.m_EternalHp) = (0, 0, 0, 0);
            if (card.m_Info.Upgrade)
                card.SetUpgradeInfo(catalogue.Record(number, true));
            else
                card.SetInfo(catalogue.Record(number, false));
            card.Mark(CardSkillType.Change);
        }
    }

    /// <summary>
    /// The whole hand goes; for C seconds our robots run B % and hit A % harder for each card it held, for each use.
    /// A continued run has its robots as saved and its hand drawn again, so it only reopens the slot.
    /// </summary>
    static void Overclock(AdminPlay play)
    {
        if (AdminPlay.IsReplay)
        {
            play.Slot();
            return;
        }
        Deck.ShowCardUpdate(play.Card, add: false, check: true);
        var count = Hand.Count;
        Deck.MerchantCardDrop();
        foreach (var unit in OurUnits.Where(unit => GameMgr._DeckMgr.Record(CardNo.Base(unit.m_CardIndex)).Shows(ToolTip.Robot)))
        {
            unit.m_Buff.BuffSet(BuffIdx.SpdUp, play.Uses * (count * play.B * 0.01f), play.C);
            unit.m_Buff.BuffSet(BuffIdx.AtkUpPercent, play.Uses * (count * play.A * 0.01f), play.C);
            unit.m_HealEffect.SpeedUpEffect();
            unit.MoveSpeedUpdate();
            unit.MoveReCall();
        }
        play.Slot();
    }

    /// <summary>Each Scrap of the hand becomes a random robot, to be played once; upgraded ones make upgraded robots.</summary>
    static void Reassemble(AdminPlay play)
    {
        foreach (var card in Hand.Where(card => card.Index == CardNo.Scrap).ToArray())
        {
            card.SetInfo(GameMgr._DeckMgr.Record(GameMgr.GetRobotCardIndex(), false));
            if (play.Info.Upgrade)
                GameMgr._DeckViewMgr.CardUpgradeSystem(card, false);
            card.CardSkillSet(CardSkillType.OneSkill);
        }
    }

    /// <summary>A cards of the hand for each use are upgraded until they are discarded. A free card stays free.</summary>
    static void ChargeUpgrades(AdminPlay play)
    {
        foreach (var card in Some(play.A * play.Uses, OtherHandCards(play).Where(card => !card.m_Info.Upgrade)))
        {
            var wasFree = card.m_Discount == card.m_Info.MouseCost;
            GameMgr._DeckViewMgr.CardUpgradeSystem(card, true);
            card.Mark(CardSkillType.Upgrade);
            card.m_TypeSkill = Card.TemporaryUpgrade;
            if (wasFree)
                card.m_Discount = card.m_Info.MouseCost;
            card.CostInfoUpdate();
        }
    }

    /// <summary>A % of its souls go to every other soul card of the hand.</summary>
    void ShareSouls(AdminPlay play)
    {
        var share = Func.Ceil(play.A * play.H * 0.01f);
        SoulCardUseInit(play.Card);
        foreach (var card in OtherHandCards(play).Where(card => DeckMgr.IsSoulCard(card.Index)))
        {
            card.Mark(CardSkillType.Soul);
            card.SoulUp(share);
        }
    }

    /// <summary>Another card of the hand burns for good, for B more population; the card grows notorious.</summary>
    static void Kidnap(AdminPlay play)
    {
        play.GainNotoriety();
        if (OtherHandCards(play) is [_, ..] others)
            Deck.CallCardDelete(Rand.Pick(others));
        GrowPopulation(play.B, play.Position + OverTheCard);
        play.Card.CostInfoUpdate();
    }

    /// <summary>The rest of the hand burns for good and counts towards A; each time the count reaches it, a treasure ship.</summary>
    static void FollowTheMap(AdminPlay play)
    {
        var card = play.Card;
        var burnt = OtherHandCards(play);
        card.m_Info.Effect_ValueH += burnt.Count;
        card.CardUpdate();
        if (card.m_Info.Effect_ValueH >= play.A)
        {
            card.m_Info.Effect_ValueH -= play.A;
            card.CardUpdate();
            CallTreasureShip();
        }
        burnt.ForEach(other => Deck.CallCardDelete(other));
    }
}
