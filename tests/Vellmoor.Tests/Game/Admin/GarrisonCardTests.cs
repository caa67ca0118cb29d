/*
 * Plays cards on the right wall and checks what they do to the three soldiers posted there. The
 * constructor recruits them, strips the shields they come with and gives enough gold for the
 * plays, so each test starts from bare units and adds just the buffs or wounds it needs. Most
 * tests play a card from the hand and wait for the deck before reading buffs and experience.
 * Others hand a card straight to the admin manager, and then the test itself must supply what a
 * play would, such as the wall.
 */
namespace Vellmoor.Tests;

/// <summary>Cards played on a wall for the soldiers posted there.</summary>
public sealed class GarrisonCardTests : IDisposable
{
    readonly RunDriver run = new();
    readonly List<GameUnit> garrison;

    public GarrisonCardTests()
    {
        GameMgr._GoldUI.PauseTaxSystem();
        GameMgr._PopUI.MaxPopUpdate_NQC(20);
        garrison = [.. Enumerable.Range(0, 3).Select(_ => (GameUnit)run.Recruit(CardNo.MilitiaShield))];
        // The recruits' own shields would hide what the cards give.
        garrison.ForEach(unit => unit.m_Buff.BuffOff(BuffIdx.Shield));
        run.SetGold(5000);
    }

    public void Dispose() => run.Dispose();

    /// <summary>The garrison is three shield recruits; only the first holds a shield, of 10, and the second has lost 3 HP.</summary>
    [Theory]
    [InlineData(CardNo.ShieldWall, 1, "Shield 20 | Shield 10 | Shield 10")]
    [InlineData(CardNo.ShieldWall, 3, "Shield 20 | Shield 10 | Shield 10")]
    [InlineData(CardNo.ReinforcedShields, 1, "Shield 11 | Shield 0 | Shield 0")]
    [InlineData(CardNo.ReinforcedShields, 2, "Shield 12 | Shield 0 | Shield 0")]
    [InlineData(CardNo.WarCry, 2, "AtkUp 20 | AtkUp 20 | AtkUp 20")]
    [InlineData(CardNo.Vengeance, 1, "Rage 10 | Rage 10 | Rage 10")]
    [InlineData(CardNo.Culling, 2, "gone 1 2 | exp 40")]
    [InlineData(CardNo.PrivateLessons, 2, "exp 20 | exp 20 | exp 20")]
    public void EachCardActsOnTheGarrisonAsItsUsesSay(int number, int uses, string expected)
    {
        // ShieldWall adds 10 to each soldier, so the first goes from 10 to 20, and more uses do
        // not raise that. ReinforcedShields adds 1 per use to a shield of 10 and gives nothing to
        // a soldier without one. WarCry and PrivateLessons give 10 per use, hence 20 for two. Two
        // uses of Culling remove the two wounded soldiers and leave the unhurt one.
        garrison[0].m_Buff.BuffSet(BuffIdx.Shield, 10, 100);
        garrison[1].m_HP -= 3;
        garrison[2].m_HP -= 1;
        // A high ceiling keeps the experience gained from turning into a level, so m_CurExp shows
        // the full amount.
        garrison.ForEach(unit => unit.m_MaxExp = 1000);
        // For PrivateLessons, Effect_ValueB is the largest garrison it will teach, so it has to be
        // 3 here.
        var card = run.SetHand(number)[0];
        (card.m_Info.Effect_ValueA, card.m_Info.Effect_ValueB) = (10, number == CardNo.PrivateLessons ? 3 : 2);
        GameMgr._AdminMgr.m_UseNum = uses;
        var drawPile = run.DrawPile.Count;

        run.PlayOn(card, run.RightWall);
        run.WaitForDeck();

        var buff = number switch
        {
            CardNo.WarCry => BuffIdx.AtkUp,
            CardNo.Vengeance => BuffIdx.Rage,
            _ => BuffIdx.Shield,
        };
        var seen = number switch
        {
            CardNo.Culling => $"gone {string.Join(' ', Enumerable.Range(0, 3).Where(i => !garrison[i].IsAlive))} | exp {garrison[0].m_CurExp}",
            CardNo.PrivateLessons => string.Join(" | ", garrison.Select(unit => $"exp {unit.m_CurExp}")),
            _ => string.Join(" | ", garrison.Select(unit => $"{buff} {unit.m_Buff.GetValue(buff)}")),
        };
        Assert.Equal(expected, seen);
        // WarCry also puts one card into the draw pile; the others must leave it as it was.
        Assert.Equal(number == CardNo.WarCry ? drawPile + 1 : drawPile, run.DrawPile.Count);
        // Whatever number of uses was pending, the play must set it back to 1.
        Assert.Equal(1, GameMgr._AdminMgr.m_UseNum);
    }

    [Fact]
    public void SmallClassesTeachNobodyInALargerGarrison()
    {
        var card = run.SetHand(CardNo.PrivateLessons)[0];
        // A limit of 2 is below the garrison of three, so nobody gains experience, not even the
        // first two.
        card.m_Info.Effect_ValueB = 2;
        run.PlayOn(card, run.RightWall);
        run.WaitForDeck();
        Assert.All(garrison, unit => Assert.Equal(0, unit.m_CurExp));
    }

    [Theory]
    [InlineData(CardNo.ShieldWall, (int)BuffIdx.Shield)]
    [InlineData(CardNo.SpikedShields, (int)BuffIdx.ShieldThorn)]
    [InlineData(CardNo.Comradeship, (int)BuffIdx.FriendShip)]
    [InlineData(CardNo.Vengeance, (int)BuffIdx.Rage)]
    public void TimedBuffsEndWithTheirSlot(int number, int kind)
    {
        var buff = (BuffIdx)kind;
        var card = run.SetHand(number)[0];
        run.PlayOn(card, run.RightWall);
        run.WaitForDeck();
        Assert.All(garrison, unit => Assert.True(unit.m_Buff.BufCheck(buff)));
        // StepUntil returns the seconds it took, which must match the card's own duration to
        // within 0.6.
        Assert.Equal(card.m_Info.Effect_ValueC, run.StepUntil(() => run.Slots.Count == 0), 0.6f);
        // One more step lets the soldiers drop the buff after the slot has gone.
        run.Step();
        Assert.All(garrison, unit => Assert.False(unit.m_Buff.BufCheck(buff)));
        Assert.False(run.RightWall.m_WallUI.m_SoulActive);
    }

    [Fact]
    public void TheRetiredShieldBreakTakesEveryShieldFromTheGarrisonAndNothingElse()
    {
        garrison[0].m_Buff.BuffSet(BuffIdx.Shield, 10, 100);
        // A second, permanent stack beside the timed one: the card has to take both.
        garrison[0].m_Buff.BuffSet(BuffIdx.Shield, 5, NewBuff.Permanent);
        garrison[1].m_Buff.BuffSet(BuffIdx.AtkUp, 2, 100);
        var card = run.Deck.MakeCard(CardNo.OldShieldBreak, curdeck: false);
        // The effect is called directly, with no play to choose a target, so the wall is added by
        // hand.
        card.List_Wall.Add(run.RightWall);
        GameMgr._AdminMgr.AdminEffect339(card);
        Assert.All(garrison, unit => Assert.False(unit.m_Buff.BufCheck(BuffIdx.Shield)));
        Assert.Equal(2, garrison[1].m_Buff.GetValue(BuffIdx.AtkUp));
    }

    [Fact]
    public void OverlappingPointerStrikesAddUpAndEachEndTakesOffItsOwnValue()
    {
        var (first, second) = (run.Deck.MakeCard(CardNo.CursorStrike, curdeck: false), run.Deck.MakeCard(CardNo.CursorStrike, curdeck: false));
        (first.m_Info.Effect_ValueA, first.m_Info.Effect_ValueC, second.m_Info.Effect_ValueA, second.m_Info.Effect_ValueC) = (5, 2, 8, 4);
        GameMgr._AdminMgr.AdminCardCheck(first);
        GameMgr._AdminMgr.AdminCardCheck(second);
        // The strikes add up to 5 + 8 = 13. After 2.2 seconds the first, which lasts 2, has ended
        // and leaves 8; after 4.2 the second, which lasts 4, has ended too.
        Assert.Equal(13, GameMgr._AdminMgr.GetSumAtkList());
        run.StepSeconds(2.2f);
        Assert.Equal(8, GameMgr._AdminMgr.GetSumAtkList());
        run.StepSeconds(2);
        Assert.False(GameMgr._AdminMgr.m_AttackCheck);
    }
}
