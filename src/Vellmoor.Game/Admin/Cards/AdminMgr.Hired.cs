namespace Vellmoor.Game;

// Cards for soldiers hired for a time: more time, time traded for strength or draws, and hired cards dealt.
sealed partial class AdminMgr
{
    const int HandCap = 10;

    /// <summary>While such cards run: the maximum population and the hired cards that each ended stay brings.</summary>
    public int m_Admin270Num, m_Admin273Num;

    Effect[] HiredCards =>
    [
        new(CardNo.Renewal, play => Timed(play).ForEach(unit => Lengthen(unit, play.A)), Sfx.RenewalQuill),
        new(CardNo.Feast, Feast, Sfx.FeastHeal),
        new(CardNo.Pension, play => Timed(play).ForEach(unit => Lengthen(unit, play.H)), Sfx.PensionClock),
        new(CardNo.DangerPay, DangerPay, Sfx.DangerPayRage),
        new(CardNo.Debriefing, Debrief, Sfx.DebriefingFarewell),
        new(CardNo.Citizenship, play => play.Hold(play.A, citizens => m_Admin270Num += citizens), Sfx.CitizenshipQuill),
        new(CardNo.Referral, play => play.Hold(play.A, cards => m_Admin273Num += cards), Sfx.ReferralStamp),
        new(CardNo.HiringFair, HiringFair, Sfx.BuiltRepairedUpgradedBuilt),
    ];

    static readonly Clip BackPaySound = Sfx.BackPayStamp;

    /// <summary>Discarded, it lengthens the stay of every hired soldier on the field by its value A.</summary>
    public void AdminEffect266(Card card)
    {
        BackPaySound.Play();
        foreach (var unit in OurUnits.Where(unit => unit.m_LifeTime > 0).ToList())
            Lengthen(unit, card.m_Info.Effect_ValueA);
    }

    /// <summary>The garrison's soldiers with a stay that runs out, while it has not.</summary>
    static List<GameUnit> Hired(AdminPlay play) => [.. play.Garrison().Where(unit => unit.m_LifeTime > unit.m_VarTime)];

    /// <summary>The garrison's soldiers with a stay that runs out, also one whose stay is spent and who has yet to go.</summary>
    static List<GameUnit> Timed(AdminPlay play) => [.. play.Garrison().Where(unit => unit.m_LifeTime > 0)];

    /// <summary>So many more seconds of stay; time already served gives way first, then the whole span grows.</summary>
    static void Lengthen(GameUnit unit, int seconds)
    {
        unit.UnitLifeUpdate(seconds);
        unit.m_VarTime -= seconds;
        if (unit.m_VarTime < 0)
            (unit.m_LifeTime, unit.m_VarTime) = (unit.m_LifeTime - unit.m_VarTime, 0);
        unit.m_HealEffect.LifeEffectActive();
    }

    /// <summary>The garrison heals A once; the hired gain B seconds for each use.</summary>
    static void Feast(AdminPlay play)
    {
        var hired = Timed(play);
        foreach (var unit in play.Garrison())
        {
            unit.m_HealEffect.EffectActive();
            unit.SetHP(play.A);
            if (hired.Contains(unit))
                Lengthen(unit, play.B * play.Uses);
        }
    }

    /// <summary>The hired give up B seconds a use; those left standing fight harder for C seconds.</summary>
    static void DangerPay(AdminPlay play)
    {
        var spent = play.B * play.Uses;
        foreach (var unit in Timed(play))
        {
            unit.m_VarTime += spent;
            unit.UnitLifeUpdate(-spent);
            if (unit.m_LifeTime <= unit.m_VarTime)
                continue;
            unit.m_Buff.BuffSet(BuffIdx.AtkUp, play.A, play.C);
            unit.m_HealEffect.PowerEffectActive();
        }
    }

    /// <summary>The hired leave at once, and each brings A more cards at the next draw for each use.</summary>
    static void Debrief(AdminPlay play)
    {
        var hired = Hired(play);
        foreach (var unit in hired)
        {
            unit.UnitLifeUpdate(Func.Ceil(-unit.m_LifeTime));
            unit.m_VarTime += unit.m_LifeTime;
        }
        Deck.PlusNumSet(play.A * hired.Count * play.Uses);
    }

    /// <summary>A uses' worth of random hired cards fly into the hand once it is free, as far as it has room.</summary>
    void HiringFair(AdminPlay play) => Deck.Awaits(Run(HiringFairC(play.A * play.Uses)));

    static IEnumerator<Wait> HiringFairC(int count)
    {
        yield return Wait.Until(() => Deck.IsSettled);
        List<int> hired =
            [.. GameMgr._DeckMgr.List_CardDB.Where(card => card.Has(ToolTip.Hired)).Select(card => card.Index)];
        if (Hand.Count + count > HandCap - 1)
            count = HandCap - Hand.Count;
        if (hired.Count == 0 || count <= 0)
            yield break;
        var cards = Enumerable.Range(0, count).Select(_ => Deck.MakeOneUseCard(Rand.Pick(hired), Vector3.Zero));
        Deck.SendFishCard([.. cards], Arrival.MarkedOneUse, cor: true);
    }
}
