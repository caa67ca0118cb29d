namespace Vellmoor.Tests;

/// <summary>Administration cards for soldiers hired for a time.</summary>
public sealed class HiredCardTests : CardTest
{
    Card Card(int number, int a = 0, int b = 0, int c = 0) => Give(number, edit: record =>
        (record.Effect_ValueA, record.Effect_ValueB, record.Effect_ValueC) = (a, b, c));

    Soldier Hire(float life, float served)
    {
        var soldier = Game.Recruit(CardNo.WatchM);
        soldier.TimeSet(life);
        soldier.m_VarTime = served;
        return soldier;
    }

    void PlayAtTheWall(Card card)
    {
        Game.PlayOn(card, Game.RightWall);
        Game.WaitForDeck();
    }

    // A stay of 60 s lengthened by 20 s: served time gives way first, then the span grows.
    [Theory]
    [InlineData(50, 30, 60)]
    [InlineData(10, 0, 70)]
    public void RenewalLengthensTheStayByItsValue(float served, float servedAfter, float lifeAfter)
    {
        var soldier = Hire(60, served);
        PlayAtTheWall(Card(CardNo.Renewal, a: 20));
        Assert.Equal((servedAfter, lifeAfter), (soldier.m_VarTime, soldier.m_LifeTime));
    }

    // A stay that is spent ends at the soldier's next half second; until then, a card that lengthens it still counts him.
    [Theory]
    [InlineData(CardNo.Renewal, 40)]
    [InlineData(CardNo.Feast, 40)]
    [InlineData(CardNo.DangerPay, 80)]
    public void TheGarrisonCardsForTheHiredCountOneWhoseStayIsSpentButWhoHasYetToGo(int number, float servedAfter)
    {
        var soldier = Game.Recruit(CardNo.MilitiaShield);
        (soldier.m_LifeTime, soldier.m_VarTime) = (60, 60);
        PlayAtTheWall(Card(number, a: 20, b: 20, c: 20));
        Assert.Equal(servedAfter, soldier.m_VarTime);
    }

    [Fact]
    public void DangerPayStrengthensOnlyThoseWithTimeLeft()
    {
        var (leaving, staying) = (Hire(60, 50), Hire(60, 0));
        PlayAtTheWall(Card(CardNo.DangerPay, a: 3, b: 15, c: 20));
        Assert.Equal((0f, 3f), (leaving.m_Buff.GetValue(BuffIdx.AtkUp), staying.m_Buff.GetValue(BuffIdx.AtkUp)));
        Assert.True(leaving.m_VarTime >= leaving.m_LifeTime);
    }

    [Fact]
    public void DebriefingSendsTheHiredAwayForExtraDraws()
    {
        var hired = new[] { Hire(60, 0), Hire(60, 10), Hire(60, 20) };
        Game.Recruit(CardNo.WatchM);
        var extra = Game.Deck.m_PlusDraw;
        PlayAtTheWall(Card(CardNo.Debriefing, a: 2));
        Assert.Equal(extra + 6, Game.Deck.m_PlusDraw);
        Assert.All(hired, unit => Assert.True(unit.m_VarTime >= unit.m_LifeTime));
    }

    [Fact]
    public void TwoCitizenshipsAddUpAndEachTakesOnlyItsOwnShareBack()
    {
        Game.Play(Card(CardNo.Citizenship, a: 2, c: 10));
        Game.WaitForDeck();
        Game.Play(Card(CardNo.Citizenship, a: 3, c: 30));
        Game.WaitForDeck();
        Assert.Equal(5, GameMgr._AdminMgr.m_Admin270Num);
        Game.StepUntil(() => Game.Slots.Count == 1);
        Assert.Equal(3, GameMgr._AdminMgr.m_Admin270Num);
    }

    // So many other cards in the hand, and 3 hired cards for each of two uses.
    [Theory]
    [InlineData(5, 5)]
    [InlineData(3, 6)]
    public void TheHiringFairDealsAsManyAsTheHandHasRoomFor(int others, int dealt)
    {
        for (var i = 0; i < others; i++)
            Game.GiveCard(CardNo.Cheese);
        Game.Play(Card(CardNo.MultiUse, a: 2, c: 30));
        Game.WaitForDeck();
        var fair = Card(CardNo.HiringFair, a: 3);
        var before = Game.Deck.ShowCardList.Count;
        Game.Play(fair);
        Game.StepUntil(() => Game.Deck.ShowCardList.Count(card => card.m_OneUse) == dealt);
        Game.WaitForDeck();
        Assert.Equal(dealt, Game.Deck.ShowCardList.Count(card => card.m_OneUse && card.m_Info.Has(ToolTip.Hired)));
        Assert.Equal(before - 1 + dealt, Game.Deck.ShowCardList.Count);
    }

    // A soldier that has served 3 s of a 10 s stay, and one that is not hired.
    [Fact]
    public void DiscardedBackPayLengthensEveryHiredStayOnTheField()
    {
        var (hired, own) = (Hire(10, 3), Game.Recruit(CardNo.WatchM));
        var pay = Card(CardNo.BackPay, a: 5);
        GameMgr._DropDeck.DropCardUpdate(pay, add: true, check: true, use_drop: true);
        Assert.Equal((0f, 12f, 0f), (hired.m_VarTime, hired.m_LifeTime, own.m_LifeTime));
    }
}
