/*
 * Drops strike cards on the ground at a fixed spot where a straw foe waits, then checks who was
 * struck or held, and for how long. The constructor builds the run, stops the taxes and enters the
 * foe among the wave's enemies. Tests add bystanders, elites or soldiers as they need them. Those
 * for spears, needles, fetters and blades finish by checking that the pools are full again.
 */
namespace Vellmoor.Tests;

/// <summary>Cards dropped on the ground, whose spells strike whoever is there.</summary>
public sealed class StrikeCardTests : IDisposable
{
    const float Spot = 6;

    readonly RunDriver run = new();
    readonly StrawFoe foe;

    public StrikeCardTests()
    {
        GameMgr._GoldUI.PauseTaxSystem();
        GameMgr._GoldUI.HuntGoldUpdate(5);
        foe = run.PutStrawFoe(Spot);
        GameMgr._WaveMgr.List_Enemy.Add(foe);
        run.SetGold(1000);
    }

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(CardNo.GoldenSpear, 1)]
    [InlineData(CardNo.GoldenSpear, 2)]
    [InlineData(CardNo.TrickAttack, 2)]
    [InlineData(CardNo.Execution, 1)]
    public void TheSpellHitsTheEnemyWhereTheCardFalls(int number, int uses)
    {
        var card = run.SetHand(number)[0];
        // This foe stands on the other side, at -6, to show that the blow stays where the card
        // fell.
        var far = run.PutStrawFoe(-Spot);
        GameMgr._AdminMgr.m_UseNum = uses;
        run.PlayAt(card, Spot);
        var damage = card.m_Info.Effect_ValueH;
        run.StepSeconds(3);

        // Each spear leaves a patch of its own; the trick strike and the blade fall once whatever the uses.
        var blows = number == CardNo.GoldenSpear ? uses : 1;
        Assert.True(damage > 0);
        // Two uses of the golden spear give two blows of the full damage, while two uses of the
        // trick strike give one.
        Assert.Equal(Enumerable.Repeat(damage, blows), foe.Blows);
        Assert.Empty(far.Blows);
        AssertAllBackInTheirPools();
    }

    [Fact]
    public void TheNeedlesPierceOurOwnUnitsToo()
    {
        var soldier = run.Recruit(CardNo.MilitiaShield);
        soldier.X = Spot + 0.3f;
        soldier.m_State = UnitState.Idle;
        run.SetGold(500);
        var card = run.SetHand(CardNo.GoldNeedles)[0];
        var hp = soldier.m_HP;
        var damage = card.m_Info.Effect_ValueH;
        run.PlayAt(card, Spot);
        run.StepSeconds(3);
        // The soldier fights the foe as well, but the straw foe never strikes back.
        Assert.Single(foe.Blows, blow => blow == damage);
        // HP stops at zero when the needles deal more than the soldier has left.
        Assert.Equal(Math.Max(hp - damage, 0), soldier.m_HP);
        Assert.Contains(run.DiscardPile, copy => copy.Index == CardNo.GoldNeedles);
        AssertAllBackInTheirPools();
    }

    [Fact]
    public void TheFetterHoldsWhoeverStoodOnItAndNobodyWhoCameLater()
    {
        var card = run.SetHand(CardNo.Fetter)[0];
        var elite = run.PutStrawFoe(Spot + 0.5f);
        elite.m_Elite = true;
        run.PlayAt(card, Spot);
        run.Step();
        // This foe arrives one step after the fetter has taken hold, inside its reach but too late
        // to be caught.
        var late = run.PutStrawFoe(Spot - 0.3f);
        run.StepSeconds(0.5f);

        var seconds = card.m_Info.Effect_ValueC;
        Assert.Equal(seconds, foe.m_Buff.Stacks.Single(stack => stack.Index == BuffIdx.Fetter).Duration);
        // An elite is held for half as long: a card of 5 seconds would hold it for 2.5.
        Assert.Equal(seconds / 2f, elite.m_Buff.Stacks.Single(stack => stack.Index == BuffIdx.Fetter).Duration);
        Assert.False(late.m_Buff.BufCheck(BuffIdx.Fetter));
        run.StepSeconds(seconds + 1);
        Assert.False(foe.m_Buff.BufCheck(BuffIdx.Fetter));
        AssertAllBackInTheirPools();
    }

    /// <summary>
    /// Chains that catch a soldier in the frame that ends its walk send it on to where it already stands, at no speed:
    /// it stays there, and the run can still be saved.
    /// </summary>
    [Fact]
    public void ASoldierHeldFastAndSentToWhereItStandsStaysThere()
    {
        var soldier = run.Recruit(CardNo.MilitiaShield, run.LeftWall);
        run.StepSeconds(10);
        var card = run.SetHand(CardNo.Fetter)[0];
        run.PlayAt(card, soldier.X);
        run.Step();
        var (x, y) = (soldier.X, soldier.Y);
        // A speed of zero is what makes the next order risky, as a walk of no length at no speed
        // has no defined duration.
        Assert.Equal(0, soldier.m_MoveSpeed);

        soldier.WalkTo(x);
        run.StepSeconds(1);

        Assert.True(soldier.m_Buff.BufCheck(BuffIdx.Fetter));
        // The comparison is exact, so the slightest drift, or a position that is no longer a
        // number, fails it.
        Assert.Equal((x, y), (soldier.X, soldier.Y));
        SavedRun.Fill(GameSaveMgr.Instance.m_GameData);
        SavedRun.Check(GameSaveMgr.Instance.m_GameData);
    }

    [Fact]
    public void ABeatenPathIsOneFieldAsFastAsAllItsUses()
    {
        var soldier = run.Recruit(CardNo.MilitiaShield);
        var card = run.SetHand(CardNo.ForcedMarch)[0];
        card.m_Info.Effect_ValueA = 10;
        GameMgr._AdminMgr.m_UseNum = 3;
        run.PlayAt(card, soldier.X);
        run.Step();
        // Three uses at 10 % add up to 0.3 in one field, which is why there is a single slot as
        // well.
        Assert.Equal(0.3f, soldier.m_Buff.GetValue(BuffIdx.SpdUp), 0.001f);
        Assert.Single(run.Slots);

        run.StepSeconds(card.m_Info.Effect_ValueC + 1);
        Assert.False(soldier.m_Buff.BufCheck(BuffIdx.SpdUp));
    }

    /// <summary>
    /// Names the pools that this class's strikes draw from; a test for another strike has to add
    /// its pool here, or leftovers go unnoticed.
    /// </summary>
    static void AssertAllBackInTheirPools() => Assert.True(IsBack<GoldArrow>() && IsBack<GoldArrowEffect>()
        && IsBack<TrickAttack>() && IsBack<FetterBox>() && IsBack<GoldNiddle>() && IsBack<ExecutionEffect>());

    /// <summary>
    /// A pool is whole when it has as many free objects as children. The pattern always matches and
    /// only gives the pool a name.
    /// </summary>
    static bool IsBack<T>() where T : Node, new() => PoolMgr.Pool<T>() is var pool && pool.Free.Count == pool.Children.Count;
}
