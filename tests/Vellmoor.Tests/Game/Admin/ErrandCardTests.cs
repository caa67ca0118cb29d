/*
 * Plays cards that hold citizens in a slot for some seconds, and checks both sides of the
 * deadline: before it the citizens count in m_CurPopNum and nothing is paid, after it they are
 * back and the payout is there. Errand makes a card with small fixed values, PlayAndWait plays it
 * and lets the deck settle, and a wait of 11 seconds runs past the default 10. In the spoiled
 * cases a Doctorate is played before that wait.
 */
namespace Vellmoor.Tests;

/// <summary>Cards that hold citizens for a while and pay out at the end, unless another card spoils it.</summary>
public sealed class ErrandCardTests : CardTest
{
    static AdminMgr Admin => GameMgr._AdminMgr;
    static PopulationUI Population => GameMgr._PopUI;

    /// <summary>
    /// The pool's children can include ships at rest, so only an active one counts as sailing.
    /// </summary>
    static bool ShipSails => PoolMgr.Pool<TreasureShip>().Children.OfType<TreasureShip>().Any(ship => ship.Active);

    Card Errand(int number, int a = 0, int seconds = 10, int pop = 1, int stock = 3)
    {
        var card = Give(number, edit: record =>
            (record.Effect_ValueA, record.Effect_ValueC, record.Effect_ValueJ) = (a, seconds, stock));
        card.m_Info.PopCost = pop;
        return card;
    }

    void PlayAndWait(Card card)
    {
        Game.Play(card);
        Game.WaitForDeck();
    }

    [Fact]
    public void EachUseHoldsItsCitizensAndUpgradesAtItsOwnEnd()
    {
        // Two cards to upgrade, one for each of the two uses.
        Game.Deck.MakeCard(CardNo.Cheese, curdeck: true);
        Game.Deck.MakeCard(CardNo.Cheese, curdeck: true);
        PlayAndWait(Give(CardNo.MultiUse, edit: record => (record.Effect_ValueA, record.Effect_ValueC) = (2, 60)));
        PlayAndWait(Errand(CardNo.Research, a: 1, pop: 2));
        // Two uses at 2 citizens each hold 4, in a slot for each use.
        Assert.Equal((4, 2), (Population.m_CurPopNum, Game.Slots.Count));
        Game.StepSeconds(11);
        Assert.Equal((0, 2), (Population.m_CurPopNum, Game.Deck.Piles.Count(card => card.m_Info.Upgrade)));
    }

    // What each errand brings, only at its end, once its citizens are back.
    [Theory]
    [InlineData(CardNo.Colonists)]
    [InlineData(CardNo.Shipbuilding)]
    [InlineData(CardNo.TreasureFleet)]
    [InlineData(CardNo.Doom)]
    [InlineData(CardNo.Meditation)]
    public void AnErrandBringsItsOwnPayoutAtItsEnd(int number)
    {
        Game.Deck.MakeCard(CardNo.Cheese, curdeck: true);
        // The Doom case reads its curse from this foe, which has to be in the wave manager's list,
        // and there just once.
        var foe = Game.PutStrawFoe(Game.RightWall.X + 3);
        if (!GameMgr._WaveMgr.List_Enemy.Contains(foe))
            GameMgr._WaveMgr.List_Enemy.Add(foe);
        var room = Population.m_MaxPopNum;
        PlayAndWait(Errand(number, a: 2, pop: 2));
        Assert.Equal((2, false), (Population.m_CurPopNum, PaidOut()));
        Game.StepSeconds(11);
        Assert.Equal((0, true), (Population.m_CurPopNum, PaidOut()));

        // Called both before and after the deadline, so an arm that could be true from the start
        // would fail the first check. The last arm serves Meditation, which upgrades the Cheese
        // made above.
        bool PaidOut() => number switch
        {
            CardNo.Colonists => Population.m_MaxPopNum == room + 2,
            CardNo.Shipbuilding => Game.DrawPile.Any(card => card.Index is CardNo.TradeShip or CardNo.ProductShip
                or CardNo.ArmyShip or CardNo.BuildShip or CardNo.AdminShip or CardNo.TreasureFleet),
            CardNo.TreasureFleet => ShipSails,
            CardNo.Doom => foe.m_Buff.GetValue(BuffIdx.Curse) == 2,
            _ => Game.Deck.Piles.Any(card => card.Index == CardNo.Cheese && card.m_Info.Upgrade),
        };
    }

    // A spoiled errand gives its citizens back at once and does nothing more.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LyingLowLowersTheHandsNotorietyUnlessACardIsPlayed(bool spoiled)
    {
        var notorious = Game.GiveCard(CardNo.Privateer);
        notorious.NotorietyUpdate(4);
        PlayAndWait(Errand(CardNo.LieLow, a: 10));
        Assert.Equal((1, true), (Population.m_CurPopNum, Admin.m_Admin722Check));
        if (spoiled)
            PlayAndWait(Give(CardNo.Doctorate));
        // Read before any long wait: the spoiling card alone must free the citizen and clear the
        // flag.
        Assert.Equal((spoiled ? 0 : 1, !spoiled), (Population.m_CurPopNum, Admin.m_Admin722Check));
        Game.StepSeconds(11);
        // Lowering a notoriety of 4 by 10 stops at 0 and does not go to -6; a spoiled errand
        // leaves the 4.
        Assert.Equal((0, false, spoiled ? 4 : 0), (Population.m_CurPopNum, Admin.m_Admin722Check, notorious.m_Info.Sum_ValueK));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CalmSeasHealEveryUnitUnlessACardIsPlayed(bool spoiled)
    {
        var soldier = Game.Recruit(CardNo.MilitiaShield);
        // The loss of 5 leaves room for the whole heal of 3.
        soldier.SetHP(-5);
        var hp = soldier.m_HP;
        // Clears what the recruit may have taken up, so that the count below is the errand's 2
        // citizens.
        Population.m_CurPopNum = 0;
        PlayAndWait(Errand(CardNo.CalmSeas, a: 3, pop: 2));
        Assert.Equal((2, 1), (Population.m_CurPopNum, Admin.List_Admin742Slot.Count));
        if (spoiled)
            PlayAndWait(Give(CardNo.Doctorate));
        Game.StepSeconds(11);
        Assert.Equal((0, 0, spoiled ? hp : hp + 3), (Population.m_CurPopNum, Admin.List_Admin742Slot.Count, soldier.m_HP));
        // One of the stock of 3 is used up whether or not the errand was spoiled.
        Assert.Equal(2, Game.DiscardPile.Single(card => card.Index == CardNo.CalmSeas).m_Info.Effect_ValueJ);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALookoutSeesATreasureShipOnlyWhenNoCardIsPlayed(bool spoiled)
    {
        PlayAndWait(Errand(CardNo.Lookout));
        if (spoiled)
            PlayAndWait(Give(CardNo.Doctorate));
        Game.StepSeconds(11);
        Assert.Equal((!spoiled, 0), (ShipSails, Population.m_CurPopNum));
    }

    [Fact]
    public void AnExpeditionBringsOnlyQuestsThatTheDeckLacks()
    {
        var missing = new[] { CardNo.QuestEarnGold, CardNo.QuestRaiseTax };
        // Gives the deck every quest in the range except the two missing ones. QuestRemoveCards
        // lies outside the loop and is what the errand may bring again and again.
        for (var quest = CardNo.QuestEarnGold; quest < CardNo.QuestRemoveCards; quest++)
        {
            if (!missing.Contains(quest))
                Game.Deck.MakeCard(quest, curdeck: true);
        }
        PlayAndWait(Errand(CardNo.Expedition, a: 4));
        Game.StepSeconds(11);
        // Skips as many cards as the loop made, the size of the range less 2, which leaves the
        // ones the errand added behind them.
        var brought = Game.DrawPile.Skip(CardNo.QuestRemoveCards - CardNo.QuestEarnGold - 2).Select(card => card.Index).ToList();
        Assert.Equal(4, brought.Count);
        int[] allowed = [.. missing, CardNo.QuestRemoveCards];
        Assert.All(brought, quest => Assert.Contains(quest, allowed));
        // Four cards are asked for and two quests are missing, so QuestRemoveCards has to fill the
        // rest, while a missing quest may come once at most.
        Assert.Equal(brought.Count(quest => quest != CardNo.QuestRemoveCards), brought.Where(quest => quest != CardNo.QuestRemoveCards).Distinct().Count());
    }

    [Fact]
    public void JudgementStrikesEveryEnemyOnceThoughTheFirstBlowsKill()
    {
        // The weak foe dies of a blow of 8 with its 5 HP, and its death must not make the strike
        // skip the strong foe or hit it twice.
        var (weak, strong) = (Game.PutStrawFoe(Game.RightWall.X + 3, hp: 5), Game.PutStrawFoe(Game.RightWall.X + 4));
        var judgement = Errand(CardNo.Judgement);
        judgement.m_Info.Effect_ValueH = 8;
        PlayAndWait(judgement);
        Game.StepUntil(() => Game.Slots.Count == 0);
        Assert.True(weak.IsDead);
        Assert.Equal([8], strong.Blows);
        Assert.True(PoolMgr.Pool<BlueThunder>().Children.OfType<BlueThunder>().Count(bolt => bolt.Active) >= 2);
    }

    [Fact]
    public void AContinuedRunDeliversTheCardThatWasPromised()
    {
        var privateer = Errand(CardNo.Privateer, seconds: 30);
        // Settles Cheese as the promised card before the save, so the continued run has a known
        // card to deliver.
        privateer.DescriptAndCardToolTipUpdate(CardNo.Cheese);
        PlayAndWait(privateer);
        GameSaveMgr.Instance.GameDataSave();

        Game.RestartAndContinue();
        // Sets normal speed, so that 31 seconds of stepping carry the run past the errand's 30.
        Time.Scale = 1;
        Game.StepSeconds(31);

        Assert.Contains(Game.DrawPile, card => card.Index == CardNo.Cheese);
        Assert.Empty(Game.Slots);
    }
}
