namespace Vellmoor.Game;

// Where a held card would land: its footprint, its blueprint, and the marks on the tiles that could take it.
sealed partial class GroundTileMgr
{
    public readonly SpriteNode Spr_BlueBuilding;
    public readonly ArrangeLine m_ArragneLine;

    public GroundTileMgr()
    {
        Spr_BlueBuilding = Add(new SpriteNode { Color = Blueprints.Tint, Active = false });
        m_ArragneLine = Add(new ArrangeLine());
    }

    /// <summary>Looks for a run of free tiles around <paramref name="tile"/>, and makes it the card's footprint.</summary>
    public bool TileEnterCheck(Card card, GroundTile tile)
    {
        TileExitCheck(card);
        return card.Index != CardNo.Wall
            && TakeFootprint(card, tile, Footprints.OnFreeTiles, other => other == tile || other.IsBuildEnable());
    }

    /// <summary>The same for a card that takes a stretch of ground whatever stands on it.</summary>
    public bool AllTileEnterCheck(Card card, GroundTile tile)
    {
        TileExitCheck(card);
        return TakeFootprint(card, tile, Footprints.OnAnyTiles, _ => true);
    }

    public void TileExitCheck(Card card)
    {
        card.List_gTile.ForEach(tile => tile.Img_SelectBox.Active = false);
        card.List_gTile.Clear();
        ShowOffBluePrint();
    }

    public void ShowUpBluePrint(Card card)
    {
        if (BluePrintCheck())
        {
            if (Blueprints.TurnsWithCard(card))
                Spr_BlueBuilding.FlipX = card.X < 0;
            return;
        }
        var place = GameMgr._BuildingMgr.ReturnBuildPos(card);
        Blueprints.Of(card.Index).Show(Spr_BlueBuilding, card, place.XY);
        m_ArragneLine.X = place.X;
        m_ArragneLine.ArrangeSet(card.m_Info, place.X > 0);
    }

    public void ShowOffBluePrint()
    {
        m_ArragneLine.ArrangeOff();
        Spr_BlueBuilding.Active = false;
    }

    public bool BluePrintCheck() => Spr_BlueBuilding.Active;

    /// <summary>Hides the blueprint and makes every tile forget its card.</summary>
    public void ShowOffAllTile()
    {
        ShowOffBluePrint();
        foreach (var tile in AllTiles)
            tile.InfoReset();
    }

    /// <summary>Marks every tile that lies in a run of <paramref name="num"/> free ones, or hides all marks.</summary>
    public void ActiveBuildableTile(bool enable, int num = 0)
    {
        if (!enable)
        {
            foreach (var tile in AllTiles)
                tile.Obj_Buildable.Active = false;
        }
        else if (num is >= 1 and <= Footprints.WidestBuilding)
        {
            MarkRuns(List_LTile, num);
            MarkRuns(List_RTile, num);
        }
    }

    static void MarkRuns(List<GroundTile> row, int length)
    {
        for (var first = 0; first + length <= row.Count; first++)
        {
            var run = row.GetRange(first, length);
            if (run.TrueForAll(tile => tile.IsBuildEnable()))
                run.ForEach(tile => tile.Obj_Buildable.Active = true);
        }
    }

    bool TakeFootprint(Card card, GroundTile hovered, Footprints footprints, Func<GroundTile, bool> isUsable)
    {
        var (row, position) = (Row(hovered.IsRight), GetTileIndex(hovered));
        if (position < 0)
            return false;
        var window = footprints.Windows(card.m_Info.Effect_ValueD, hovered)
            .FirstOrDefault(offsets => offsets.All(Fits));
        foreach (var tile in (window ?? []).Select(offset => row[position + offset]))
        {
            tile.Img_SelectBox.Active = true;
            card.List_gTile.Add(tile);
        }
        return window is not null;

        bool Fits(int offset) => row.ElementAtOrDefault(position + offset) is { } tile && isUsable(tile);
    }
}
