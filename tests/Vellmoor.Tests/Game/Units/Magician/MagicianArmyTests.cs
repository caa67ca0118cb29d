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

    [Theory]
    [InlineData(7, 7f)]
    [InlineData(0, 1f)]
    public void AnEntLivesASecondForEachSoulOfItsCardWhichItSpends(int souls, float lives)
    {
        Run.AlarmRightSide();
        var card = Run.Deck.MakeCard(CardNo.Ent, curdeck: false);
        card.m_Info.Effect_ValueH = souls;
        var ent = GameMgr._PoolMgr.MakeUnit(card, Wall)!;
        Assert.Equal((lives, 0), (ent.m_Buff.GetValue(BuffIdx.Timer), card.m_Info.Effect_ValueH));

        var lived = Run.StepUntil(() => ent.IsDead, withinSeconds: 10);
        Assert.Equal(lives, lived, 0.1f);
        Assert.True(ent.Traits.DeathCry.IsPlaying);
    }

    [Fact]
    public void AGolemStandsAtEaseOnAQuietSideWithoutEverStrollingUntilItsTimeRunsOut()
    {
        var golem = Run.Recruit(CardNo.StoneGolem2);
        var x = golem.X;
        Assert.Equal((UnitState.Idle, "battle_idle"), (golem.m_State, golem.m_SkelAni.Clip));
        Run.StepSeconds(1.5f);
        Assert.Equal((UnitState.FreeMove, Defines.idle), (golem.m_State, golem.m_SkelAni.Clip));

        golem.StunSet(0.5f, null);
        var seconds = golem.m_Buff.GetValue(BuffIdx.Timer);
        Run.StepSeconds(seconds - 2);
        Assert.Equal((x, Defines.idle, false), (golem.X, golem.m_SkelAni.Clip, golem.IsDead));
        Run.StepSeconds(0.6f);
        Assert.True(golem.IsDead);
    }
}
