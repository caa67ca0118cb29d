namespace Vellmoor.Game;

// Cards of the siege works: a trebuchet's shot and a lookout on the roofs.
sealed partial class AdminMgr
{
    /// <summary>The building's trebuchet, whose own effects the shot would fire as well; none in this game.</summary>
    public Building? m_Admin409_Building;

    Effect[] SiegeCards =>
    [
        new(CardNo.TrebuchetShot, ThrowStone, Sfx.TrebuchetShotCatapult) { Uses = Uses.Kept },
        new(CardNo.CivilDefense, RaiseLookout, Sfx.CivilDefenseWhistle),
    ];

    /// <summary>
    /// A stone of A for each pending use. The uses stay for the next card and nothing more is paid; the card goes to
    /// the discard pile by itself.
    /// </summary>
    void ThrowStone(AdminPlay play)
    {
        m_Admin409_Building = null;
        Take<TrebucetStone>().StoneSet(play.Spot.X, Scaled(play.A, m_UseNum));
        if (!AdminPlay.IsReplay && play.Card.IsInHand)
            Deck.CardUseAndDrop(play.Card);
    }

    /// <summary>One lookout for C seconds, whatever the uses; the card's population stays out for the whole slot.</summary>
    static void RaiseLookout(AdminPlay play)
    {
        if (play.Building is { } building)
        {
            Take<CivilDefense>().AttackRangeSet(building.X, Roof(building.Y, building.m_Box2D), play.A, play.C, building);
            building.m_Buff.BuffSet(BuffIdx.CivilDefense, 1, play.C);
        }
        else if (play.Wall is { } wall)
        {
            Take<CivilDefense>().AttackRangeSet(wall.X, Roof(wall.Y, wall.m_BoxCollider), play.A, play.C, wall);
            wall.m_Buff.BuffSet(BuffIdx.CivilDefense, 1, play.C);
        }
        play.Work();

        static float Roof(float y, BoxCollider box) => y + box.Offset.Y + 0.25f * box.Height;
    }
}
