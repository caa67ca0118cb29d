namespace Vellmoor.Tests;

/// <summary>The older list of buffs, which nothing in play uses, keeps a plain list and sum for sixteen kinds.</summary>
public sealed class OlderBuffListTests : ArmyTest
{
    [Fact]
    public void ItTakesNothingFromTheDeadAndCutsWholeKinds()
    {
        var soldier = Post(CardNo.SwordM2);
        var buffs = soldier.Add(new Buff());
        buffs.BuffInit(soldier);
        buffs.BuffSet(BuffIdx.AtkUp, 2.7f, 1);
        buffs.BuffSet(BuffIdx.SpdUp, 0.25f, 1);
        buffs.BuffSet(BuffIdx.OverHeal, 4, 1);
        Assert.Equal((2f, 0.25f), (buffs.Sum(BuffIdx.AtkUp), buffs.Sum(BuffIdx.SpdUp)));
        Run.StepSeconds(1.1f);
        Assert.False(buffs.BufCheck(BuffIdx.AtkUp) || buffs.BufCheck(BuffIdx.SpdUp) || buffs.BufCheck(BuffIdx.OverHeal));
        // No icon stays up for a kind that has run out, an overheal's included.
        Assert.DoesNotContain(buffs.Children.OfType<BuffSlot>(), icon => icon.Active);

        soldier.m_HP = 0;
        buffs.BuffSet(BuffIdx.AtkUp, 3, 1);
        Assert.False(buffs.BufCheck(BuffIdx.AtkUp));
    }

    [Fact]
    public void AnOrderTakesTheLatestValueAndASlowCanBeLifted()
    {
        var soldier = Post(CardNo.SwordM2);
        var buffs = soldier.Add(new Buff());
        buffs.BuffInit(soldier);
        buffs.BuffSet(BuffIdx.Order, 2, 5);
        buffs.BuffSet(BuffIdx.Order, -1, 5);
        buffs.BuffSet(BuffIdx.SpdDown, -0.3f, 5);
        Assert.Equal((-1f, -0.3f), (buffs.Sum(BuffIdx.Order), buffs.Sum(BuffIdx.SpdDown)));

        buffs.VineOff(0.3f);
        Assert.Equal((0f, false), (buffs.Sum(BuffIdx.SpdDown), buffs.BufCheck(BuffIdx.SpdDown)));
        buffs.AllBuffOff();
        Assert.False(buffs.BufCheck(BuffIdx.Order));
    }
}
