namespace Vellmoor.Game;

// How a tile answers the card that is held over it.
sealed partial class GroundTile
{
    Card? _card;

    static GroundTileMgr Ground => GameMgr._GroundTileMgr;

    public void InfoReset() => _card = null;

    /// <summary>Reacts as if the card were over the tile, for a card that is moved by script.</summary>
    public void TriggerCheck(Card card)
    {
        if (_card is not { m_Line: CardLine.Red })
            Probe(_card = card, needsWall: true);
    }

    /// <summary>The card has left: its footprint goes with it.</summary>
    public void TriggerExit()
    {
        if (_card is not { } card)
            return;
        _card = null;
        if (!(!m_BuildEnable && NeedsFreeTiles(card)) && !Ground.GroundTileCheck(card.Index))
            return;
        Img_SelectBox.Active = false;
        Ground.TileExitCheck(card);

        // Stays are rare while a held card slows time; without this a release could fall between two footprints.
        if (card is { m_ClickCheck: true, m_Collider: { Enabled: true, IsLive: true } })
        {
            foreach (var tile in NeighboursUnder(card).Where(tile => tile.m_BoxCollider.Overlaps(card.m_Collider)))
                tile.React(needsWall: true);
        }
    }

    /// <summary>The cards that rest in the hand or fly past touch the tiles too; only the held one counts.</summary>
    void OnTouched(Collider other, bool needsWall)
    {
        if (other.Owner is not Card { m_ClickCheck: true } card)
            return;
        _card = card;
        React(needsWall);
    }

    void OnLeft(Collider other)
    {
        if (other.Owner == _card)
            TriggerExit();
    }

    void React(bool needsWall)
    {
        if (_card is not { m_Line: not CardLine.Red } card)
            return;
        if (NeighboursUnder(card).FirstOrDefault(tile => tile.IsBetterAimedAt(card, this)) is { } nearer)
            nearer.React(needsWall);
        else
            Probe(card, needsWall);
    }

    void Probe(Card card, bool needsWall)
    {
        if (card.LocalY < Defines.GroundHeight)
            return;
        var isAimedAtBuilding = card.m_Building is not null && !Ground.AdminBuildTileCheck(card.Index);
        if (!m_BuildEnable && NeedsFreeTiles(card) && !isAimedAtBuilding && Ground.TileEnterCheck(card, this))
            Ground.ShowUpBluePrint(card);

        if (!Ground.GroundTileCheck(card.Index) || needsWall && GameMgr._BuildingMgr.List_Wall.Count == 0)
            return;
        if (Ground.AllTileEnterCheck(card, this))
            Ground.ShowUpBluePrint(card);
    }

    bool NeedsFreeTiles(Card card) =>
        m_TileType == TileType.Ground && (card.Type == CardType.Build || Ground.AdminBuildTileCheck(card.Index));

    /// <summary>A card may touch several tiles. The nearest that can take it decides, so the blueprint holds still.</summary>
    bool IsBetterAimedAt(Card card, GroundTile rival) =>
        Func.DistanceX(this, card) < Func.DistanceX(rival, card) && !(m_BuildEnable && NeedsFreeTiles(card));

    IEnumerable<GroundTile> NeighboursUnder(Card card) =>
        new[] { Ground.GetTile(m_Index - 1), Ground.GetTile(m_Index + 1) }.OfType<GroundTile>().Where(tile => tile._card == card);
}
