namespace Vellmoor.Playtest;

// Short cuts to our soldiers.
sealed partial class RunDriver
{
    public List<GameUnit> Army => GameMgr._PoolMgr.List_OurUnit;

    /// <summary>Fields a card's soldier as playing it does, but for no gold; from 1000 on, upgraded.</summary>
    /// <param name="wall">Unless given, the starting wall on the right.</param>
    public Soldier Recruit(int card, Wall? wall = null) =>
        WithLooseCard(card, loose => GameMgr._PoolMgr.MakeUnit(loose, wall ?? RightWall));

    /// <summary>Fields a soldier of any kind. One that has no card takes the values of the shield recruit's.</summary>
    public Soldier Recruit(SoldierKind kind, bool upgraded = false) =>
        WithLooseCard((kind.Card == 0 ? CardNo.MilitiaShield : kind.Card) + (upgraded ? 1000 : 0), loose =>
        {
            if (kind.Card == 0)
                loose.m_Info.Effect_ValueC = 60;
            return GameMgr._PoolMgr.Field(kind, loose, RightWall);
        });

    public StrawFoe PutStrawFoe(float x, int hp = StrawFoe.Plenty) => StrawFoe.Place(x, hp);

    /// <summary>Raises the right side's alarm as a wave does, so that its soldiers keep their posts.</summary>
    public void AlarmRightSide()
    {
        GameMgr._WaveMgr.List_WaveDir.Add(WaveDir.Right);
        GameMgr._PoolMgr.TeamUnitFightCheck(right: true);
    }

    Soldier WithLooseCard(int number, Func<Card, Soldier?> field)
    {
        var card = Deck.MakeCard(number, curdeck: false);
        var soldier = field(card) ?? throw new DriverException($"Card {number} has no soldier.");
        GameMgr._PopUI.SetPopNum(card.m_Info.PopCost);
        MemoryPool.Return(card);
        return soldier;
    }
}
