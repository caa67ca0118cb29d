namespace Vellmoor.Tests;

public sealed class MagicianArmyTests : ArmyTest
{
    [Theory]
    [InlineData(false, 6)]
    [InlineData(true, 5)]
    public void AnObserversCardEnlargesTheNextRedrawOnlyWhenItIsPlayed(bool restoring, int redrawn)
    {
        Run.WaitForHand();
        Run.SetPiles([], [.. Enumerable.Repeat(CardNo.Cheese, 12)], []);
        var card = Run.Deck.MakeCard(CardNo.Observer, curdeck: false);
        SaveData.Profile.CallGameData = restoring;
        GameMgr._PoolMgr.MakeUnit(card, Wall);
        SaveData.Profile.CallGameData = false;

        Run.ClickRedraw();
        Run.WaitForDeck();
        Assert.Equal((redrawn, 0), (Run.Hand.Count, Run.Deck.m_PlusDraw));
    }

    [Fact]
    public void AnObserverShrugsOffCursesButNotOtherHarm()
    {
        var observer = Post(CardNo.Observer);
        observer.m_Buff.BuffSet(BuffIdx.Curse, 3, NewBuff.Permanent);
        observer.m_Buff.BuffSet(BuffIdx.Poison, 1, 5);
        Assert.Equal((false, true), (observer.m_Buff.BufCheck(BuffIdx.Curse), observer.m_Buff.BufCheck(BuffIdx.Poison)));
    }
}
