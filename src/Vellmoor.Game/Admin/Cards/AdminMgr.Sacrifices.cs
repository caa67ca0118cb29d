namespace Vellmoor.Game;

// Cards that give up one of our units for a gain, or bring units onto the field without their cards.
sealed partial class AdminMgr
{
    const float ShortestShadow = 0.1f, ShadowScatter = 0.2f;

    static readonly Clip ShadowSound = Sfx.ShadowCopySummon;

    /// <summary>Running Soul Keepings that no soul card has used yet.</summary>
    public int m_Admin608Num;

    /// <summary>Running Greater Summonings: while above 0, summoned units come upgraded.</summary>
    public int m_Admin641Num;

    Effect[] SacrificeCards =>
    [
        new(CardNo.Mutation, OnWall(Mutate), Sfx.CardChangesTransform),
        new(CardNo.SoulKeeping, play => play.Hold(1, count => m_Admin608Num += count), Sfx.SoulKeepingBones),
        new(CardNo.GreaterSummoning, play => play.Hold(1, count => m_Admin641Num += count), Sfx.GreaterSummoningSoul),
        new(CardNo.RaiseDead, OnUnit(RaiseDead), Sfx.RaiseDeadSummon),
        new(CardNo.ShadowCopy, OnUnit(CastShadows)),
        new(CardNo.Martyr, OnUnit(Martyr), Sfx.WarCryRage),
        new(CardNo.Communion, OnUnit(Commune), Sfx.CommunionBones),
        new(CardNo.Immurement, OnUnit(Immure), Sfx.ImmurementShield),
        new(CardNo.Offering, OnUnit(Offer), Sfx.OfferingSummon),
    ];

    /// <summary>Kills one of our units as the price of a card, and says which wall stood nearest to it.</summary>
    static Wall? Sacrifice(GameUnit unit)
    {
        PoolMgr.Pool<SacrificeEffect>().GetNextObj().SacrificeEffectSet(unit.Position);
        var wall = City.GetShortestWall(unit.Position);
        unit.OutLineSet(false);
        unit.KillOutright();
        if (Advisor.AdminMan.IsOwned)
            Population.MaxPopUpdate(Advisor.AdminMan.ValueA);
        return wall;
    }

    /// <summary>A unit from a card that was never played. The caller gives back what it borrowed of the card.</summary>
    static Soldier? Summon(Card template, Wall wall, float x)
    {
        if (GameMgr._ProductMgr.m_Product640Value is > 0 and var fee)
            Gold.SetGoldValue(fee, GoldType.Card);
        if (GameMgr._PoolMgr.MakeUnit(template, wall) is not { } unit)
            return null;
        unit.Position = unit.Position with { X = x };
        PoolMgr.Pool<SummonEffect>().GetNextObj().SummonEffectSet(unit);
        if (Advisor.SummonMaster.IsOwned && Rand.OneIn(2))
            PoolMgr.Pool<BombBox>().GetNextObj().SurpriseBoxSet(unit.X, Advisor.SummonMaster.ValueA);
        return unit;
    }

    static Card Template(int number, bool upgraded = false)
    {
        var template = BuildingMgr.Carrier(number, upgraded);
        if (!upgraded && GameMgr._AdminMgr.m_Admin641Num > 0)
            GameMgr._DeckViewMgr.CardUpgradeSystem(template, false);
        return template;
    }

    /// <summary>The B most wounded of the garrison, for each use, give way to units one rarity rarer.</summary>
    static void Mutate(AdminPlay play, Wall _)
    {
        var worst = play.Garrison().OrderByDescending(unit => unit.m_MaxHP - unit.m_HP).Take(play.B * play.Uses);
        foreach (var unit in worst.ToArray())
        {
            var rarity = Math.Min(GameMgr._DeckMgr.Record(CardNo.Base(unit.m_CardIndex)).Rarity, MostRarity);
            var template = BuildingMgr.Carrier(GameMgr._DeckMgr.GetRaritySelectTypeIndex(CardType.Army, rarity), upgraded: false);
            var replacement = unit.m_Wall is { } wall ? GameMgr._PoolMgr.MakeUnit(template, wall) : null;
            // The template is still a free card object: the death below can take it for a robot's scrap.
            var pop = template.m_Info.PopCost;
            if (replacement is not null)
            {
                replacement.Position = replacement.Position with { X = unit.X };
                PoolMgr.Pool<UnitChangeEffect>().GetNextObj().SetEffect(unit.X);
                PoolMgr.Pool<SummonEffect>().GetNextObj().SummonEffectSet(replacement);
            }
            unit.KillOutright();
            if (replacement is not null)
                Population.SetPopNum(pop);
        }
    }

    const int MostRarity = 3;

    /// <summary>A unit of ours dies, and A skeletons rise where it stood.</summary>
    static void RaiseDead(AdminPlay play, GameUnit victim)
    {
        var x = victim.X;
        if (Sacrifice(victim) is not { } wall)
            return;
        for (var i = 0; i < play.A; i++)
        {
            var template = Template(CardNo.SkeletonM);
            if (Summon(template, wall, x) is not null)
                Population.SetPopNum(template.m_Info.PopCost);
        }
    }

    /// <summary>A copies of a unit that take no population and fade after a second for each of the card's souls.</summary>
    void CastShadows(AdminPlay play, GameUnit original)
    {
        original.OutLineSet(false);
        ShadowSound.Play();
        var (at, wall) = (original.Position, City.GetShortestWall(original.Position));
        var seconds = play.H == 0 ? ShortestShadow : play.H;
        for (var i = 0; wall is not null && i < play.A; i++)
        {
            var template = Template(original.m_CardIndex, original.m_Upgrade);
            (template.m_PlusAtk, template.m_PlusHP, template.m_EternalAtk, template.m_EternalHp) =
                (original.m_PlusAtk, original.m_PlusHP, original.m_EternalAtk, original.m_EternalHP);
            if (CardNo.Base(original.m_CardIndex) == CardNo.Ent)
                template.m_Info.Effect_ValueH = play.H;
            template.Refresh();
            var trees = City.GetListValue(City.List_MagicTree);
            var id = template.m_ID;
            template.m_ID = Card.PassingCopyID;
            var shadow = Summon(template, wall, at.X + Rand.Range(-ShadowScatter, ShadowScatter));
            template.m_ID = id;
            // The template stays in the card pool, and the next new card taken from it must not inherit these.
            (template.m_PlusAtk, template.m_PlusHP, template.m_EternalAtk, template.m_EternalHp) = (0, 0, 0, 0);
            if (shadow is null)
                continue;
            if (trees >= 1 && CardNo.Base(shadow.m_CardIndex) is not (CardNo.Moth or CardNo.SkeletonM or CardNo.StoneGolem2))
            {
                (shadow.m_MaxHP, shadow.m_PlusHP, shadow.m_HP) = (shadow.m_MaxHP + trees, shadow.m_PlusHP + trees, shadow.m_HP + trees);
                shadow.ShowMaxHPGain(trees);
            }
            shadow.m_ShadowUnit = true;
            shadow.m_Buff.BuffSet(BuffIdx.Timer, seconds, seconds);
            PoolMgr.Pool<PurpleGhostEffect>().GetNextObj().PurpleGhostEffectSet(shadow, seconds);
        }
        SoulCardUseInit(play.Card);
    }

    /// <summary>A unit of ours dies, and its wall's garrison gains A attack for C seconds.</summary>
    static void Martyr(AdminPlay play, GameUnit victim)
    {
        if (Sacrifice(victim) is { } wall)
        {
            wall.m_WallUI.UpdateUnitNum();
            foreach (var unit in wall.m_WallUI.List_WallUnit.ToArray())
            {
                unit.m_Buff.BuffSet(BuffIdx.AtkUp, play.A, play.C);
                unit.m_HealEffect.PowerEffectActive();
            }
        }
        play.Slot();
    }

    /// <summary>A unit of ours dies, and the rest of its wall's garrison gains A maximum HP for good.</summary>
    static void Commune(AdminPlay play, GameUnit victim)
    {
        if (Sacrifice(victim) is not { } wall)
            return;
        // The one just sacrificed stays in the garrison's list until its death is over; a heal and a "+HP"
        // over a body that is falling would only mislead.
        foreach (var unit in wall.m_WallUI.List_WallUnit.Where(unit => unit != victim).ToArray())
        {
            unit.m_HealEffect.EffectActive();
            (unit.m_PlusHP, unit.m_HP, unit.m_MaxHP) = (unit.m_PlusHP + play.A, unit.m_HP + play.A, unit.m_MaxHP + play.A);
            unit.ShowMaxHPGain(play.A);
        }
    }

    /// <summary>A unit of ours dies, and the nearest wall gains A times its HP, for each use, as maximum HP and as HP.</summary>
    static void Immure(AdminPlay play, GameUnit victim)
    {
        var hp = victim.m_HP;
        if (Sacrifice(victim) is not { } wall)
            return;
        var gain = hp * (play.Uses * play.A);
        wall.m_WallUI.HP_MaxUpdate(gain, cardCheck: true);
        wall.SetHP(gain);
        City.SmokeEffect(wall.Position);
        PoolMgr.Pool<UnitDmg>().GetNextObj().ActiveMaxHP_UpEffect(gain, wall.Position + OverTheWall, wall);
    }

    /// <summary>A unit of ours dies with A more souls for the soul cards and buildings.</summary>
    static void Offer(AdminPlay play, GameUnit victim)
    {
        victim.m_SoulPlus += play.A;
        Sacrifice(victim);
        victim.m_SoulPlus = 0;
    }
}
