namespace Vellmoor.Tests;

public sealed class NavigatorArmyTests : ArmyTest
{
    [Fact]
    public void AMarineHitsHarderForItsFirstTenSecondsAndSaysSoOnce()
    {
        var card = Run.GiveCard(CardNo.Upgraded(CardNo.Navy));
        var (bonus, stock) = (card.m_Info.Effect_ValueD, card.m_Info.Effect_ValueJ);
        Run.AlarmRightSide();
        Run.Play(card);
        var marine = Assert.IsType<Navy>(Assert.Single(Run.Army));
        var foe = FoeBefore(marine);
        var elapsed = Run.StepUntil(() => foe.Blows.Count > 0) + 0.5f;
        Run.StepSeconds(0.5f);

        Assert.Equal(marine.m_Attack + bonus, foe.Blows[0]);
        Assert.Single(marine.Descendants().OfType<UnitDmg>(), text => text.Active && text.Text == $"+{bonus} ATK");
        Assert.Equal(stock - 1, card.m_Info.Effect_ValueJ);
        Run.StepSeconds(10.05f - elapsed);
        var blows = foe.Blows.Count;
        Run.StepUntil(() => foe.Blows.Count > blows);
        Assert.Equal(marine.m_Attack, foe.Blows[^1]);
    }

    [Fact]
    public void AMarineThatIsRestoredHasNoArrivalBonus()
    {
        var card = Run.Deck.MakeCard(CardNo.Navy, curdeck: false);
        SaveData.Profile.CallGameData = true;
        var marine = GameMgr._PoolMgr.MakeUnit(card, Wall)!;
        SaveData.Profile.CallGameData = false;
        Assert.False(marine.m_Buff.BufCheck(BuffIdx.AtkUp));
    }
}
