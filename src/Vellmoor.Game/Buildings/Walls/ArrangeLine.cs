namespace Vellmoor.Game;

/// <summary>A row of marks on the ground, one to a tile, that shows how far a soldier or a building reaches.</summary>
sealed class ArrangeLine : Node
{
    const float TileWidth = 0.9f, HalfTile = TileWidth / 2;
    const float OuterPost = 0.9f, InnerPost = -0.8f;
    const int Order = SortLayer.WorldUi - 2;

    readonly List<SpriteNode> marks = [];

    public ArrangeLine() => Obj_Arrow = Add(new SpriteNode("wall/post") { SortOrder = Order, LocalZ = -0.1f, Active = false });

    /// <summary>Points at the post that the soldier will take.</summary>
    public SpriteNode Obj_Arrow { get; }

    /// <summary>The local x of each mark that is shown.</summary>
    public IEnumerable<float> MarkXs => marks.Where(mark => mark.Active).Select(mark => mark.LocalX);

    /// <summary>Shows the post and the reach of an army card at a wall of the given side.</summary>
    public void UnitArrangeSet(CardInfo card, bool right)
    {
        if (card.Type != CardType.Army)
            return;
        var (tiles, post) = SoldierReach(card.Index);
        tiles = Func.Ceil(tiles * (1 + Advisor.RobinHood2.Fraction));
        var x = right ? post : -post;
        (Obj_Arrow.Active, Obj_Arrow.LocalX) = (true, x);
        Show(Row(x + HalfTile, +1, 0, tiles).Concat(Row(x - HalfTile, -1, 0, tiles)));
    }

    /// <summary>Shows the reach of a building, counted from its edges, for the given side of the city.</summary>
    public void ArrangeSet(CardInfo card, bool right)
    {
        Y = Defines.GroundLine;
        var reach = ReachOf(card);
        int[] sides = !reach.OutwardOnly ? [+1, -1] : right ? [+1] : [-1];
        Show(sides.SelectMany(side => Row(side * (card.Effect_ValueD + 1) * HalfTile, side, reach.Blind, reach.Tiles)));
    }

    /// <summary>How many tiles beyond its edge a building reaches.</summary>
    public static int ReachInTiles(CardInfo card) => ReachOf(card).Tiles;

    public void ArrangeOff()
    {
        Obj_Arrow.Active = false;
        Show([]);
    }

    static IEnumerable<float> Row(float firstX, int direction, int from, int to) =>
        Enumerable.Range(from, to - from).Select(tile => firstX + direction * TileWidth * tile);

    static (int Tiles, float Post) SoldierReach(int index) => SoldierKinds.OfCard(index) is { } kind
        ? (kind.MarkedReach, kind.MarkedInside ? InnerPost : OuterPost)
        : (0, OuterPost);

    /// <summary>As its kind states it; the engines that no run offers any more keep the reach that they had.</summary>
    static BuildingReach ReachOf(CardInfo card) => BuildingKind.Find(card.Index)?.Reach.Of(card) ?? card.Index switch
    {
        CardNo.OldTrebuchet or CardNo.OldBallista => new(8, OutwardOnly: true, Blind: 6),
        CardNo.OldHogThrower => new(7, OutwardOnly: true, Blind: 5),
        CardNo.OldBlastBuilding => new(3),
        _ => default,
    };

    void Show(IEnumerable<float> xs)
    {
        marks.ForEach(mark => mark.Active = false);
        foreach (var (index, x) in xs.Index())
        {
            if (index == marks.Count)
                marks.Add(Add(new SpriteNode("wall/reach") { SortOrder = Order }));
            (marks[index].Active, marks[index].At) = (true, new(x, 0));
        }
    }
}
