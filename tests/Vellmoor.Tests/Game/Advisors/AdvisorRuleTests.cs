/*
 * Runs one theory case for each row of a table that pairs an advisor with a measurement and the
 * direction in which that advisor must move it. A case builds a run, measures it without the
 * advisor and disposes of it, then builds another, grants the advisor and measures again. Only the
 * sign of the difference is asserted, so the rows hold no exact amounts. The small helpers below
 * the table stage what the measurements need, such as a soldier on 1 HP, a foe acted upon or a
 * farm being worked. Measurements reach the game through the run they are handed and through
 * static managers, so they work only while a run exists.
 */
using static Vellmoor.Game.Advisor;
using static Vellmoor.Game.GameMgr;
using static Vellmoor.Tests.Measure;

namespace Vellmoor.Tests;

/// <summary>Each row measures something in the same run twice, without its advisor and with it.</summary>
public sealed class AdvisorRuleTests
{
    /// <summary>
    /// More and Less are the values that Math.Sign returns for a rise and a fall, so a row's
    /// direction can be compared with the sign directly. An unchanged measurement gives 0, which
    /// equals neither and fails the row.
    /// </summary>
    const int More = 1, Less = -1, Cheese = CardNo.Cheese, Recruit = CardNo.MilitiaShield;

    /// <summary>
    /// Way is the expected sign of the measurement with the advisor minus the one without. The
    /// lambdas are only stored here and run inside the test, when the managers they name have a run
    /// behind them. Rows are added through the indexer, so a second row for the same advisor would
    /// silently replace the first instead of throwing. Where a rule has a threshold, the row takes
    /// it from the advisor's own ValueA or ValueB, so that a change of that number in the game's
    /// data carries over to the measurement.
    /// </summary>
    static readonly Dictionary<Advisor, (int Way, Func<RunDriver, float> Measure)> Rules = new()
    {
        [Negotiatior] = (More, run =>
            After(() => { OpenShop(); _RewardUI.Market.RerollBtn(); }, () => Is(_RewardUI.Market.m_Reroll))),
        [EmployMan] = (More, _ =>
            _DeckMgr.List_CardDB.Where(card => card.Has(ToolTip.Hired)).Sum(card => card.Effect_ValueC)),
        [EmployMaster] = (More, run => Buff(run.Recruit(Recruit), unit => unit.UnitLifeUpdate(1), BuffIdx.AtkUp)),
        [TaxCollector2] = (More, run => After(() => { _GoldUI.TaxResume(); run.StepSeconds(30); }, Gold)),
        [TaxGirl] = (More, _ => Tax()),
        [X_Man] = (Less, run => Wait(() => _GoldUI.GainAtCityHall(-run.Gold))),
        [Worker2] = (More, run => After(() => Play(run, Cheese), () => run.Hand.Sum(card => card.m_Discount))),
        [NodongMan] = (Less, run => run.GiveCard(CardNo.Labour).m_Info.Effect_ValueC),
        [DropMan] = (Less, run => Foe(run, _ => run.Deck.DropCard(1)).m_HP),
        [PowerMaster] = (More, _ => Room()),
        [Veteran] = (More, run => After(() => run.Recruit(Recruit).ExpUpdate(1), Gold)),
        [GrowMan] = (More, run => With(run.Recruit(Recruit), unit => unit.ExpUpdate(1)).m_CurExp),
        [SpeedMan] = (More, run => run.Recruit(Recruit).m_MoveSpeed),
        [RushMaster] = (More, run =>
            With(run.Recruit(Recruit), unit => { unit.FaceOutward(); unit.MoveToUnitCheck(); run.Step(5); }).X),
        [DefenceMan] = (More, run => run.Recruit(Recruit).m_Buff.GetValue(BuffIdx.Shield)),
        [Clerk] = (Less, run => run.GiveCard(Recruit).m_CurCost),
        [Nurse] = (More, run => With(Wounded(run), _ => run.StepSeconds(Nurse.ValueB + 1)).m_HP),
        [CureMan] = (More, run => Buff(Wounded(run), unit => unit.Heal(1), BuffIdx.AtkUp)),
        [Mechanic] = (Less, run => Wait(() => Play(run, Cheese))),
        [PushMan] = (More, run =>
            With(run.Spawn(UnitKind.Enemy1, 14), foe => { foe.StunSet(StunCode.BigPush, null); run.Step(9); }).X),
        [WallMan] = (More, run => run.RightWall.m_WallUI.m_HP),
        [PlusBuild] = (More, _ => After(() => RunDriver.Erect(CardNo.Farm).BuildingLevelUp(), Room)),
        [HouseMaster] = (More, run => After(() => Play(run, CardNo.Citizenship), () => run.Hero.m_SaveTime)),
        [Zeus] = (More, run => Settled(run).Piles.Count(card => card is { Index: CardNo.Induction, m_Upgrade: true })),
        [ReflectMan] = (More, run => Buff(run.Spawn(UnitKind.Enemy1, 14), run.RightWall.BeAttacked, BuffIdx.Electronic)),
        [Skynet] = (More, run => run.GiveCard(CardNo.ScoutRatron).m_Atk),
        [Transformer] = (More, run =>
            After(() => { run.SetHand(Many(Transformer.ValueB, CardNo.Scrap)); run.Deck.TransCardCheck(); }, Room)),
        [LinkMan] = (More, run => After(() => { Play(run, Cheese); Play(run, Cheese); }, Gold)),
        [Assassin2] = (More, run => After(
            () => _DeckMgr.Record(CardNo.Slash).Effect_ValueA = 50,
            () => With(run.SetHand(Many(6, CardNo.Slash))[0], card => card.CardUpdate()).m_Info.Effect_ValueA)),
        [LeaderMan] = (More, run => run.Hero.GetHeroLevel()),
        [Police] = (Less, run => Foe(run, _ => run.Recruit(Recruit).KillOutright()).m_HP),
        [SoulMan] = (More, run =>
            After(() => _AdminMgr.SoulCardUseInit(With(run.GiveCard(CardNo.SoulTrade), card => card.SoulUp(3))), Gold)),
        [SoulReaper] = (More, run => After(() => _BuildingMgr.SoulBuildingCheck(SoulReaper.ValueA), Upgrades)),
        [CurseMan] = (More, run => With(run.Recruit(Recruit), unit => unit.m_Buff.BuffSet(BuffIdx.Curse, 1, 9)).GetDmg()),
        [Hypnotist] = (More, run =>
            Foe(run, foe => foe.m_Buff.BuffSet(BuffIdx.Confusing, 1, 9)).m_Buff.Stacks.Sum(stack => stack.Duration)),
        [Captain] = (Less, run =>
            After(() => { run.ClickRedraw(); run.WaitForDeck(); }, () => run.Deck.Img_FadeBack.Fill)),
        [StockMan] = (More, run => run.GiveCard(CardNo.Imports).m_Info.Effect_ValueJ),
        [Excavator] = (More, run =>
            With(run.GiveCard(CardNo.Imports), card => card.StockUpdate(-card.m_Info.Effect_ValueJ)).m_FixDiscount),
        [BadNameMan] = (Less, run =>
            With(run.GiveCard(CardNo.Kidnapping), card => { card.NotorietyUpdate(20); card.Refresh(); }).m_CurCost),
        [TradeMan] = (More, _ => Is(_AdvisorUI.IsTradeMan(CardNo.Imports)) - Is(_AdvisorUI.IsTradeMan(Recruit))),
        [Recorder] = (Less, run => After(run.Deck.DrawCostUpdate, () => run.Deck.m_DrawCost)),
        [Priest2] = (More, run => After(() => Destroy(run), Upgrades)),
        [V_V] = (Less, run => CostOfFifty(run, Cheese)),
        [Butcher2] = (More, _ => _GoldUI.GetHuntValue()),
        [Econmist] = (More, _ => Upgrades()),
        [Retention] = (Less, run => run.Deck.m_DrawCost),
        [Farmer2] = (More, run =>
            After(() => { Play(run, CardNo.Labour); run.StepUntil(() => run.Slots.Count == 0); }, Gold)),
        [Treasurer2] = (More, _ => After(() => _GoldUI.GainAtCityHall(100), Gold)),
        [JunkShop2] = (More, run => After(() => Destroy(run), Gold)),
        [LawMaster] = (More, _ => Tax()),
        [Peddler2] = (Less, _ => After(OpenShop, () => _RewardUI.Market.Offers.Sum(offer => offer.Price))),
        [HotelMaster2] = (More, run =>
            After(() => _RewardUI.SendMerchant(0), () => run.StepUntil(() => _RewardUI.m_MerchantState == 0, 120))),
        [QuarterMaster2] = (Less, run => run.GiveCard(Recruit).m_CurCost),
        [Blacksmith2] = (More, run => run.Deck.Piles.Sum(card => card.m_Atk)),
        [Trainer2] = (More, run => run.Deck.Piles.Sum(card => card.m_HP)),
        [Commander2] = (More, run => run.GiveCard(Recruit).m_Atk),
        [RobinHood2] = (More, run => run.Recruit(CardNo.MilitiaBow).m_AttackRange.AtkRange),
        [SavageWarrior] = (Less, run => run.Spawn(UnitKind.Enemy1, 14).m_Buff.GetAtkValue()),
        [Recruiter2] = (More, run =>
            After(run.ClickRedraw, () => Settled(run).ShowCardList.Count(card => card.m_OneUse))),
        [Clown] = (More, run => After(() => PlayMany(run, Clown.ValueB), () => _WaveMgr.m_AltarTime)),
        [SquadLeader] = (More, run => After(
            () => _AdvisorUI.Ad_SquadLeader?.NumUpdate(SquadLeader.ValueA),
            () => Is(run.Recruit(Recruit).m_Upgrade))),
        [Woodcutter2] = (Less, run => run.GiveCard(CardNo.House).m_CurCost),
        [Repairman2] = (More, run => After(
            () => run.StepSeconds(Repairman2.ValueA + 5),
            () => Is(_AdvisorUI.Ad_RepairMan2?.m_Value == Repairman2.ValueA))),
        [LandOwner2] = (More, _ => After(() => RunDriver.Erect(CardNo.Farm), Tax)),
        [Settlers2] = (More, run => After(() => Build(run), Room)),
        [Explorer] = (More, run => After(() => Play(run, CardNo.Wall), Upgrades)),
        [Tactician2] = (More, run => With(RunDriver.Erect(CardNo.PostGuard), _ => run.StepSeconds(1)).m_SaveTime),
        [RandBuilding] = (More, run => Settled(run).GetTypeNum(CardType.Build)),
        [Designer] = (More, _ => Enumerable.Range(0, Designer.ValueA + 1).Count(_ => BuildingMgr.AdvanceDesigner())),
        [Inventor] = (Less, run => CostOfFifty(run, CardNo.Slash)),
        [Wife] = (Less, run => run.Hero.m_CoolTime),
        [Staff2] = (More, run => After(() => PlayMany(run, Staff2.ValueA), () => run.Hand.Count)),
        [Cleaner] = (More, run => After(
            () => { run.SetHand(Many(9, Cheese)); run.Deck.DropCard(9); run.StepSeconds(3); },
            () => run.Hand.Count)),
        [Friend] = (More, run =>
            After(() => { _RewardUI.SendMerchant(0); run.StepSeconds(25); }, () => run.Hero.m_SaveTime)),
        [Strategist] = (More, run => After(
            () => { run.SetPiles([CardNo.Slash], Many(9, Cheese), []); run.ClickRedraw(); },
            () => Settled(run).ShowCardList.Count(card => card.Index == CardNo.Slash))),
        [Silent2] = (More, run => After(run.ClickRedraw, () => Settled(run).ShowCardList.Count)),
        [HighPriest2] = (Less, run =>
            Foe(run, foe => Array.ForEach(Many(5, 0), _ => _BuildingMgr.m_CityHall.BeAttacked(foe))).m_HP),
        [ProductMan] = (More, run => After(Collect, Tax)),
        [ActiveMan] = (More, run => With(run.GiveCard(CardNo.Imports), _ => Collect()).m_Info.Effect_ValueJ),
        [GrowGirl] = (More, run => After(() => { run.Recruit(Recruit).ExpUpdate(99); Settled(run); }, Upgrades)),
        [ElectroMan] = (More, run => Buff(run.PutStrawFoe(20), _AdminMgr.ElectronicStack, BuffIdx.Electronic)),
        [IronClad2] = (More, run => With(Wounded(run), _ => _RewardUI.SetReward(true, RewardBoxUI.Ordinary, 1)).m_HP),
        [Adventure2] = (More, run => After(
            () => _DeckMgr.CardChoice(1, 2, CardType.Product, 3),
            () => With(run, _ => Settled(run)).All<Card>().Count)),
        [FireMan] = (Less, run => Foe(run, foe => { Ignite(foe); run.StepSeconds(2); }).m_HP),
        [FireWarrior] = (More, run => With(run.Recruit(Recruit), unit => { Ignite(unit); run.StepSeconds(2); }).m_HP),
        [Avenger] = (Less, run =>
            Foe(run, foe => With(run.Recruit(Recruit), unit => { unit.X = foe.X; unit.m_Buff.BuffSet(BuffIdx.Curse, 1, 9); }).KillOutright()).m_HP),
        [ClockingMan] = (Less, run => After(
            () => run.RightWall.GhostImgSet(true),
            () => With(run.Spawn(UnitKind.Enemy1, run.RightWall.X), _ => run.Step(3)).m_Buff.GetSpdValue())),
        [EmployGirl] = (More, run => After(() => run.Recruit(CardNo.HiredM), Tax)),
        [ClockingGirl] = (More, _ =>
            With(RunDriver.Erect(CardNo.PostGuard), tower => tower.GhostImgSet(true)).m_CardInfo.Effect_ValueA),
        [SoulGold] = (More, _ => After(() => RunDriver.Erect(CardNo.Shrine).GetSoulCheck(999), Gold)),
        [SummonMaster] = (More, run => After(
            () => Array.ForEach(Many(20, Recruit), number => Summoning.Call(number, run.RightWall)),
            () => run.All<BombBox>(box => box.Active).Count)),
        [AdminMan] = (More, run => After(() =>
        {
            // The card is given before the soldier is recruited, as arguments are evaluated from
            // left to right, and is then played on that soldier. The wait lets the deck finish
            // before the maximum population is read.
            run.PlayOn(run.GiveCard(CardNo.Immurement), run.Recruit(Recruit));
            run.WaitForDeck();
        }, Room)),
        [EnemyMan] = (More, run =>
            With(run.GiveCard(NotoriousArmy()), card => { card.NotorietyUpdate(4); card.Refresh(); }).m_HP),
        [QuestMan] = (More, run =>
        {
            // The count is taken after the grant and subtracted at the end. Without that, the
            // granted advisor's own icon would make the second measurement larger, and the row
            // would pass whatever the quest did.
            var before = _AdvisorUI.List_AdIcon.Count;
            // The quest card has to be in the run before the check is called with its number.
            run.GiveCard(CardNo.QuestEarnGold);
            _DeckMgr.QuestCheck(CardNo.QuestEarnGold, 99999);
            // The reward is given two seconds to arrive before the icons are counted again.
            run.StepSeconds(2);
            return _AdvisorUI.List_AdIcon.Count - before;
        }
        ),
        [Defector2] = (Less, run => Foe(run, _ => Collect()).m_HP),
        [Dancer] = (More, run => run.Recruit(Recruit).m_MoveSpeed),
        [Gravekeeper] = (More, run => After(() => run.Recruit(Recruit).KillOutright(), Gold)),
        [Repairman] = (Less, _ => Defines.RepairTime),
        [Stonemason] = (More, run => run.RightWall.m_WallUI.m_MaxSum),
    };

    /// <summary>
    /// Names are handed over instead of enum values and are parsed back in the test. The list is
    /// drawn from the table, so a new row becomes a new case by itself, while an advisor without a
    /// row is not measured here.
    /// </summary>
    public static TheoryData<string> Advisors => [.. Rules.Keys.Select(advisor => advisor.ToString())];

    /// <summary>
    /// Fails both when the advisor changes nothing and when it moves the measurement the wrong way.
    /// </summary>
    [Theory]
    [MemberData(nameof(Advisors))]
    public void AnAdvisorChangesItsRule(string name)
    {
        var advisor = Enum.Parse<Advisor>(name);
        var (way, measure) = Rules[advisor];
        // Tuple elements are evaluated in order, so the run without the advisor is built, measured
        // and disposed of before the other one starts.
        var (without, with) = (Measure(granted: false), Measure(granted: true));
        // For a Less row, 50 without and 45 with give -5 and the sign -1, which passes, while 50
        // and 50 give 0 and fail. A measurement that is not a number makes Math.Sign throw. The
        // message shows both values, since the sign alone would not tell which side was off.
        Assert.True(Math.Sign(with - without) == way, $"{without} without, {with} with");

        // Both measurements go through the same preparation, so the grant is the one step in which
        // they differ.
        float Measure(bool granted)
        {
            using var run = new RunDriver();
            // Tax is paused in both runs so that it does not mix with what the gold rows measure.
            // The row that is about tax income resumes it itself.
            _GoldUI.TaxPauseAllTime();
            // The grant comes after the first hand is there, so an effect that a row sees comes
            // from a grant made in a running game.
            run.WaitForHand();
            // Gold is set before the grant, so gold that comes with the grant is kept and shows in
            // the measurement.
            run.SetGold(1000);
            if (granted)
                run.Grant(advisor);
            return measure(run);
        }
    }

    static float Gold() => _GoldUI.m_GoldValue;

    /// <summary>
    /// Looks the card up by its traits instead of naming a number. First throws if the database has
    /// no army card with notoriety, so the row then fails loudly instead of measuring something
    /// else.
    /// </summary>
    static int NotoriousArmy() =>
        _DeckMgr.List_CardDB.First(card => card.Type == CardType.Army && card.Has(ToolTip.Notoriety)).Index;

    /// <summary>
    /// This is the upper limit of the population, not the number of places still free.
    /// </summary>
    static float Room() => _PopUI.m_MaxPopNum;

    /// <summary>
    /// The text update is called before the shown value is read, so the figure takes in what the
    /// row has just changed, such as a new farm.
    /// </summary>
    static float Tax() => After(_GoldUI.TaxTextUpdate, () => _GoldUI.m_ShowTaxValue);

    /// <summary>
    /// Counts upgraded cards over the whole deck, so it does not matter in which pile an upgrade
    /// lands.
    /// </summary>
    static float Upgrades() => _CurDeck.AllCards.Count(card => card.m_Upgrade);

    /// <summary>
    /// Turns a yes or no into a number that can rise or fall. The TradeMan row subtracts two of
    /// these: 1 - 0 is a rise when only the goods card counts, while 1 - 1 would be no change if
    /// the soldier card counted too.
    /// </summary>
    static float Is(bool fact) => fact ? 1 : 0;

    /// <summary>
    /// The count comes first and the card number second. Some rows use the array just to repeat an
    /// action, as Many(5, 0) does for five attacks whose elements are ignored.
    /// </summary>
    static int[] Many(int count, int number) => [.. Enumerable.Repeat(number, count)];

    /// <summary>
    /// The cost is overwritten on the card's own info and must be set before Refresh, since the
    /// current cost is read straight afterwards. At 50 even a small percentage is a visible amount:
    /// a tenth is 5.
    /// </summary>
    static float CostOfFifty(RunDriver run, int number) =>
        With(run.GiveCard(number), card => { card.m_Info.MouseCost = 50; card.Refresh(); }).m_CurCost;

    /// <summary>
    /// The fire is placed at the unit's position and not tied to the unit itself. Callers let two
    /// seconds pass afterwards, and read the HP only then.
    /// </summary>
    static void Ignite(GameUnit unit) => PoolMgr.Pool<Ignition>().GetNextObj().BowIgnitionActive(2, unit.Position, 3);


    /// <summary>
    /// The unit is made first, then the action runs on it, and the buff is read from that same unit
    /// with no time passing in between, unless the action itself lets some pass.
    /// </summary>
    static float Buff(GameUnit unit, Action<GameUnit> action, BuffIdx buff) => With(unit, action).m_Buff.GetValue(buff);

    /// <summary>
    /// With 1 HP left there is room for healing, so an HP above 1 at the end shows how much was
    /// restored.
    /// </summary>
    static GameUnit Wounded(RunDriver run) => With(run.Recruit(Recruit), unit => unit.m_HP = 1);

    /// <summary>
    /// Acts on a foe placed at 20 and lets one second pass before handing it back, so an effect
    /// that lands with a short delay is included in what the row reads.
    /// </summary>
    static GameUnit Foe(RunDriver run, Action<GameUnit> action) =>
        With<GameUnit>(run.PutStrawFoe(20), foe => { action(foe); run.StepSeconds(1); });

    /// <summary>The time that a new farm still needs.</summary>
    static float Wait(Action action) => With(RunDriver.Erect(CardNo.Farm), _ => action()).GetProductTime();

    /// <summary>
    /// Lets four seconds pass and returns the deck, so that a row can wait for moving cards and go
    /// on reading in one expression.
    /// </summary>
    static CurDeck Settled(RunDriver run) => With(run.Deck, _ => run.StepSeconds(4));

    static void OpenShop() => _RewardUI.Market.ListPopUp(3);

    /// <summary>
    /// Takes the first card in hand, so the hand must not be empty; the test has waited for it
    /// before measuring. The card's removal is then given time to finish.
    /// </summary>
    static void Destroy(RunDriver run) => With(run.Hand[0], card => { run.Deck.CallCardDelete(card); Settled(run); });

    /// <summary>
    /// Five seconds are enough for the farm to stand, as a build takes about 3.5 seconds of game
    /// time.
    /// </summary>
    static void Build(RunDriver run) => With(run, _ => Play(run, CardNo.Farm)).StepSeconds(5);

    /// <summary>
    /// Each call erects a farm of its own and collects from it at once. The farm must already have
    /// its build panel, or the call fails on null.
    /// </summary>
    static void Collect() => With(RunDriver.Erect(CardNo.Farm), farm => farm.m_BuildUI!.DefectorCall());

    /// <summary>
    /// Plays the same cheap card again and again, for rules that count plays. Each play waits for
    /// the deck, so the plays do not overlap.
    /// </summary>
    static void PlayMany(RunDriver run, int times) => Array.ForEach(Many(times, Cheese), card => Play(run, card));

    /// <summary>
    /// Gives the card first, so a row can play a number that the dealt hand does not hold. The wait
    /// at the end keeps a following play or reading from meeting a deck still in motion.
    /// </summary>
    static void Play(RunDriver run, int number)
    {
        run.Play(run.GiveCard(number));
        run.WaitForDeck();
    }
}
