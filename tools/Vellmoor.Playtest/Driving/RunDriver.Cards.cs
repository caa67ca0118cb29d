namespace Vellmoor.Playtest;

// Playing hand cards as a player does: pick one up with the pointer, carry it over its target and let go.
sealed partial class RunDriver
{
    /// <summary>The world y at which a carried card meets tiles, walls, buildings and units.</summary>
    public const float FieldHeight = -1.3f;

    /// <summary>Further from the middle of the view, a held card would scroll the camera.</summary>
    const float CalmReach = 7;

    /// <summary>Plays a card on the first target that suits it, and fails when it stays in the hand.</summary>
    public void Play(Card card) => PlayAt(card, TargetFor(card)?.X ?? Scene.Camera.X);

    /// <summary>Plays a card on this wall, wall slot, tile, building, soldier or enemy.</summary>
    public void PlayOn(Card card, Node target) => PlayAt(card, target.X);

    public void PlayAt(Card card, float x)
    {
        var (id, hadFreeUse) = (card.m_ID, card.m_AlchemistCheck);
        DropAt(card, x);
        if (card.m_ID == id && card.IsInHand && card.m_State == CardState.Show && card.m_AlchemistCheck == hadFreeUse)
            throw new DriverException($"{card}, which aims at {card.Aim}, was not played at x = {x}");
    }

    /// <summary>Picks a card up and carries it over the first target that suits it, keeping the button down.</summary>
    public void HoldOverTarget(Card card)
    {
        var x = TargetFor(card)?.X ?? Scene.Camera.X;
        BringIntoView(x);
        PickUp(card);
        Carry(card, new(x, FieldHeight + (card.Aim == CardAim.Anywhere ? card.Lift : 0)));
    }

    /// <summary>Releases a card over the field, whether or not it can be played there.</summary>
    public void DropAt(Card card, float x)
    {
        BringIntoView(x);
        PickUp(card);
        Carry(card, new(x, FieldHeight + (card.Aim == CardAim.Anywhere ? card.Lift : 0)));
        Release();
    }

    /// <summary>Presses a hand card and keeps the button down.</summary>
    public void PickUp(Card card)
    {
        Press(card.m_Collider);
        if (card.m_ClickCheck)
            return;
        Release();
        throw new DriverException($"{card} cannot be picked up: it costs {card.m_CurCost} and its outline is {card.m_Line}");
    }

    /// <summary>
    /// Moves the pointer from where it is to the card in this many seconds, a step a frame, as a player reaching for it
    /// does: across the field to above it, clear of the others, and down onto it. Halfway it may halt for a while.
    /// </summary>
    public void ReachFor(Card card, float seconds, float halt = 0)
    {
        var (frames, from) = ((int)(seconds / Clock.FrameSeconds), App.Input.ScreenPoint);
        for (var i = 1; i <= frames; i++)
        {
            // The hand closes up behind a card played, so the card is looked for as the pointer goes.
            var share = (float)i / frames;
            var to = ReachOnScreen(card.m_Collider) ?? throw new DriverException($"{card} is out of reach");
            var above = new Vector2(to.X, from.Y);
            MoveTo(share < 0.8f ? Vector2.Lerp(from, above, share / 0.8f) : Vector2.Lerp(above, to, (share - 0.8f) / 0.2f));
            if (i == frames / 2)
                StepSeconds(halt);
        }
    }

    /// <summary>Brings the middle of the held card to a world point, and waits for the targets to notice.</summary>
    public void Carry(Card card, Vector2 to)
    {
        // From above, so that it brushes nothing on the way.
        var pointer = to - new Vector2(0, card.Lift);
        MoveToWorld(pointer + new Vector2(0, 4));
        SlideTo(ScreenPointOf(pointer), frames: 3);
        Step(6);
    }

    static Node? TargetFor(Card card)
    {
        var (walls, buildings) = (GameMgr._BuildingMgr.List_Wall, GameMgr._BuildingMgr.List_Building);
        Node? target = card.Aim switch
        {
            CardAim.Wall or CardAim.WallOrBuilding => walls.LastOrDefault(),
            CardAim.WallSlot => GameMgr._WallMgr.List_WallReady.MinBy(slot => Math.Abs(slot.X - 1)),
            CardAim.Plot or CardAim.Ground => FreeTiles(Math.Max(card.m_Info.Effect_ValueD, 1)),
            CardAim.Building => buildings.FindLast(building => building.m_BuildIndex != CardNo.CityHall),
            CardAim.Soldier => GameMgr._PoolMgr.List_OurUnit.FirstOrDefault(),
            CardAim.Enemy => GameMgr._WaveMgr.List_Enemy.Find(enemy => !enemy.IsDead),
            _ => null,
        };
        return target is null && card.Aim is not (CardAim.Anywhere or CardAim.Nothing)
            ? throw new DriverException($"{card} finds no {card.Aim} to be played on")
            : target;
    }

    /// <summary>The middle of the free stretch of this width that is nearest to the centre.</summary>
    static GroundTile? FreeTiles(int width) => (
        from row in new[] { GameMgr._GroundTileMgr.List_RTile, GameMgr._GroundTileMgr.List_LTile }
        from start in Enumerable.Range(0, row.Count - width)
        where row.GetRange(start, width).TrueForAll(tile => !tile.m_BuildEnable)
        orderby start
        select row[start + width / 2]).FirstOrDefault();

    /// <summary>Scrolls the view so that this point is in it, as a player would before playing a card there.</summary>
    public void BringIntoView(float x)
    {
        var offset = x - Scene.Camera.X;
        if (Math.Abs(offset) <= CalmReach)
            return;
        GameMgr._ScreenScroll.CameraMoveBy(new(x - Math.Sign(offset) * CalmReach, Scene.Camera.Y), 0);
        Step();
    }
}
