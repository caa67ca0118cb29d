/*
 * Fields soldiers straight from their unit kind and checks what sets each apart: whom it picks,
 * when its blow lands, what the blow does, and how it moves to and from its post. Field raises the
 * alarm on the right side before it recruits, then a test places straw enemies or comrades at
 * measured distances and steps the run until something happens. The results are read from the
 * blows an enemy has taken, from buffs, states, clips and gold. The brawler alone is recruited by
 * its card, because its test changes that card's values first.
 */
namespace Vellmoor.Tests;

/// <summary>The earlier kinds, which no card or rule fields any more but which still serve when shown.</summary>
public sealed class EarlierArmyTests : ArmyTest
{
    /// <summary>One that keeps its post, since its side is alarmed.</summary>
    Soldier Field(UnitKind unit)
    {
        // Raised only once, so a test may call Field several times, as the pikemen's does.
        if (!GameMgr._WaveMgr.RightAlarmCheck())
            Run.AlarmRightSide();
        return Run.Recruit(SoldierKinds.Of(unit));
    }

    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(1.2f, false)]
    public void ADruidHandsItsVineFromAHeldTargetToTheLastMovingEnemyOfTheChainBesideIt(float apart, bool handsOn)
    {
        var druid = Field(UnitKind.Druid);
        var held = FoeBefore(druid, 0.2f);
        // The nearest enemy already stands still, and one step passes with it alone on the field
        // before the other two appear.
        held.m_MoveSpeed = 0;
        Run.Step();
        var (next, last) = (FoeBefore(druid, 0.2f + apart), FoeBefore(druid, 0.2f + 2 * apart));
        (next.m_MoveSpeed, last.m_MoveSpeed) = (1, 1);
        // The three are entered by hand in the wave manager's list. With 0.25 between them they
        // stand at 0.2, 0.45 and 0.7 and the vine reaches the last; with 1.2 they stand at 0.2,
        // 1.4 and 2.6 and it stays on the first. The middle one is spared either way.
        GameMgr._WaveMgr.List_Enemy.AddRange([held, next, last]);

        var target = handsOn ? last : held;
        Run.StepUntil(() => target.Blows.Count > 0, withinSeconds: 6);
        Assert.Equal(druid.m_Attack, target.Blows[0]);
        Assert.True(target.m_Buff.BufCheck(BuffIdx.Fetter));
        Assert.Equal(0, target.m_MoveSpeed);
        Assert.Empty(next.Blows);
    }

    [Theory]
    [InlineData(0, 1.2f)]
    [InlineData(1, 0.6f)]
    public void AnArchersArrowLeavesAFixedTimeIntoItsDrawAtItsAttackSpeed(float haste, float seconds)
    {
        var archer = Field(UnitKind.BowM);
        archer.m_Buff.BuffSet(BuffIdx.AtkSpdUp, haste, NewBuff.Permanent);
        var foe = FoeBefore(archer, 4);
        Run.StepUntil(() => archer.m_State == UnitState.Attack);
        // StepUntil returns the seconds it stepped, counted here from the moment the archer enters
        // its attack. A haste of 1 doubles the speed, so 1.2 / (1 + 1) = 0.6.
        Assert.Equal(seconds, Run.StepUntil(() => new Clip(1, 263, 264).IsPlaying), 0.04f);
        Run.StepUntil(() => foe.Blows.Count > 0);
        Assert.Equal(archer.m_Attack, foe.Blows[0]);
    }

    [Fact]
    public void AnArcherWithoutAWallGoesIdleWhereItStandsAndShootsAgainWhenAnEnemyComes()
    {
        var archer = Field(UnitKind.BowM);
        archer.m_Wall = null;
        // Keeps the spot after the shift of 2; the exact comparison below fails if the archer
        // takes even a small step.
        var place = archer.X += 2;
        archer.m_State = UnitState.Attack;
        archer.BackMoveSet();
        Run.StepSeconds(0.5f);
        Assert.Equal((UnitState.Idle, place), (archer.m_State, archer.X));

        var foe = FoeBefore(archer, 4);
        Run.StepUntil(() => foe.Blows.Count > 0, withinSeconds: 5);
    }

    [Fact]
    public void EachBlowOfAThiefPaysItsWholeDamageInGoldWhateverTheEnemyHadLeft()
    {
        var thief = Field(UnitKind.Thief);
        // A blow of 12 on an enemy with 5 HP tells the two rules apart: the gold must rise by 12,
        // not by 5.
        thief.m_Attack = 12;
        var gold = Run.Gold;
        var foe = FoeBefore(thief, 0.5f, hp: 5);
        Run.StepUntil(() => foe.Blows.Count > 0);
        Assert.Equal(gold + 12, Run.Gold);
    }

    [Theory]
    [InlineData(3.4f, false, true)]
    [InlineData(3.4f, true, true)]
    [InlineData(3.6f, false, false)]
    public void AMedicWalksToAHurtUnitNearItHealsItByItsAttackAndGoesBackToItsPost(float away, bool plague, bool heals)
    {
        if (plague)
            Run.Grant(Advisor.PlagueDoctor);
        var medic = Field(UnitKind.Medic);
        var patient = Run.Recruit(CardNo.MilitiaShield);
        // The medic's reach ends between 3.4 and 3.6. At 1 HP the patient has room for a whole
        // heal, and four seconds must bring exactly one, to 1 + m_Attack.
        patient.X = medic.X + away;
        patient.m_HP = 1;
        Run.StepSeconds(4);
        Assert.Equal(heals ? 1 + medic.m_Attack : 1, patient.m_HP);
        Assert.Equal(plague ? Advisor.PlagueDoctor.ValueA : 0, patient.m_Buff.GetValue(BuffIdx.AtkUp));
        Run.StepUntil(() => medic.m_State == UnitState.Idle, withinSeconds: 6);
        Assert.Equal(medic.Pos_Save.X, medic.X, 0.1f);
    }

    [Theory]
    [InlineData(nameof(UnitKind.Medic), 3, true)]
    [InlineData(nameof(UnitKind.Medic), 0.5f, false)]
    [InlineData(nameof(UnitKind.Missionary), 3, true)]
    [InlineData(nameof(UnitKind.Missionary), 0.5f, false)]
    public void AMedicOrMissionaryCallsItsGarrisonWhenItGoesForAnEnemyButNotWhenItStrikesOne(string kind, float away, bool calls)
    {
        var medic = Field(Enum.Parse<UnitKind>(kind));
        var comrade = Run.Recruit(CardNo.Deckhand);
        comrade.X = Wall.X - 3;
        // The post moves along with the comrade, so it has no reason of its own to walk, and a
        // Walk state below can only come from the call.
        comrade.Pos_Save = comrade.Position;
        Run.Step();
        FoeBefore(medic, away);
        Run.StepSeconds(0.3f);
        Assert.Equal(calls ? UnitState.Walk : UnitState.Attack, medic.m_State);
        Assert.Equal(calls ? UnitState.Walk : UnitState.Idle, comrade.m_State);
    }

    [Theory]
    [InlineData(3, 2)]
    [InlineData(1, 1)]
    public void ALongSwordCleavesTheFirstTwoEnemiesInReach(int foes, int struck)
    {
        var sword = Field(UnitKind.LongSword);
        // ToList fixes the line: left as a lazy query, each later count would place new enemies.
        var line = Enumerable.Range(0, foes).Select(_ => FoeBefore(sword, 0.4f)).ToList();
        Run.StepUntil(() => line.Any(foe => foe.Blows.Count > 0));
        // Struck means exactly one blow of the full attack, so an enemy hit twice would fail the
        // count as well.
        Assert.Equal(struck, line.Count(foe => foe.Blows.SequenceEqual([sword.m_Attack])));
        Assert.Equal(foes - struck, line.Count(foe => foe.Blows.Count == 0));
    }

    [Theory]
    [InlineData(false, -0.1f)]
    [InlineData(true, -0.2f)]
    public void APikemansThrustSlowsTheOrdinaryEnemiesAheadAndEachNewPikemanTakesTheOtherDrill(bool lancer, float slow)
    {
        if (lancer)
            Run.Grant(Advisor.Lancer);
        var (pikeman, next) = (Field(UnitKind.Pikerat), Field(UnitKind.Pikerat));
        // The side is alarmed, so both stand on guard, each in its own drill.
        Assert.Equal((Defines.defcon2, Defines.defcon), (pikeman.m_SkelAni.Clip, next.m_SkelAni.Clip));
        // With the second pikeman gone, the blow and the slow can only come from the first.
        next.KillOutright();

        var (ahead, elite) = (FoeBefore(pikeman, 0.5f), FoeBefore(pikeman, 0.5f));
        // The elite stands just where the ordinary enemy does, so rank and not distance keeps it
        // from being slowed.
        elite.m_Elite = true;
        Run.StepUntil(() => ahead.Blows.Count > 0);
        Assert.Equal(Defines.attack2, pikeman.m_SkelAni.Clip);
        Assert.Equal(slow, ahead.m_Buff.GetValue(BuffIdx.SpdDown), 0.001f);
        Assert.False(elite.m_Buff.BufCheck(BuffIdx.SpdDown));
    }

    [Fact]
    public void APikemanGoesForAnEnemyThatItSeesInTheGuardedRunOfItsDrill()
    {
        var pikeman = Field(UnitKind.Pikerat);
        // The drill alternates from one pikeman to the next, so the test reads which one this
        // pikeman got instead of presuming it.
        var guardedRun = pikeman.m_SkelAni.Clip == Defines.defcon2 ? Defines.defcon_run2 : Defines.defcon_run;
        FoeBefore(pikeman, 3);
        Run.StepUntil(() => pikeman.m_State == UnitState.Walk);
        Assert.Equal(guardedRun, pikeman.m_SkelAni.Clip);
    }

    [Theory]
    [InlineData(20, false, 12)]
    [InlineData(20, true, 16)]
    [InlineData(8, false, 0)]
    [InlineData(5, false, 1)]
    public void ABrawlerLosesItsCardsDForEachUnitWithinThreeOnceASecond(int attack, bool master, int expected)
    {
        if (master)
            Run.Grant(Advisor.PugreeMaster);
        (GameMgr._DeckMgr.List_CardDB[CardNo.PugreeM].Effect_ValueA, GameMgr._DeckMgr.List_CardDB[CardNo.PugreeM].Effect_ValueD) = (attack, 2);
        // Recruited after the card's values are set, since its attack is taken from them.
        var brawler = Run.Recruit(CardNo.PugreeM);
        Run.AlarmRightSide();
        Run.StepSeconds(0.5f);
        foreach (var away in (float[])[1, -1, 2.99f, -2, 3])
            Run.Recruit(CardNo.MilitiaShield).X = brawler.X + away;
        // Four of the five stand closer than 3, and the one at exactly 3 does not count. At 2 each
        // they cost 8: 20 becomes 12, or 16 with the advisor, who halves the loss. 8 falls to 0,
        // while 5 - 8 = -3 comes out as 1.
        Run.StepSeconds(1.1f);
        Assert.Equal(expected, brawler.m_Attack);

        // FindAll puts the others in a list of their own, so Army may shrink while they are
        // killed. The attack must then return in full, which shows that the loss is worked out
        // anew and does not pile up.
        Run.Army.FindAll(unit => unit != brawler).ForEach(unit => unit.KillOutright());
        Run.StepSeconds(1.1f);
        Assert.Equal(attack, brawler.m_Attack);
    }

    [Theory]
    [InlineData(0, null)]
    [InlineData(4.9f, "+4 ATK")]
    [InlineData(0.5f, "+0 ATK")]
    public void AReaperShownWithAValueAnnouncesItsWholePointsAsAnAttackGain(float value, string? text)
    {
        var reaper = Field(UnitKind.Reaper);
        reaper.ShowEvent(value);
        Run.StepSeconds(0.2f);
        // The text comes with a delay: nothing may show after 0.2 seconds, and it must be there
        // after 0.4. Fractions are cut, so 4.9 reads +4 and 0.5 reads +0, while a value of 0 shows
        // nothing.
        Assert.DoesNotContain(reaper.Descendants().OfType<UnitDmg>(), shown => shown.Active && shown.Text.EndsWith("ATK"));
        Run.StepSeconds(0.2f);
        var shown = reaper.Descendants().OfType<UnitDmg>().Where(shown => shown.Active && shown.Text.EndsWith("ATK"));
        Assert.Equal(text is null ? [] : [text], shown.Select(gain => gain.Text));
    }
}
