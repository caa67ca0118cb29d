namespace Vellmoor.Tests;

/// <summary>Administration cards that hurt one unit, or heal and harden the garrison of a wall.</summary>
public sealed class FighterCardTests : CardTest
{
    static AdminMgr Admin => GameMgr._AdminMgr;

    Card Card(int number, int a = 0, int b = 0, int c = 0, int citizens = 0) => Give(number, edit: record =>
        (record.Effect_ValueA, record.Effect_ValueB, record.Effect_ValueC, record.PopCost) = (a, b, c, citizens));

    void PlayOn(Card card, Node target)
    {
        Game.PlayOn(card, target);
        Game.WaitForDeck();
    }

    void UnderMultiUse(int uses)
    {
        Game.Play(Card(CardNo.MultiUse, a: uses, c: 30));
        Game.WaitForDeck();
    }

    // Five uses on a fresh soldier: all the health, but growth only on the first three, each at once.
    [Theory]
    [InlineData(0, 5, 100, 3)]
    [InlineData(3, 1, 20, 0)]
    public void GrowthTonicHealsForEveryUseButGrowsAUnitThreeTimesInItsLife(int grown, int uses, int gain, int steps)
    {
        var soldier = Game.Recruit(CardNo.WatchM);
        soldier.m_InjectionNum = grown;
        var (health, scale, height) = (soldier.m_MaxHP, soldier.LocalScale.X, soldier.Y);
        if (uses > 1)
            UnderMultiUse(uses);
        PlayOn(Card(CardNo.GrowthSerum, a: 20), soldier);
        Assert.Equal((health + gain, health + gain), (soldier.m_MaxHP, soldier.m_HP));
        Assert.Equal(scale * MathF.Pow(1.3f, steps), soldier.LocalScale.X, 3);
        // The watchman's origin is 0.19 above its feet, and that height grows with it.
        Assert.Equal(height + 0.19f * (MathF.Pow(1.3f, steps) - 1), soldier.Y, 3);
        Assert.Equal(soldier.Y, soldier.Pos_Save.Y, 3);
        Assert.Equal(grown + steps, soldier.m_InjectionNum);
    }

    public static TheoryData<string> AllKinds => [.. Vellmoor.Game.SoldierKinds.All.Select(kind => kind.Unit.ToString())];

    // Kinds hold their origin at heights of their own above their feet, and grow about it.
    [Theory, MemberData(nameof(AllKinds))]
    public void EveryKindOfSoldierKeepsItsFeetOnTheGroundAsItGrows(string name)
    {
        var soldier = Game.Recruit(Vellmoor.Game.SoldierKinds.Of(Enum.Parse<UnitKind>(name)));
        // Those that live by a countdown would be gone before their last growth.
        soldier.m_Buff.BuffOff(BuffIdx.Timer);
        for (var step = 1; step <= 3; step++)
        {
            PlayOn(Card(CardNo.GrowthSerum, a: 1), soldier);
            Game.StepSeconds(0.2f);
            AssertStandsOnTheGround(soldier, $"while growing to step {step}");
            Game.StepSeconds(0.5f);
            Assert.Equal(MathF.Pow(1.3f, step), soldier.LocalScale.Y, 3);
            AssertStandsOnTheGround(soldier, $"after step {step}");
        }
    }

    [Fact]
    public void TheStarsOverAGrownSoldierCircleOverItsGrownHead()
    {
        var soldier = Game.Recruit(CardNo.WatchM);
        var head = soldier.Feet.Y + soldier.Height;
        UnderMultiUse(3);
        PlayOn(Card(CardNo.GrowthSerum, a: 1), soldier);
        soldier.StunSet(5, null);
        Game.Step();
        var ring = soldier.m_StunEffect!.Children.OfType<SpriteNode>().Single();
        var grownHead = Defines.GroundLine + (head - Defines.GroundLine) * MathF.Pow(1.3f, 3);
        Assert.True(ring.Y >= grownHead - 0.01f, $"The stars circle at {ring.Y:0.00}, under the head's top at {grownHead:0.00}");
    }

    // Earlier versions lifted each kind by a figure of its own, which left many floating or sunk in their saves.
    [Fact]
    public void AGrownSoldierComesBackGrownWithItsFeetOnTheGroundHoweverHighItWasSaved()
    {
        var soldier = Game.Recruit(CardNo.KnightM);
        for (var step = 0; step < 2; step++)
        {
            PlayOn(Card(CardNo.GrowthSerum, a: 1), soldier);
            Game.StepSeconds(0.6f);
        }
        soldier.Y += 0.03f;
        GameSaveMgr.Instance.GameDataSave();

        Game.RestartAndContinue();
        var restored = Game.Army.Single();
        Assert.Equal((2, 1.69f), (restored.m_InjectionNum, MathF.Round(restored.LocalScale.Y, 3)));
        AssertStandsOnTheGround(restored, "when the run is continued");
    }

    /// <summary>
    /// Within a pixel at zoom 1. The figure is drawn from its soles, which its rig sets on the lowest foot in every pose.
    /// </summary>
    static void AssertStandsOnTheGround(GameUnit unit, string when)
    {
        var figure = unit.m_SkelAni;
        var soles = Vector2.Transform(new(0, -figure.FootOffset), figure.ToWorld).Y;
        Assert.True(Math.Abs(soles - Defines.GroundLine) <= 1 / Sprite.PixelsPerUnit,
            $"{unit.m_Index}'s feet are {(soles - Defines.GroundLine) * Sprite.PixelsPerUnit:0.0} pixels above the ground {when}");
    }

    [Fact]
    public void ASlashUnderSeveralUsesDealsNoMoreThanTheMostDamage()
    {
        var foe = Game.PutStrawFoe(Game.RightWall.X + 3);
        GameMgr._WaveMgr.List_Enemy.Add(foe);
        UnderMultiUse(3);
        PlayOn(Card(CardNo.Slash, a: 4000), foe);
        Assert.Equal([Defines.MaximumDamage], foe.Blows);
    }

    [Fact]
    public void ABlessingShieldsByTheUsesButRaisesHealthOnceAndKeepsAFullUnitFull()
    {
        var soldier = Game.Recruit(CardNo.WatchM);
        var health = soldier.m_MaxHP;
        UnderMultiUse(2);
        PlayOn(Card(CardNo.Blessing, a: 3, b: 5), Game.RightWall);
        var shield = soldier.m_Buff.GetValue(BuffIdx.Shield);
        Assert.Equal((health + 5, health + 5, 6f), (soldier.m_HP, soldier.m_MaxHP, shield));
    }

    // Three uses are one heal of three times the amount, so a gladiator at the wall grows once, not three times.
    [Fact]
    public void FirstAidUnderSeveralUsesHealsOnceByAllOfThem()
    {
        var (medic, gladiator) = (Game.Recruit(CardNo.WatchM), Game.Recruit(CardNo.Gladiator));
        (medic.m_MaxHP, medic.m_HP, gladiator.m_MaxHP, gladiator.m_HP) = (100, 60, 100, 60);
        var growth = (int)gladiator.m_AtkBuf;
        Assert.True(growth > 0);
        UnderMultiUse(3);
        PlayOn(Card(CardNo.FirstAid, a: 10), Game.RightWall);
        Assert.Equal((100, 90), (medic.m_MaxHP, medic.m_HP));
        Assert.Equal((100 + growth, 90 + growth), (gladiator.m_MaxHP, gladiator.m_HP));
    }

    // The shield bearers stop every stone and spear, so a garrison beyond their blows could hold them off for ever.
    [Theory]
    [InlineData(CardNo.Blessing, UnitKind.WeaselShield)]
    [InlineData(CardNo.Blessing, UnitKind.D_WeaselWorker)]
    [InlineData(CardNo.Blessing + 1000, UnitKind.B_WeaselShield)]
    [InlineData(CardNo.Blessing + 1000, UnitKind.D_WeaselWorker)]
    internal void ASoldierBlessedByTheCardAsItStandsStillFeelsAShieldBearersBlow(int number, UnitKind bearer)
    {
        var soldier = Game.Recruit(CardNo.WatchM);
        PlayOn(Game.GiveCard(number), Game.RightWall);
        var health = soldier.m_HP;
        Assert.True(soldier.m_Buff.GetValue(BuffIdx.Shield) > 0);

        soldier.BeAttacked(GameMgr._WaveMgr.MakeEnemyCard(bearer, right: true)!);

        Assert.True(soldier.m_HP < health);
    }

    // A unit of 5 HP and one of plenty at the wall; 10 % of 5 is rounded down, but to no less than 1.
    [Theory]
    [InlineData(CardNo.HardTraining)]
    [InlineData(CardNo.Sparring)]
    public void ADrillWoundsByPercentBuffsTheSurvivorsAndHoldsItsCitizensUntilItEnds(int number)
    {
        var buff = number == CardNo.HardTraining ? BuffIdx.Training : BuffIdx.Fight;
        var (weak, strong) = (Game.Recruit(CardNo.WatchM), Game.Recruit(CardNo.WatchM));
        (weak.m_MaxHP, weak.m_HP, strong.m_MaxHP, strong.m_HP) = (5, 5, 200, 200);
        PlayOn(Card(number, a: 10, b: 4, c: 20, citizens: 1), Game.RightWall);
        Assert.Equal(4, weak.m_HP);
        Assert.InRange(strong.m_HP, 170, 199);
        var busy = GameMgr._PopUI.m_CurPopNum;
        Assert.Equal((4f, 1), (strong.m_Buff.GetValue(buff), Game.Slots.Count));
        Game.Slots.ForEach(slot => slot.var_time = slot.sum_time);
        Game.StepUntil(() => Game.Slots.Count == 0);
        Assert.Equal(busy - 1, GameMgr._PopUI.m_CurPopNum);
    }

    [Fact]
    public void AContinuedDrillOnlyGetsItsSlotBack()
    {
        var soldier = Game.Recruit(CardNo.WatchM);
        var health = soldier.m_HP;
        var drill = Card(CardNo.HardTraining, a: 50, b: 4, c: 20, citizens: 1);
        drill.List_Wall.Add(Game.RightWall);
        RunDriver.Restoring(() => Admin.AdminCardCheck(drill));
        Assert.Equal((health, 0f, 1), (soldier.m_HP, soldier.m_Buff.GetValue(BuffIdx.Training), Game.Slots.Count));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void SecondWindOpensItsSlotOnlyAtAWall(bool atWall, int slots)
    {
        var soldier = Game.Recruit(CardNo.WatchM);
        var wind = Card(CardNo.OverHeal, a: 15, c: 20);
        if (atWall)
            wind.List_Wall.Add(Game.RightWall);
        Admin.AdminCardCheck(wind);
        Assert.Equal((slots, atWall ? 15f : 0), (Game.Slots.Count, soldier.m_Buff.GetValue(BuffIdx.OverHeal)));
    }
}
