namespace Vellmoor.Game;

// Cards that send citizens off for a while and pay out when they come back. Some errands fail if any card is played.
sealed partial class AdminMgr
{
    /// <summary>The ship cards that a new keel may become.</summary>
    static readonly int[] Keels =
        [CardNo.TradeShip, CardNo.ProductShip, CardNo.ArmyShip, CardNo.BuildShip, CardNo.AdminShip, CardNo.TreasureFleet];

    static readonly Clip StudySound = Sfx.MeditationSummon, JudgementSound = Sfx.JudgementSoul;

    /// <summary>The running Calm Seas, which any card played cancels.</summary>
    public readonly List<BonusSlot> List_Admin742Slot = [];

    /// <summary>A Lie Low is running, which any card played cancels.</summary>
    public bool m_Admin722Check;

    Effect[] ErrandCards =>
    [
        new(CardNo.Research, PerUse(play => play.Work(_ => RandomCardUpgrade(play.A))), Sfx.ResearchBrew),
        new(CardNo.Meditation, PerUse(play =>
        {
            StudySound.Play();
            play.Work(_ => RandomCardUpgrade(play.A));
        })),
        new(CardNo.Judgement, PerUse(play =>
        {
            JudgementSound.Play();
            play.Work(record => StrikeEveryEnemy(record.Effect_ValueH));
        }), EndSound: Sfx.JudgementHeal),
        new(CardNo.Doom, PerUse(play => play.Work(_ => CurseEveryEnemy(play.A))), Sfx.DoomOmen),
        new(CardNo.Privateer, Privateer, Sfx.PrivateerSneak, Sfx.PrivateerReward) { Uses = Uses.Dropped },
        new(CardNo.LieLow, LieLow, Sfx.LieLowWhistle, Sfx.LieLowBugle) { Uses = Uses.Dropped },
        new(CardNo.Colonists, Stocked(play => play.Work(_ => Population.MaxPopUpdate(play.A))), Sfx.ColonistsWheels, Sfx.ColonistsGrowth)
        {
            Uses = Uses.Dropped,
        },
        new(CardNo.CalmSeas, Stocked(play => play.ListedWork(List_Admin742Slot, HealOurUnits)), Sfx.CalmSeasGust, Sfx.CalmSeasReward)
        {
            Uses = Uses.Dropped,
        },
        new(CardNo.Lookout, Stocked(play => play.Work(WatchForTreasure)), Sfx.LookoutSplash, Sfx.LookoutReward) { Uses = Uses.Dropped },
        new(CardNo.Shipbuilding, Stocked(play => play.Work(_ => AddToDrawPile(Rand.Pick(Keels)))), Sfx.ShipbuildingFeast, Sfx.ShipbuildingCheer)
        {
            Uses = Uses.Dropped,
        },
        new(CardNo.TreasureFleet, Stocked(play => play.Work(_ => CallTreasureShip())), Sfx.TreasureFleetWheels, Sfx.TreasureFleetChestOpen)
        {
            Uses = Uses.Dropped,
        },
        new(CardNo.Expedition, Stocked(play => play.Work(_ => AddQuests(play.A))), Sfx.ExpeditionStrum, Sfx.ExpeditionReward)
        {
            Uses = Uses.Dropped,
        },
    ];

    /// <summary>An effect that spends one of the card's stock.</summary>
    static Action<AdminPlay> Stocked(Action<AdminPlay> act) => play =>
    {
        play.SpendStock();
        act(play);
    };

    /// <summary>Every enemy on the field at the end takes H, once each, though the first blows kill some.</summary>
    static void StrikeEveryEnemy(int damage)
    {
        var waves = GameMgr._WaveMgr;
        foreach (var enemy in waves.List_Enemy.ToArray().Concat(waves.List_Zombie.ToArray()))
        {
            if (!enemy.Active)
                continue;
            enemy.SetHP(-damage);
            PoolMgr.Pool<BlueThunder>().GetNextObj().BlueThunderSet(enemy.Position);
        }
    }

    static void CurseEveryEnemy(float strength)
    {
        var waves = GameMgr._WaveMgr;
        foreach (var enemy in waves.List_Enemy.Concat(waves.List_Zombie).Where(enemy => !enemy.IsDead).ToArray())
            enemy.m_Buff.BuffSet(BuffIdx.Curse, strength, NewBuff.Permanent);
    }

    /// <summary>Promises the card that it shows, or another leader's card, and brings it when its citizens return.</summary>
    static void Privateer(AdminPlay play)
    {
        var card = play.Card;
        card.NotorietyUpdate(play.K);
        var promised = card.m_Info.ToolTipCardNum;
        // A continued run keeps the promise that was saved with the slot.
        if (AdminPlay.IsReplay)
            card.DescriptAndCardToolTipUpdate(promised);
        if (promised == 0)
        {
            var rarity = card.m_Info.Upgrade ? Rand.Range(2, 4) : Rand.Range(0, 2);
            promised = GameMgr._DeckMgr.GetTypeOtherRandomIndex(rarity, Rand.Pick(DeckMgr.OfferedTypes));
            card.DescriptAndCardToolTipUpdate(promised);
        }
        play.Work(_ => AddToDrawPile(promised));
        card.DescriptAndCardToolTipUpdate();
        card.CostInfoUpdate();
    }

    /// <summary>At the end, the hand's notorious cards lose A notoriety; any card played before then spoils it.</summary>
    void LieLow(AdminPlay play)
    {
        play.Work(_ =>
        {
            m_Admin722Check = false;
            foreach (var card in Hand.Where(card => card.m_Info.Sum_ValueK > 0))
            {
                card.NotorietyUpdate(-play.A);
                card.CostInfoUpdate();
                card.CardUpdate();
                card.Mark(CardSkillType.Reinforce);
            }
        });
        m_Admin722Check = true;
    }

    /// <summary>Every unit of ours heals by the slot's A.</summary>
    static void HealOurUnits(CardInfo record)
    {
        foreach (var unit in OurUnits.ToArray())
        {
            unit.m_HealEffect.EffectActive();
            unit.SetHP(record.Effect_ValueA);
        }
    }

    /// <summary>The slot counts the cards played meanwhile; a ship comes only if there were none.</summary>
    static void WatchForTreasure(CardInfo record)
    {
        if (record.Effect_ValueA == 0)
            CallTreasureShip();
    }

    static void CallTreasureShip() => PoolMgr.Pool<TreasureShip>().GetNextObj().TreasureShipActive(elite: false);

    /// <summary>Quests for the draw pile, each chosen among those that are not there yet.</summary>
    void AddQuests(int count)
    {
        for (var quest = 0; quest < count; quest++)
            AddToDrawPile(GetMissionCardIndex());
    }
}
