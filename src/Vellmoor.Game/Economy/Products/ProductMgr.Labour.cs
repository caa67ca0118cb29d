/*
 * Starts a slot now and pays when it ends. WorkFor takes a delegate for the pay, and Work a
 * callback that may do more than pay. What a handler reads before starting the slot is fixed at
 * the play, and what it reads inside the delegate is as things stand at the end. Counters raised
 * for the length of a slot are lowered in its callback.
 */
namespace Vellmoor.Game;

// Cards whose reward comes when their slot ends.
sealed partial class ProductMgr
{
    Effect[] LabourCards =>
    [
        new(CardNo.Labour, WorkForA, Sfx.CropsHarvest, Sfx.CropsCoins),
        new(CardNo.Errand, Errand, Sfx.ExtraDrawHarvest, Sfx.ExtraDrawDraw),
        new(CardNo.DayLabour, WorkForA, Sfx.CropsHarvest, Sfx.CropsCoins),
        new(CardNo.WarBonds, WarBonds, Sfx.GambleDice),
        new(CardNo.Census, play => play.Work(_ => Gold.TaxFixValueUpdate(play.A)), Sfx.FixedTaxQuill, Sfx.FixedTaxCoins),
        new(CardNo.TaxHoliday, TaxHoliday, Sfx.TaxAdvanceStamp, Sfx.TaxAdvanceCoinShower),
        new(CardNo.TrophyHunt, play => play.Work(_ => RaiseBountyForGood(play.A)), Sfx.BountyDrawBlade, Sfx.BountyCoins),
        new(CardNo.HaulingDuty, HaulingDuty, Sfx.CaravanWheels, Sfx.CaravanCoinShower),
        new(CardNo.DoctorsFees, DoctorsFees, Sfx.DoctorsFeesStamp),
        new(CardNo.LifeInsurance, LifeInsurance, Sfx.InsuranceQuill, Sfx.InsurancePurse),
        new(CardNo.QuietWatch, Errand, Sfx.WorkHammer, Sfx.WorkCoins),
        new(CardNo.LongStudy, play => Study(play, growth: 1 + play.B * 0.01f), Sfx.LongStudyQuill),
        new(CardNo.Publication, Publication, Sfx.PublicationCoins),
        new(CardNo.Speculation, play => Study(play, growth: play.B * 0.01f), Sfx.SpeculationBrew),
        new(CardNo.Seance, WorkForA, Sfx.HarvestHarvest),
        new(CardNo.Congregation, play => play.WorkFor(() => play.A * OurUnits.Count), Sfx.CongregationPurse),
    ];

    static void WorkForA(ProductPlay play) => play.WorkFor(() => play.A);

    /// <summary>
    /// Serves Quiet Watch as well as Errand.
    /// </summary>
    static void Errand(ProductPlay play) => play.Work(_ =>
    {
        Harvest(play.A);
        Deck.PlusNumSet(play.B);
    });

    static void WarBonds(ProductPlay play)
    {
        // The stake is fixed before it is taken, since the balance is gone afterwards. With 200
        // gold and A of 2 the end pays 400. The slot also keeps the stake in m_Gold.
        var stake = Gold.m_GoldValue;
        play.Gain(-stake);
        play.WorkFor(() => stake * play.A).m_Gold = stake;
    }

    /// <summary>The tax pauses for the slot, and its end pays the tax times A.</summary>
    /// <remarks>Only a pause that this card began is ended by it: one that something else holds goes on.</remarks>
    static void TaxHoliday(ProductPlay play)
    {
        var pauses = Gold.m_TaxSystem;
        if (pauses)
            Gold.PauseTaxSystem();
        play.Work(_ =>
        {
            if (pauses)
                Gold.ResumeTaxSystem();
            // Read at the end, after any resume, so changes to the tax during the slot count.
            Harvest(Gold.GetCurTaxValue() * play.A, GoldType.CardAndTax);
        });
    }

    static void HaulingDuty(ProductPlay play)
    {
        // The pay comes at the end, but the slowdown starts at once: B of 30 means -0.3, with C
        // passed as its duration.
        WorkForA(play);
        // Loops over a copy, so a change to the list of units while buffs are applied cannot break
        // the loop.
        foreach (var unit in OurUnits.ToArray())
        {
            unit.m_Buff.BuffSet(BuffIdx.SpdDown, -play.B * 0.01f, play.C);
            unit.MoveReCall();
            unit.MoveSpeedUpdate();
        }
    }

    static void Publication(ProductPlay play)
    {
        // Counted at the play, so administration cards gained or lost during the slot do not
        // change the pay.
        var papers = Deck.GetTypeNum(CardType.Admin);
        play.Slot(_ => Harvest(play.A * papers));
    }

    /// <summary>The pay grows by a factor with each use of the leader's ability while the slot runs.</summary>
    static void Study(ProductPlay play, float growth)
    {
        // Noted at the start so that earlier uses do not count. The total must not fall below it,
        // as Range rejects a negative count.
        var usesBefore = GameMgr._HeroAbility.ATT_AbilityUseNum;
        // Rounds up after every step: A of 5 with growth 1.5 pays 5 without a use, 8 after one and
        // 12 after two. Long Study adds B percent per use, while Speculation multiplies by B
        // percent itself, so B below 100 shrinks its pay.
        play.WorkFor(() => Enumerable.Range(0, GameMgr._HeroAbility.ATT_AbilityUseNum - usesBefore)
            .Aggregate(play.A, (gold, _) => Func.Ceil(gold * growth)));
    }

    void DoctorsFees(ProductPlay play)
    {
        m_Product353Value++;
        play.Work(bill =>
        {
            // H is read from the slot's own record at the end, so what was added to it while the
            // slot ran is paid out.
            Harvest(bill.Effect_ValueH);
            m_Product353Value--;
        });
    }

    void LifeInsurance(ProductPlay play)
    {
        // Each running policy adds its B to the cost of a death, and its end pays A and takes the
        // same B off again.
        m_InsuranceValue += play.B;
        play.Work(_ =>
        {
            Gold.GainAtCityHall(play.A);
            m_InsuranceValue -= play.B;
        });
    }
}
