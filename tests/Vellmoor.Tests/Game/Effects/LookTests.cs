namespace Vellmoor.Tests;

public class LookTests : EffectTest
{
    [Fact]
    public void ASecondHealRestartsItsLookButASecondSpeedUpDoesNot()
    {
        var looks = Shooter().m_HealEffect;
        for (var round = 0; round < 2; round++)
        {
            looks.EffectActive();
            looks.SpeedUpEffect();
            Run.StepSeconds(1);
        }

        Assert.Equal((true, false), (looks.IsActiveHeal(), looks.Obj_SpeedUp.Active));
    }

    [Fact]
    public void AUnitForgetsItsStarsWhenTheyEnd()
    {
        var unit = Shooter();
        Effects.ActiveStunEffect(default, StunEffect.UsualScale, 0.5f, unit);
        Assert.NotNull(unit.m_StunEffect);
        Run.StepSeconds(0.6f);

        Assert.Null(unit.m_StunEffect);
    }

    [Fact]
    public void MarksAndProtectionsDoNotReachAUnitsNextLife()
    {
        var (soldier, curse, overload) = (Post(CardNo.MilitiaShield), Take<CurseEffect>(), Take<OverloadEffect>());
        curse.CurseEffectSet(soldier);
        overload.EffectSetC(soldier.m_HealEffect, 30);
        soldier.m_HealEffect.InvincibilityEffect(30);
        MemoryPool.Return(soldier);

        Assert.True(IsFree(curse) && IsFree(overload));
        Assert.Empty(soldier.Descendants().OfType<UnitMark>());
        Assert.False(soldier.m_HealEffect.Obj_Invincibility.Active);
    }

    [Fact]
    public void NumbersAreSignedAndStopWithTheRun()
    {
        Effects.ActivePopBonus(default, 0);
        Effects.ActivePopBonus(default, 2);
        Effects.ActivePopBonus(default, -2);
        GameMgr._EventMgr.m_GameOver = true;
        Effects.ActivePopBonus(default, 7);

        var shown = PoolMgr.Pool<PopBEffect>().Children.OfType<PopBEffect>().Where(number => number.Active);
        Assert.Equal([("+2", Color.White), ("-2", Collector.Color_Red)],
            shown.Select(number => (number.Txt_GoldValue.Text, number.Txt_GoldValue.Color)));
    }
}
