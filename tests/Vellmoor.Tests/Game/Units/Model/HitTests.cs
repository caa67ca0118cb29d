/*
 * Sends blows at soldiers and enemies and checks HP, shown numbers and side effects. A blow enters
 * through BeAttacked, where a shield bearer, a bubble or distance can keep it from the target, and
 * where thorns, life stealing and theft take effect; SetHP applies a bare change of HP. Healthy
 * and Attacker give both sides known figures, so most expected values can be worked out from 100
 * HP. Buffs and positions have to be set before the blow, because it is settled at once without
 * stepping the run.
 */
namespace Vellmoor.Tests;

/// <summary>The road of one blow: who takes it, how much of it gets through, and what it costs the attacker.</summary>
public sealed class HitTests : ArmyTest
{
    /// <summary>
    /// Attributes can hold only constants, so the test cases name a condition by its key and the
    /// test looks up the action that sets it.
    /// </summary>
    static readonly Dictionary<string, Action<GameUnit>> Conditions = new()
    {
        ["plain"] = _ => { },
        ["shielded by 5"] = unit => unit.m_Buff.BuffSet(BuffIdx.Shield, 5, NewBuff.Permanent),
        ["weakened by 50 % and guarded by 20 %"] = unit =>
        {
            unit.m_Buff.BuffSet(BuffIdx.HealDbuff, 50, 60);
            unit.m_Buff.BuffSet(BuffIdx.HealBuff, 20, 60);
        },
        ["invincible with 5 HP"] = unit =>
        {
            unit.m_HP = 5;
            unit.m_Buff.BuffSet(BuffIdx.Invincibility, 1, 60);
        },
        ["vulnerable by 2"] = unit => unit.m_Buff.BuffSet(BuffIdx.Vulnerable, 2, 60),
        ["vulnerable by 2 and weakened by 50 %"] = unit =>
        {
            unit.m_Buff.BuffSet(BuffIdx.Vulnerable, 2, 60);
            unit.m_Buff.BuffSet(BuffIdx.HealDbuff, 50, 60);
        },
    };

    /// <summary>
    /// An attack of 0 still takes 1, but a shield of 5 swallows a blow of 3 whole. The percentages
    /// are added together: 10 × (1 + 0.5 - 0.2) = 13, where applying them in turn would give 12.
    /// Invincibility stops the loss at 1 HP, yet the full 50 is shown.
    /// </summary>
    [Theory]
    [InlineData("plain", 10, 90, "10")]
    [InlineData("plain", 0, 99, "1")]
    [InlineData("shielded by 5", 3, 100, "0")]
    [InlineData("weakened by 50 % and guarded by 20 %", 10, 87, "13")]
    [InlineData("invincible with 5 HP", 50, 1, "50")]
    public void ABlowOnOneOfOursWeighsItsBuffsAndTakesAtLeastOne(string condition, int attack, int hpAfter, string shown)
    {
        var soldier = Healthy(Post(CardNo.SwordM2));
        Conditions[condition](soldier);
        soldier.BeAttacked(Attacker(soldier, attack));
        Assert.Equal((hpAfter, shown), (soldier.m_HP, soldier.m_UnitDmg.Text));
    }

    /// <summary>
    /// Vulnerability is a flat amount added after the percentage: 10 × 1.5 + 2 = 17 leaves 83,
    /// while adding it first would take 18. Without the least damage that soldiers suffer, attacks
    /// of 0 and -5 both leave 100.
    /// </summary>
    [Theory]
    [InlineData("plain", 10, 90)]
    [InlineData("plain", 0, 100)]
    [InlineData("plain", -5, 100)]
    [InlineData("vulnerable by 2", 10, 88)]
    [InlineData("vulnerable by 2 and weakened by 50 %", 10, 83)]
    [InlineData("shielded by 5", 3, 100)]
    public void ABlowOnAnEnemyHasNoLeastDamageAndNeverHeals(string condition, int attack, int hpAfter)
    {
        var (soldier, foe) = (Post(CardNo.SwordM2), Run.PutStrawFoe(Wall.X + 30, 100));
        Conditions[condition](foe);
        soldier.m_Attack = attack;
        foe.BeAttacked(soldier);
        Assert.Equal(hpAfter, foe.m_HP);
    }

    [Fact]
    public void TheKillCodeGoesThroughEveryBuffButNotTheInvincibleLook()
    {
        var (shielded, glowing) = (Post(CardNo.SwordM2), Post(CardNo.SwordM2));
        shielded.m_Buff.BuffSet(BuffIdx.Invincibility, 1, 60);
        // Only the effect is switched on here, without the buff, and that alone keeps the soldier
        // at full HP. The other one has the buff without the effect and dies.
        glowing.m_HealEffect.InvincibilityEffect(30);
        shielded.SetHP(GameUnit.KillCode);
        glowing.SetHP(GameUnit.KillCode);
        Assert.Equal((0, glowing.m_MaxHP), (shielded.m_HP, glowing.m_HP));

        var foe = Run.PutStrawFoe(Wall.X + 30, 100_000);
        foe.SetHP(GameUnit.KillCode);
        // For an enemy the kill code is an ordinary loss of 99,999, so one with 100,000 HP is left
        // with 1.
        Assert.Equal(100_000 - 99_999, foe.m_HP);
    }

    [Fact]
    public void TheBubbleShieldTakesOneWholeBlowAndThenPops()
    {
        var soldier = Healthy(Post(CardNo.SwordM2));
        soldier.m_HealEffect.ShielEffectActive(true);
        var foe = Attacker(soldier, 10);
        soldier.BeAttacked(foe);
        // The bubble takes the blow whatever its size and is gone at once, so the second blow of
        // 10 lands in full.
        Assert.Equal((100, false), (soldier.m_HP, soldier.m_HealEffect.Obj_Shield.Active));
        soldier.BeAttacked(foe);
        Assert.Equal(90, soldier.m_HP);
    }

    [Fact]
    public void OverhealingRaisesTheMaximumAndTheHealAlike()
    {
        var soldier = Healthy(Post(CardNo.SwordM2));
        soldier.m_HP = 10;
        soldier.m_Buff.BuffSet(BuffIdx.OverHeal, 20, 60);
        soldier.SetHP(30);
        // The bonus of 20 goes into both figures: 10 + 30 + 20 = 60 HP, and a maximum of 100 + 20
        // = 120. The text shows the 50 actually healed.
        Assert.Equal((60, 120, "50"), (soldier.m_HP, soldier.m_MaxHP, soldier.m_UnitHeal.Text));
    }

    [Fact]
    public void AHealNeverWrapsAnEnemysHPRound()
    {
        var foe = Run.PutStrawFoe(Wall.X + 30, int.MaxValue);
        foe.m_HP = int.MaxValue - 5;
        // Only 5 points of room are left, so a plain int addition would overflow into a negative
        // number; the sum has to stop at int.MaxValue.
        foe.SetHP(int.MaxValue);
        Assert.Equal(int.MaxValue, foe.m_HP);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AKillingBlowBlinksOneOfOursRedButNotAnEnemy(bool ours)
    {
        GameUnit victim = ours ? Post(CardNo.SwordM2) : Run.PutStrawFoe(Wall.X + 30, 10);
        victim.SetHP(-victim.m_HP);
        Assert.Equal(ours ? Collector.Color_Red : Collector.Color_Basic, victim.m_SkelAni.Color);
    }

    /// <summary>A blink tints and clears its count of times, 0.05 s each; a new one during it starts over.</summary>
    [Fact]
    public void ABlinkTintsItsCountOfTimesAndANewOneStartsOver()
    {
        var soldier = Post(CardNo.SwordM2);
        var seen = new List<bool>();
        soldier.HitBlink(ColorType.Red, 2);
        for (var frame = 0; frame < 12; frame++)
        {
            seen.Add(soldier.m_SkelAni.Color == Collector.Color_Red);
            Run.Step();
            // This comes after the step of frame 5, when the second tint has already cleared. The
            // new blink shows red at frame 6 and, with a count of one, never again.
            if (frame == 5)
                soldier.HitBlink(ColorType.Red, 1);
        }
        // As seen before each frame of 1/30 s.
        Assert.Equal("T...T.T.....", string.Concat(seen.Select(tinted => tinted ? "T" : ".")));
    }

    [Theory]
    [InlineData(0.9f, true)]
    [InlineData(1.0f, false)]
    public void AShieldBearerCloseByTakesTheBlowMeantForItsNeighbour(float apart, bool covers)
    {
        var soldier = Healthy(Post(CardNo.SwordM2));
        var bearer = StrawSoldier.Place(soldier.X + apart);
        // The bearer's kind is what makes it step in, so it must be set before the blow.
        bearer.m_Index = UnitKind.Shield;
        // False is returned in both cases, whether the bearer took the blow or the soldier lived
        // through it.
        Assert.False(soldier.BeAttacked(Attacker(soldier, 10)));
        Assert.Equal((covers ? 1 : 0, covers ? 100 : 90), (bearer.Blows, soldier.m_HP));
    }

    /// <summary>
    /// The limit of reach lies between these two distances: at 3.6 the blow of 10 lands, at 3.7 it
    /// does nothing.
    /// </summary>
    [Theory]
    [InlineData(3.6f, 90)]
    [InlineData(3.7f, 100)]
    public void ACavalrymanCannotBeStruckFromFarOff(float apart, int hpAfter)
    {
        var rider = Healthy(Post(CardNo.HeavyCavalry));
        var foe = Attacker(rider, 10);
        foe.X = rider.X + apart;
        rider.BeAttacked(foe);
        Assert.Equal(hpAfter, rider.m_HP);
    }

    /// <summary>
    /// All three attackers are placed in the same way, so it is their kind and not their distance
    /// that spares the two lizards. The other loses the thorns' 4 HP.
    /// </summary>
    [Theory]
    [InlineData((int)UnitKind.Enemy1, 96)]
    [InlineData((int)UnitKind.LizardBow, 100)]
    [InlineData((int)UnitKind.D_LizardArcher, 100)]
    public void ThornsHurtOnlyThoseWhoStrikeFromClose(int kind, int attackerHP)
    {
        var soldier = Healthy(Post(CardNo.SwordM2));
        soldier.m_Buff.BuffSet(BuffIdx.Thorn, 4, 60);
        var foe = Attacker(soldier, 1, (UnitKind)kind);
        (foe.m_HP, foe.m_MaxHP) = (100, 100);
        soldier.BeAttacked(foe);
        Assert.Equal(attackerHP, foe.m_HP);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALifeStealerHealsAtLeastOneForEachBlow(bool onOurs)
    {
        var soldier = Healthy(Post(CardNo.SwordM2));
        var foe = Attacker(soldier, 5);
        (foe.m_HP, foe.m_MaxHP) = (50, 100);
        // The casts give both arms of the conditional a common tuple type; without them, Soldier
        // and StrawFoe in swapped places have none.
        var (striker, struck) = onOurs ? ((GameUnit)foe, (GameUnit)soldier) : (soldier, foe);
        (striker.m_Attack, striker.m_HP) = (5, 50);
        striker.m_Buff.BuffSet(BuffIdx.Vampire, 10, 60);
        struck.BeAttacked(striker);
        // Taken as a percentage, 10 of a blow of 5 is only half a point, yet the striker gains a
        // whole one: 50 becomes 51.
        Assert.Equal(51, striker.m_HP);
    }

    [Fact]
    public void AThiefPocketsTheDamageThatItDeals()
    {
        var thief = Post(CardNo.SwordM2);
        (thief.m_Index, thief.m_Attack) = (UnitKind.Thief, 7);
        var gold = Run.Gold;
        Run.PutStrawFoe(Wall.X + 30, 100).BeAttacked(thief);
        // The blow of 7 lands in full on a foe without buffs, so exactly 7 gold is added.
        Assert.Equal(gold + 7, Run.Gold);
    }

    /// <summary>Whole, with 100 HP and without its card's shield, so that the numbers of a blow read plainly.</summary>
    static Soldier Healthy(Soldier soldier)
    {
        (soldier.m_HP, soldier.m_MaxHP) = (100, 100);
        soldier.m_Buff.BuffOff(BuffIdx.Shield);
        return soldier;
    }

    StrawFoe Attacker(GameUnit target, int attack, UnitKind kind = UnitKind.Enemy1)
    {
        var foe = FoeBefore(target);
        (foe.m_Attack, foe.m_Index) = (attack, kind);
        return foe;
    }
}
