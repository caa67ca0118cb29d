namespace Vellmoor.Game;

// What it does under a dragged card and under the pointer.
partial class Building
{
    /// <summary>The dragged card that is over it.</summary>
    Card? m_Card;

    /// <summary>A stone outside the walls is beyond the player's reach.</summary>
    bool IsInReach => !IsStone || City.IsWallGround(X);

    bool CanBeRaised => Level < (m_BuildIndex == CardNo.Landmark ? Dwellings.HighestLandmark : 2);
    bool CanBeHurried => !Kind.FeedsOnSouls && (m_BuildUI is not null || BuildingMgr.IsGuardTower(m_BuildIndex));

    /// <summary>Whether the card may be played on this building.</summary>
    public bool Accepts(Card card) => card.Index switch
    {
        _ when IsStone && IsRefusedByStones(card.Index) => false,
        _ when card.Index == m_BuildIndex =>
            Advisor.Architect2.IsOwned && CanBeRaised && !GameMgr._GroundTileMgr.BluePrintCheck(),
        _ when DeckMgr.IsAtkBuildBuffCard(card.Index) => DeckMgr.IsAtkBuildCard(m_BuildIndex),
        CardNo.QualityControl => BuildingMgr.MakeCardBuilding(m_BuildIndex),
        CardNo.Renovation => !m_CardInfo.Upgrade,
        _ when GameMgr._GroundTileMgr.WBCheck(card.Index) || BuildingMgr.OnlyBuildingCheck(card.Index) => true,
        CardNo.OldRushJob or CardNo.EarlyHarvest or CardNo.RushJob or CardNo.HandsOn => CanBeHurried,
        // A card could also reach a building through a reward attached to it, but no card of ours carries
        // a reward record, so every other card is simply refused.
        _ => false,
    };

    /// <summary>Whether it offers itself to a card held high enough over it.</summary>
    public bool Takes(Card card) => !m_Destroy && IsInReach && Accepts(card);

    static bool IsRefusedByStones(int index) => GameMgr._GroundTileMgr.WBCheck(index) || index is
        CardNo.Renovation or CardNo.EarlyHarvest or CardNo.Exhibition or CardNo.Remodel or CardNo.Lease
        or CardNo.HandsOn or CardNo.FireShot or CardNo.DisturbStone;

    void Listen()
    {
        m_Box2D.Mask = ContactLayer.Card | ContactLayer.Enemy;
        // Only the card held over it is offered it while it stays; the enemies inside matter when they come and go.
        m_Box2D.StayMask = ContactLayer.Card;
        m_Box2D.Entered += ColideCheck;
        m_Box2D.Stayed += other =>
        {
            if (other.Owner == m_Card)
                OfferItself();
        };
        m_Box2D.Exited += OnExit;
        m_Box2D.Pointer.Enter += MouseDownCall;
        m_Box2D.Pointer.Exit += () =>
        {
            m_BuildInfo.TouchOff();
            m_BuildingGlow.IsHovered = false;
        };
    }

    void ColideCheck(Collider other)
    {
        if (m_Destroy || !IsInReach)
            return;
        if (other.Owner is GameUnit { IsEnemy: true } enemy)
        {
            StartSlowing(enemy);
        }
        else if (other.Owner is Card card)
        {
            m_Card = card;
            OfferItself();
        }
    }

    void OfferItself()
    {
        if (m_Card is not { LocalY: >= Defines.BuildHeight } card || !Takes(card))
            return;
        card.m_Building?.m_BuildingGlow.GlowOff();
        if (card.Index == m_BuildIndex)
        {
            card.m_Building?.m_BuildingGlow.SubGlowSet(true);
            card.List_gTile.Clear();
        }
        card.m_Building = this;
        m_BuildingGlow.GlowOn();
    }

    void OnExit(Collider other)
    {
        if (other.Owner is GameUnit unit)
            List_Enemy.Remove(unit);
        if (other.Owner is not Card card)
            return;
        if (card.m_Building == this)
        {
            card.m_Building = null;
            m_BuildingGlow.GlowOff();
            if (card is { m_ClickCheck: true } && card.Index == m_BuildIndex && CanBeRaised)
                m_BuildingGlow.SubGlowSet(true);
        }
        if (m_Card == card)
            m_Card = null;
    }

    void MouseDownCall()
    {
        var keys = GameMgr._KeyMap;
        if (keys.Refuses($"the building {m_BuildIndex}", Hindrance.RunOver | Hindrance.TimeStopped))
            return;
        if (!IsInReach)
        {
            keys.RefusedPress($"the building {m_BuildIndex}", "it lies beyond the walls");
            return;
        }
        // Every box, the guard post's too, is as wide as its tiles and centred on the building, so the
        // pointer is over the building wherever it enters; no kind needs an edge test of its own.
        m_BuildInfo.TouchOn();
        m_BuildingGlow.IsHovered = true;
        if (!m_Destroy)
            m_BuildUI?.m_GaugeUI.TouchOn();
    }
}
