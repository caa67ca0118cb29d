/*
 * Drops curse effects at a fixed spot and reads the curse stacks they leave on the units there.
 * Some effects are played as cards from the hand; others are taken from their pool and set
 * directly, which skips the card. Units are moved or killed between steps to show who is reached
 * and when. Most tests end by checking that the effect has gone back to its pool.
 */
namespace Vellmoor.Tests;

/// <summary>The dark burst, the cursed ground, the sentence, the wailing ground and the doll.</summary>
public sealed class CurseCardTests : SpellCardTest
{
    const float Spot = 6;

    [Fact]
    public void TheBurstCursesOurUnitsAndTheEnemyAlikeByAllItsUses()
    {
        var foe = Foe(Spot);
        var soldier = run.Recruit(CardNo.MilitiaShield);
        (soldier.X, soldier.m_State) = (Spot + 0.4f, UnitState.Idle);
        var card = run.SetHand(CardNo.DarkMagic)[0];
        card.m_Info.Effect_ValueA = 5;
        // The two uses make one stack of 2 × 5 = 10 on each unit, not two stacks of 5.
        GameMgr._AdminMgr.m_UseNum = 2;
        run.PlayAt(card, Spot);
        run.StepSeconds(0.3f);
        Assert.Equal([10f], Curses(foe));
        Assert.Equal([10f], Curses(soldier));
        run.StepSeconds(1);
        Assert.True(IsBack<DarkMagic>());
    }

    [Fact]
    public void TheGhostTowersBurstStrikesAtOnce()
    {
        var foe = Foe(Spot);
        Take<GhostTowerMagic>().DarkMagicSet(Spot, 0, 0, 3);
        run.Step();
        Assert.Equal([3f], Curses(foe));
        run.StepSeconds(0.7f);
        Assert.True(IsBack<GhostTowerMagic>());
    }

    [Fact]
    public void CursedGroundCursesEachSecondWhoeverStandsOnIt()
    {
        var (stays, late, dies) = (Foe(Spot), Foe(Spot + 9), Foe(Spot - 0.4f));
        var card = run.SetHand(CardNo.CursedGround)[0];
        (card.m_Info.Effect_ValueA, card.m_Info.Effect_ValueC) = (4, 3);
        // The ground curses at about 1, 2 and 3 seconds. The foe killed at 0.5 gets nothing, the
        // one arriving at 1.5 gets two curses, and the one that stays gets three.
        run.PlayAt(card, Spot);
        run.StepSeconds(0.5f);
        dies.SetHP(-StrawFoe.Plenty);
        run.StepSeconds(1);
        late.X = Spot;
        run.StepSeconds(1.6f);

        Assert.Equal([4f, 4f, 4f], Curses(stays));
        Assert.Equal([4f, 4f], Curses(late));
        Assert.Empty(Curses(dies));
        Assert.True(IsBack<CursedGround>());
    }

    /// <summary>
    /// The old curse stays and the difference is added as a stack of its own: 300 per cent of 10 is
    /// 30, so 20 is added. Halves go up: 150 per cent of 7 is 10.5, taken as 11, which adds 4, and
    /// 50 per cent is 3.5, taken as 4, which adds -3.
    /// </summary>
    [Theory]
    [InlineData(300, 10, 20)]
    [InlineData(150, 7, 4)]
    [InlineData(50, 7, -3)]
    [InlineData(100, 7, 0)]
    public void TheSentenceMakesEachCurseSoManyPerCentOfWhatItWas(int per, int curse, int change)
    {
        var (cursed, clean) = (Foe(Spot), Foe(Spot + 0.3f));
        cursed.m_Buff.BuffSet(BuffIdx.Curse, curse, NewBuff.Permanent);
        Take<CapitalSentence>().DarkMagicSet(Spot, 0, 0, per);
        run.Step();
        Assert.Equal([curse, change], Curses(cursed));
        Assert.Empty(Curses(clean));
    }

    [Fact]
    public void EachDeathOnTheWailingGroundCursesTheUnitsLeftOnIt()
    {
        RunDriver.Erect(CardNo.Temple + 1000, position: 2);
        var temples = GameMgr._BuildingMgr.GetListValue(GameMgr._BuildingMgr.List_Temple);
        var (left, dying, gone) = (Foe(Spot), Foe(Spot + 0.5f), Foe(Spot - 0.5f));
        var area = Take<WailArea>();
        area.WailAreaSet(Spot, -1.3f, -1, 5, 3);
        // The area runs a step with all three foes on it, so the one that leaves next was there
        // before the death and still must not be cursed.
        run.Step();
        gone.X = Spot + 12;
        run.Step();
        dying.SetHP(-StrawFoe.Plenty);
        run.Step();

        // The temples add to the leader's factor rather than multiply it: with a temple value of 1
        // and a leader other than the magician, 3 × (1 + 1) = 6.
        var factor = (SaveData.LeaderIndex == LeaderKind.Magician ? 2 : 1) + temples;
        Assert.True(temples > 0);
        Assert.Equal([3f * factor], Curses(left));
        Assert.Empty(Curses(gone));
        run.StepSeconds(5);
        Assert.True(IsBack<WailArea>());
    }

    [Fact]
    public void TheDollCursesItsEnemyFollowsItAndSpendsTheSouls()
    {
        var foe = Foe(Spot);
        var card = run.SetHand(CardNo.VoodooDoll)[0];
        card.m_Info.Effect_ValueH = 40;
        // Works out Effect_ValueA from the 40 souls in Effect_ValueH, so the expected curse is
        // read after this call.
        card.SpecialValueCheck();
        var curse = card.m_Info.Effect_ValueA;
        run.PlayOn(card, foe);
        // Moving the enemy after the play shows that the doll follows it instead of staying where
        // it was cast.
        foe.X = Spot + 1;
        run.StepSeconds(2.5f);

        Assert.True(curse > 0);
        Assert.Equal([curse], Curses(foe));
        var doll = Assert.Single(foe.Feet.Children.OfType<VoodooEffect>());
        Assert.Equal(foe.X, doll.X, 0.01f);
        Assert.Equal(0, run.DiscardPile.Single(copy => copy.Index == CardNo.VoodooDoll).m_Info.Effect_ValueH);
        run.StepSeconds(0.6f);
        Assert.True(IsBack<VoodooEffect>());
    }

    /// <summary>
    /// Gives the stacks one by one and not their sum, so that one curse of 10 differs from two of
    /// 5.
    /// </summary>
    static List<float> Curses(GameUnit unit) =>
        [.. unit.m_Buff.Stacks.Where(stack => stack.Index == BuffIdx.Curse).Select(stack => stack.Value)];
}
