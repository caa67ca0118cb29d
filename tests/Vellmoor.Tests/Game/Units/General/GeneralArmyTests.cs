/*
 * Plays the soldiers of the general army from their cards and checks their special rules:
 * promotion, stuns, shields, haste, healing, growth, bounty and charges. Tests place soldiers with
 * Post, or with MakeUnit when the card itself matters, and set foes at chosen distances. They then
 * step the run and compare the recorded blows and stuns, HP, speed and card figures. Figures that
 * a promotion, a death or a move would change are read beforehand, so that order must be kept.
 */
namespace Vellmoor.Tests;

public sealed class GeneralArmyTests : ArmyTest
{
    /// <summary>
    /// Added to a card number it gives the upgraded card, as with the Corps card whose shield is 4
    /// instead of 2.
    /// </summary>
    const int Upgraded = 1000;

    [Theory]
    [InlineData(CardNo.MilitiaShield, CardNo.SwordM2)]
    [InlineData(CardNo.BowM2, CardNo.LongBowM)]
    [InlineData(CardNo.MaceM, CardNo.ArmorM2)]
    public void TheInstructorPromotesRecruitsIntoCardsTwiceAsStrong(int card, int promoted)
    {
        Soldier[] recruits = [Post(card), Post(card), Post(card)];
        // Read now, because the promoted recruits leave the army and only their new cards can be
        // compared.
        var (attack, hp) = (recruits[0].m_Attack, recruits[0].m_MaxHP);
        // Two recruits stand one point short of promotion and the third does not, so the
        // instructor's arrival promotes just the two.
        recruits[0].m_CurExp = recruits[1].m_CurExp = recruits[0].m_MaxExp - 1;
        var instructor = Post(CardNo.Instructor);

        Assert.Equal([recruits[2], instructor], Run.Army);
        Assert.Equal(
            [(2 * attack, 2 * hp), (2 * attack, 2 * hp)],
            Run.DrawPile.Where(made => made.Index == promoted).Select(made => (made.m_Atk, made.m_HP)));
        Run.StepSeconds(20.1f);
        // By then the third recruit has had two shares of experience, each the instructor's
        // m_AtkBuf.
        Assert.Equal(2 * instructor.m_AtkBuf, recruits[2].m_CurExp);
    }

    [Theory]
    [InlineData(CardNo.MaceM, 1)]
    [InlineData(CardNo.ArmorM2, 2)]
    public void AMaceStunsOnlyTheEnemyThatItStruck(int card, float seconds)
    {
        var soldier = Post(card);
        var (first, second) = (FoeBefore(soldier), FoeBefore(soldier, 2.5f));
        Run.StepUntil(() => soldier.m_State == UnitState.Attack);
        // The first enemy falls after the swing has begun, so the mace has to find the second
        // before it can land.
        first.SetHP(-first.m_HP);
        Run.StepUntil(() => second.Blows.Count > 0);
        Assert.Equal([seconds], second.Stuns);
    }

    [Fact]
    public void LegionariesShieldEachOther()
    {
        var lone = Post(CardNo.Corps);
        Assert.False(lone.m_Buff.BufCheck(BuffIdx.Shield));
        Soldier[] rank = [lone, Post(CardNo.Corps), Post(CardNo.Corps + Upgraded)];
        Run.StepSeconds(4.5f);
        // Each legionary bears the figure of its own card, 2 or 4 for the upgraded one, and not a
        // sum over the rank.
        Assert.Equal([2f, 2f, 4f], rank.Select(soldier => soldier.m_Buff.GetValue(BuffIdx.Shield)));
    }

    [Fact]
    public void TheBannerHastensThoseNearForFiveSecondsInSix()
    {
        var (bearer, near, far) = (Post(CardNo.FlagM), Post(CardNo.MaceM), Post(CardNo.MaceM));
        (far.X, far.Pos_Save) = (bearer.X - 5.6f, far.Pos_Save with { X = bearer.X - 5.6f });
        // Haste starts about 1 second after the posting and lasts 5, and the speed then drops back
        // to m_FixSpeed. The far soldier's post was moved along with it, so it stays 5.6 away and
        // out of range.
        Assert.Equal(1, Run.StepUntil(() => near.m_MoveSpeed == 1.5f * near.m_FixSpeed), 0.05f);
        Assert.Equal(far.m_FixSpeed, far.m_MoveSpeed);
        Assert.Equal(5, Run.StepUntil(() => near.m_MoveSpeed == near.m_FixSpeed), 0.1f);

        var foe = FoeBefore(bearer, -0.3f);
        // The comrade is taken back so that it cannot strike the foe; a blow would then have to
        // come from the bearer, which must deal none.
        near.GetUnitCard();
        Run.StepSeconds(3);
        Assert.Equal((UnitState.Idle, 0), (bearer.m_State, foe.Blows.Count));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMedicRunsToAPatientHealsItAndGoesBackEvenIfWokenOnTheWay(bool putToSleep)
    {
        var (medic, patient) = (Post(CardNo.MedicM2), Post(CardNo.LongBowM));
        patient.m_HP = 1;
        Run.StepUntil(() => medic.m_State == UnitState.Heal);
        if (putToSleep)
        {
            medic.StunSet(StunCode.Sleep, null);
            // The blow wakes the sleeper, and the medic has to take up the errand again.
            medic.SetHP(-1);
        }
        // Undisturbed, the run to the patient takes at most 0.7 seconds; the sleeper gets 6 to
        // wake and finish it.
        Run.StepUntil(() => medic.m_State == UnitState.Reload, withinSeconds: putToSleep ? 6 : 0.7f);
        // Reload is the healing itself, and the HP arrives about 0.35 seconds into it.
        Assert.Equal(0.35f, Run.StepUntil(() => patient.m_HP > 1), 0.05f);
        Assert.Equal(1 + medic.m_Attack, patient.m_HP);
        Run.StepUntil(() => medic.m_State == UnitState.Idle);
        Assert.Equal(medic.Pos_Save.X, medic.X, 0.1f);
    }

    [Fact]
    public void TheMedicsHealIsWhatItsAttackIsWhenTheHealLands()
    {
        var (medic, patient) = (Post(CardNo.MedicM2), Post(CardNo.LongBowM));
        patient.m_HP = 1;
        Run.StepUntil(() => medic.m_State == UnitState.Reload, withinSeconds: 3);
        // The buff is given after the healing has begun. A heal fixed at the start would miss the
        // 4.
        medic.m_Buff.Give(BuffIdx.AtkUp, 4, 10);
        Run.StepUntil(() => patient.m_HP > 1);
        Assert.Equal(1 + medic.m_Attack + 4, patient.m_HP);
    }

    [Theory]
    [InlineData(CardNo.MadWarrior, 15, 1)]
    [InlineData(CardNo.VampireWarrior, 10, 9)]
    public void TwoBlowsASwingRageOrFeedWhenHurt(int card, int blow, int hpAfter)
    {
        var soldier = Post(card);
        (soldier.m_Attack, soldier.m_HP, soldier.m_AtkBuf) = (10, 1, card == CardNo.MadWarrior ? 50 : 35);
        var foe = FoeBefore(soldier);
        // One length of the attack clip is a single swing, and two blows must land within it.
        Run.StepSeconds(soldier.m_SkelAni.LengthOf(Defines.attack));
        // At 1 HP the mad warrior's 50 percent raises 10 to 15. The vampire strikes for a plain
        // 10, and 35 percent of that, 3.5, gives back 4 a blow: 1 + 4 + 4 = 9.
        Assert.Equal([blow, blow], foe.Blows);
        Assert.Equal(hpAfter, soldier.m_HP);
    }

    [Fact]
    public void TheImmortalAlternatesItsAttacksAndHealsOnlyOnAKill()
    {
        var soldier = Post(CardNo.Immortal);
        soldier.m_HP = soldier.m_MaxHP - 20;
        // One HP more than the attack means that the first blow leaves 1 and the second kills.
        var foe = FoeBefore(soldier, hp: soldier.m_Attack + 1);
        Run.StepUntil(() => foe.Blows.Count == 1);
        Assert.Equal((Defines.attack2, 20), (soldier.m_SkelAni.Clip, soldier.m_MaxHP - soldier.m_HP));
        Run.StepUntil(() => foe.IsDead);
        // The missing HP stays at 20 after the first blow and falls to 16 with the kill, a heal of
        // 4.
        Assert.Equal((Defines.attack, 16), (soldier.m_SkelAni.Clip, soldier.m_MaxHP - soldier.m_HP));
    }

    [Fact]
    public void TheGladiatorGrowsWithEveryHealButNotWithDamage()
    {
        var soldier = Post(CardNo.Gladiator);
        var grown = soldier.m_MaxHP + (int)soldier.m_AtkBuf;
        soldier.SetHP(1);
        Assert.Equal([$"+{(int)soldier.m_AtkBuf} HP"], Shown(soldier));
        soldier.SetHP(-3);
        // The heal raised both the maximum and the HP by m_AtkBuf; the damage then lowers the HP
        // alone.
        Assert.Equal((grown - 3, grown), (soldier.m_HP, soldier.m_MaxHP));
    }

    [Fact]
    public void HuntersRaiseTheBountyUntilTheyAreGoneAndTheSlayerFeedsOnIt()
    {
        var (gold, hunters) = (GameMgr._GoldUI, Enumerable.Range(0, 3).Select(_ => Post(CardNo.Hunter + Upgraded)).ToList());
        Assert.Equal(6, gold.m_HuntBonusValue);
        var card = Run.GiveCard(CardNo.MonsterHunter);
        card.CardUpdate();
        var slayer = GameMgr._PoolMgr.MakeUnit(card, Wall)!;
        // The bonus is worked out while all three hunters count, since the slayer takes it when it
        // is made.
        var bonus = card.m_Info.Effect_ValueD * gold.GetHuntValue();
        Assert.Equal(card.m_Atk + bonus, slayer.m_Attack);
        // The gain is shown with a delay: not yet after 0.25 seconds, but by 0.35.
        Run.StepSeconds(0.25f);
        Assert.Empty(Shown(slayer));
        Run.StepSeconds(0.1f);
        Assert.Equal([$"+{bonus} ATK"], Shown(slayer));

        hunters[0].KillOutright();
        hunters[1].GetUnitCard();
        hunters[2].UnitRunAway(IsOut: true);
        // Death and take-back end a hunter's share of 2 at once, while a fleeing hunter still
        // counts until it has left.
        Assert.Equal(2, gold.m_HuntBonusValue);
        Run.StepSeconds(4);
        Assert.Equal((0, 0), (gold.m_HuntBonusValue, GameMgr._PoolMgr.List_HunterM.Count));
    }

    [Fact]
    public void TheDuellistsCardGrowsAndBurnsAnother()
    {
        var hand = Run.SetHand(CardNo.Champion, CardNo.WatchM);
        var soldier = GameMgr._PoolMgr.MakeUnit(hand[0], Wall)!;
        Run.WaitForDeck();
        Assert.Equal([hand[0]], Run.Hand);
        // The soldier was made with the old attack, and the card has grown past it by
        // Effect_ValueD.
        Assert.Equal(soldier.m_Attack + hand[0].m_Info.Effect_ValueD, hand[0].m_Atk);
    }

    [Fact]
    public void AnArcherShootsTheNearestAndRestsWhereItStandsWithoutWandering()
    {
        var archer = Post(CardNo.MilitiaBow);
        // The farther foe is created first, so choosing by order of arrival would pick the wrong
        // one.
        var (far, near) = (FoeBefore(archer, 5), FoeBefore(archer, 3));
        Run.StepSeconds(2);
        Assert.Same(near, archer.m_Enemy);

        // Without a wall it has no post to go back to, and takes its rest where it stands.
        archer.m_Wall = null;
        archer.X -= 1.5f;
        var stand = archer.X;
        GameMgr._WaveMgr.List_WaveDir.Clear();
        far.SetHP(-far.m_HP);
        near.SetHP(-near.m_HP);
        Run.StepSeconds(6);
        Assert.Equal((UnitState.Idle, stand), (archer.m_State, archer.X));
    }

    [Fact]
    public void TheLancerStrikesOnBothPassesAndNotOnceItIsDead()
    {
        var lancer = (DuckNight)Post(CardNo.DuckNight);
        var (foe, beyond) = (FoeBefore(lancer, 1), FoeBefore(lancer, 1.8f));
        // The farther foe is struck only after the lancer has ridden past the nearer one.
        Run.StepUntil(() => beyond.Blows.Count == 1);
        Assert.Equal(lancer.m_FixSpeed - 0.2f, lancer.m_MoveSpeed, 0.001f);
        Run.StepUntil(() => foe.Blows.Count == 2);
        // On the way back the farther foe is met first, so it already has its second blow when the
        // nearer one gets its own.
        Assert.Equal((2, -1), (beyond.Blows.Count, lancer.Facing));

        lancer.UnitRunAway(IsOut: true);
        Run.StepSeconds(4);
        Assert.Equal(2, beyond.Blows.Count);
        // The slowing of the charge must not carry over to the next lancer.
        Assert.Equal(lancer.m_FixSpeed, Post(CardNo.DuckNight).m_MoveSpeed);
    }

    [Theory]
    [InlineData(8, true)]
    [InlineData(4, false)]
    public void OnlyALongChargeTramples(float distance, bool tramples)
    {
        var charger = Post(CardNo.HeavyCavalry);
        var (target, bystander) = (FoeBefore(charger, distance), FoeBefore(charger, distance + 0.7f));
        var fastest = 0f;
        // The condition also records the highest speed at each check, since the speed may have
        // dropped again by the time the blow is seen.
        Run.StepUntil(() => (fastest = Math.Max(fastest, charger.m_MoveSpeed)) > 0 && target.Blows.Count > 0);
        // Over 8 the charger gains 0.6 and tramples; over 4 it gains 0.3, which is not enough.
        Assert.Equal(tramples ? 0.6f : 0.3f, fastest - charger.m_FixSpeed, 0.001f);
        Assert.Equal(tramples ? [StunCode.SmallPush] : [], target.Stuns);
        Assert.Equal(tramples ? 1 : 0, bystander.Blows.Count);

        Run.StepUntil(() => charger.m_State == UnitState.Idle);
        Assert.Equal(charger.Pos_Save.X, charger.X, 0.1f);
        Assert.Single(target.Blows);
    }

    /// <summary>Only a charge gathers speed: sent on or sent home in mid-charge, it rides at its plain speed.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AChargerSentOnOrHomeInMidChargeRidesAtItsPlainSpeed(bool home)
    {
        var charger = Post(CardNo.HeavyCavalry);
        FoeBefore(charger, 8);
        Run.StepUntil(() => charger.m_MoveSpeed > charger.m_FixSpeed + 0.4f);
        if (home)
        {
            // Half the time of a ride to X = 0 at plain speed, but at most 3 seconds. It is worked
            // out first because the retreat changes X.
            var ride = Math.Min(3, Math.Abs(charger.X) / charger.m_FixSpeed * 0.5f);
            charger.UnitRunAway(IsOut: false);
            Assert.Equal(ride, Run.StepUntil(() => !charger.Active), 0.05f);
            return;
        }
        charger.MoveSet();
        Assert.Equal((UnitState.Walk, charger.m_FixSpeed), (charger.m_State, charger.m_MoveSpeed));
    }

    [Fact]
    public void AChargerOnItsPostStrikesOnceInEachIdleLoop()
    {
        var charger = Post(CardNo.HeavyCavalry);
        var foe = FoeBefore(charger);
        charger.m_AttackRange.See(foe);
        Run.StepSeconds(charger.m_SkelAni.LengthOf(Defines.idle) * 2.5f);
        // Two and a half loops give three blows, so the blow falls in the first half of a loop;
        // standing still, the charger stuns nothing.
        Assert.Equal((3, 0), (foe.Blows.Count, foe.Stuns.Count));
    }

    [Theory]
    [InlineData(CardNo.MilitiaShield, CardNo.WatchM)]
    [InlineData(CardNo.DuckNight, CardNo.MedicM2)]
    [InlineData(CardNo.HeavyCavalry, CardNo.Instructor)]
    public void ASmallGarrisonBeatsOffRaidersAndGoesBackToItsPosts(int fighter, int helper)
    {
        Soldier[] garrison = [Post(fighter), Post(fighter), Post(helper)];
        GameUnit[] raiders = [.. Enumerable.Range(0, 3).Select(place => Run.Spawn(UnitKind.Enemy1, Wall.X + 12 + place))];
        Run.StepUntil(() => raiders.All(raider => raider.m_HP < 1), withinSeconds: 40);
        Run.StepSeconds(10);
        Assert.All(garrison, soldier => Assert.Equal(UnitState.Idle, soldier.m_State));
        Assert.All(garrison, soldier => Assert.Equal(soldier.Pos_Save.X, soldier.X, 0.3f));
        // The militiaman ends with 3 experience, as many as there were raiders; the other fighters
        // gain none.
        Assert.Equal(fighter == CardNo.MilitiaShield ? 3 : 0, garrison[0].m_CurExp);
    }

    /// <summary>The gains that float over a unit now.</summary>
    static List<string> Shown(GameUnit unit) =>
        [.. unit.Descendants().OfType<UnitDmg>().Where(text => text.Active && text.Text.StartsWith('+')).Select(text => text.Text)];
}
