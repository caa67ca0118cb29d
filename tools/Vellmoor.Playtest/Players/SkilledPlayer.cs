namespace Vellmoor.Playtest;

/// <summary>
/// Plays to win: takes the boxes and what its buildings make, mends what is broken, sends soldiers to the side that
/// the alarms point at, builds and expands with what is left, shops, and uses the leader's ability in a fight.
/// </summary>
sealed class SkilledPlayer : Player
{
    /// <summary>A card that could not be played where it was aimed is left alone for this long.</summary>
    const float PassOverSeconds = 20;

    /// <summary>Gold kept back for soldiers while a wave is near, and dearest shop buy beyond it.</summary>
    const int WarChest = 60;

    /// <summary>Clicks on an offer that bought nothing before the shop is left; the first may come before it takes clicks.</summary>
    const int RefusalsToLeave = 2;

    /// <summary>Soldiers that a side wants before its garrison waits for the alarms.</summary>
    const int StandingGuard = 2;

    /// <summary>An enemy this close to a wall keeps its garrison there.</summary>
    const float EngageReach = 5;

    /// <summary>Enemies this close to one another are struck by one area card.</summary>
    const float CrowdReach = 2.5f;

    /// <summary>Further from the middle of the view than this, a target is scrolled to first.</summary>
    const float ViewReach = 6;

    /// <summary>Where the view is grabbed to scroll it: the sky, clear of the counters and the hand.</summary>
    static readonly Vector2 Sky = new(0, 180);

    /// <summary>The least time between two moves of a garrison, while the last one walks.</summary>
    const float ReinforceSeconds = 12;

    readonly Dictionary<int, float> passedOver = [];
    float lastReinforced = float.MinValue;
    int shopVisit = -1;
    int refusedBuys;
    bool turnedPage;

    public override string Name => "skilled";

    /// <summary>At the end of the thirty waves, goes on into the endless night rather than take the victory.</summary>
    public bool GoesOn { get; init; }

    static float Now => GameMgr._EventMgr.m_Time;

    public override void Act(RunDriver game)
    {
        _ = Did("go on", GoOn(game)) || Did("choose", Choose(game)) || AnswerWindow(game) || Did("box", OpenBox(game)) || Did("collect", Collect(game))
            || Did("discard", Discard(game)) || Did("repair", Repair(game)) || Did("hold wall", HoldWall(game)) || Did("reinforce", Reinforce(game)) || Did("ability", UseAbility(game))
            || Did("merchant", VisitMerchant(game)) || PlayCard(game) || Did("redraw", Redraw(game));
    }

    bool GoOn(RunDriver game)
    {
        var story = GameMgr._FixEvent;
        if (!GoesOn || !story.IsShown || story.m_CurIndex != Story.LastWave || story.m_EventBtn[1] is not { Active: true } onward)
            return false;
        game.Answer(onward);
        return true;
    }

    /// <summary>
    /// In an event, reads the answers and takes the one whose text warns of the least harm: an attack from both sides
    /// is worse than any loss of gold, and a lost building worse than most.
    /// </summary>
    static bool Choose(RunDriver game)
    {
        var choices = game.All<ChoiceButton>(button => !button.m_Disable && button.Btn_mine.Interactable).ToList();
        if (choices.Count < 2)
            return false;
        game.Answer(choices.MinBy(choice => Harm(choice.Txt_Descript.PlainText))!);
        return true;
    }

    static readonly (string Words, int Harm)[] Harms =
    [
        ("enemies attack", 10), ("buildings break", 4), ("all your gold", 3), ("soldier loses", 2), ("half your gold", 1),
    ];

    static int Harm(string text) => Harms.Where(harm => text.Contains(harm.Words, StringComparison.OrdinalIgnoreCase)).Sum(harm => harm.Harm);

    /// <summary>
    /// While one side alone is attacked or about to be, sends the garrison of the quiet side's inner wall across by
    /// the arrow on its panel, as a person does who sees half the army idle.
    /// </summary>
    bool Reinforce(RunDriver game)
    {
        var waves = GameMgr._WaveMgr;
        var right = waves.m_WaveAlarm_right.Active || Enemies().Any(enemy => enemy.X > 0);
        var left = waves.m_WaveAlarm_left.Active || Enemies().Any(enemy => enemy.X < 0);
        if (right == left || Now - lastReinforced < ReinforceSeconds || Guards(game, right) >= StandingGuard)
            return false;
        return SendAcross(game, from: !right);
    }

    /// <summary>
    /// When an enemy hits at a wall, or at the town beside it, that has no garrison, calls in the nearest garrison by
    /// the arrows on the panels, as a person does who sees a post left bare. A garrison that has enemies at its own
    /// wall stays, and none crosses the City Hall while enemies are on its own side.
    /// </summary>
    bool HoldWall(RunDriver game)
    {
        var walls = game.Walls;
        if (Now - lastReinforced < ReinforceSeconds || walls.Count < 2)
            return false;
        foreach (var enemy in Enemies().Where(IsHitting).OrderBy(enemy => Math.Abs(enemy.X)))
        {
            var bare = walls.IndexOf(walls.MinBy(wall => Math.Abs(wall.X - enemy.X))!);
            if (Garrison(walls[bare]) > 0)
                continue;
            // The arrows go one wall at a time: the nearest garrison comes a wall closer at each call.
            var nearest = Enumerable.Range(0, walls.Count)
                .Where(i => Garrison(walls[i]) > 0 && !IsEngaged(walls, i) && (walls[i].IsRight == walls[bare].IsRight || !SideIsFought(walls[i].IsRight)))
                .OrderBy(i => Math.Abs(i - bare)).ThenByDescending(i => Garrison(walls[i])).FirstOrDefault(-1);
            if (nearest >= 0)
                return Send(game, walls[nearest], towardsRight: nearest < bare);
        }
        return false;
    }

    static int Garrison(Wall wall) => wall.m_WallUI.List_WallUnit.Count(unit => !unit.IsDead);

    /// <summary>Whether an enemy stands close to this wall, or hits something that this wall is the nearest to.</summary>
    static bool IsEngaged(List<Wall> walls, int index) => Enemies().Any(enemy => Math.Abs(enemy.X - walls[index].X) <= EngageReach
        || (IsHitting(enemy) && walls.MinBy(wall => Math.Abs(wall.X - enemy.X)) == walls[index]));

    /// <summary>Whether any enemy is on this side of the City Hall.</summary>
    static bool SideIsFought(bool right) => Enemies().Any(enemy => enemy.X > 0 == right);

    /// <summary>
    /// Sends the innermost garrison of one side towards the other side by the arrow on its panel; from an outer wall
    /// it comes a wall closer at each call.
    /// </summary>
    bool SendAcross(RunDriver game, bool from)
    {
        var source = game.Walls.Where(wall => wall.IsRight == from && Garrison(wall) > 0).MinBy(wall => Math.Abs(wall.X));
        if (source is null || !game.Walls.Exists(wall => wall.IsRight != from) || Garrison(source) == 0)
            return false;
        return Send(game, source, towardsRight: !from);
    }

    /// <summary>Opens a wall's panel and presses its arrow, which sends the garrison to the next wall that way.</summary>
    bool Send(RunDriver game, Wall source, bool towardsRight)
    {
        lastReinforced = Now;
        LookAt(game, source.X, within: 2);
        if (!game.CanReach(source.m_BoxCollider))
            return false;
        game.MoveTo(source.m_BoxCollider);
        game.Step(2);
        var arrow = towardsRight ? source.m_WallUI.Obj_RightDir : source.m_WallUI.Obj_LeftDir;
        var sent = game.CanReach(arrow);
        if (sent)
            game.Click(arrow);
        game.LookAway();
        return sent;
    }

    /// <summary>Draws anew when the free draw is due and the hand has room, or pays for one when nothing can be played.</summary>
    static bool Redraw(RunDriver game)
    {
        if (game.All<DrawButton>().FirstOrDefault() is not { } button || game.Deck.HandRoom == 0)
            return false;
        var isFree = !button.Txt_DrawTime.Active;
        var price = int.TryParse(button.Txt_Redraw.PlainText, out var gold) ? gold : int.MaxValue;
        var stuck = !game.Hand.Exists(card => card.m_Line == CardLine.Green);
        if (!(isFree || (stuck && game.Gold >= price + WarChest)))
            return false;
        game.ClickRedraw();
        game.LookAway();
        return true;
    }

    /// <summary>
    /// Buys what suits the deck and can be paid for without leaving the walls bare. A price in red cannot be paid, and
    /// once a click buys nothing (the purchases that the title counts are spent) the shop is left.
    /// </summary>
    protected override void Shop(RunDriver game, MerchantListUI shop)
    {
        var wanted = shop.Offers.Where(offer => !offer.IsSold && offer.Card.Active && offer.PriceLabel.Color != Collector.Color_Red)
            .Where(offer => offer.Price <= game.Gold - WarChest && offer.Card.Type is CardType.Army or CardType.Build)
            .OrderBy(offer => offer.Card.Type == CardType.Army ? 0 : 1).ThenByDescending(offer => offer.Price)
            .ToList();
        var offer = wanted.FirstOrDefault(offer => offer.Active && game.CanReach(offer.Card));
        if (offer is null && wanted.Count > 0 && !turnedPage && TurnPage(game, shop))
            return;
        if (offer is null || refusedBuys >= RefusalsToLeave)
        {
            (refusedBuys, turnedPage) = (0, false);
            CloseShop(game);
            return;
        }
        game.Click(offer.Card);
        game.StepSeconds(0.6f);
        if (offer.IsSold)
            Count("buy");
        else
            refusedBuys++;
    }

    /// <summary>Looks at the shop's second page, by its arrow, once in a visit.</summary>
    bool TurnPage(RunDriver game, MerchantListUI shop)
    {
        turnedPage = true;
        var arrow = shop.Descendants().OfType<IconButton>()
            .FirstOrDefault(button => button.Active && button.Icon.Sprite == Art.Get(Marks.Right) && game.CanReach(button));
        if (arrow is null)
            return false;
        game.Click(arrow);
        return true;
    }

    static bool OpenBox(RunDriver game) => ClickInWorld(game, game.All<RewardBoxUI>().Select(box => (Node)box.m_Box2d));

    static bool Collect(RunDriver game) =>
        ClickInWorld(game, game.All<BuildUI>(panel => panel.HasProduct).Select(panel => (Node)panel.m_GoldObj));

    /// <summary>Calls on a merchant once in each of his visits, when there is gold to spend.</summary>
    bool VisitMerchant(RunDriver game)
    {
        if (shopVisit == GameMgr._WaveMgr.m_WaveIndex || game.Gold < 2 * WarChest
            || !ClickInWorld(game, game.All<MerchantIcon>().Select(icon => (Node)icon.Marker)))
            return false;
        shopVisit = GameMgr._WaveMgr.m_WaveIndex;
        return true;
    }

    /// <summary>Scrolls to the first of these that is shown and clicks it.</summary>
    static bool ClickInWorld(RunDriver game, IEnumerable<Node> targets)
    {
        foreach (var target in targets)
        {
            LookAt(game, target.X);
            if (!game.CanReach(target))
                continue;
            game.Click(target);
            game.LookAway();
            return true;
        }
        return false;
    }

    /// <summary>Holds the hammer over a broken wall or a fallen building until it stands again.</summary>
    static bool Repair(RunDriver game)
    {
        var buttons = RunDriver.City.List_BrokenWall.Select(wall => wall.m_WallUI.m_RepairUI)
            .Concat(RunDriver.City.List_Building.Select(building => building.m_RepairUI))
            .ToList();
        // Scrolling plays on, and a wall or building may fall or stand again meanwhile.
        foreach (var repair in buttons)
        {
            if (!repair.IsLive || EnemiesPast(repair.X))
                continue;
            LookAt(game, repair.X);
            if (!repair.IsLive || !game.CanReach(repair.Button))
                continue;
            game.Press(repair.Button);
            game.StepUntil(() => !repair.IsLive || !repair.m_ButtonDown || EnemiesPast(repair.X), withinSeconds: Defines.RepairTime + 5);
            game.Release();
            game.LookAway();
            return true;
        }
        return false;
    }

    static bool UseAbility(RunDriver game)
    {
        if (game.Hero.Tf.Img_FadeBox.Fill != 0 || !Enemies().Any() || !game.CanReach(game.Hero.Tf.Img_Frame))
            return false;
        game.ClickAbility();
        game.LookAway();
        return true;
    }

    /// <summary>While a card waits for discards, gives it the cheapest of those outlined for picking.</summary>
    static bool Discard(RunDriver game)
    {
        if (game.Hand.Where(card => card.m_Line == CardLine.Red).MinBy(card => card.m_CurCost) is not { } pick)
            return false;
        game.Click(pick.m_Collider);
        game.LookAway();
        return true;
    }

    bool PlayCard(RunDriver game)
    {
        var threatened = ThreatenedSide(game);
        var playable = game.Hand.Where(card => card.m_Line == CardLine.Green && !IsPassedOver(card)).ToList();
        foreach (var card in playable.OrderBy(card => Rank(card, threatened, game)))
        {
            if (Rank(card, threatened, game) == int.MaxValue)
                return false;
            if (TargetFor(card, threatened, game) is not { } x)
                continue;
            LookAt(game, x);
            // A played card may go back to its pool at once, and be another card the next time it is looked at.
            var (type, number) = (card.Type, card.m_Info.Number);
            try
            {
                game.PlayAt(card, x);
                Count($"play {type}");
                CountPlayed(number);
            }
            catch (DriverException error)
            {
                Console.Error.WriteLine($"  {Name}: {error.Message}");
                passedOver[card.m_ID] = Now;
                game.Release();
            }
            game.LookAway();
            return true;
        }
        return false;
    }

    bool Did(string move, bool done)
    {
        if (done)
            Count(move);
        return done;
    }

    bool IsPassedOver(Card card) => passedOver.TryGetValue(card.m_ID, out var since) && Now - since < PassOverSeconds;

    /// <summary>Lower goes first; <see cref="int.MaxValue"/> waits for now.</summary>
    static int Rank(Card card, bool? threatened, RunDriver game)
    {
        // Gold is kept back for soldiers only while one waits in the hand and there are hands free to field him.
        var soldierWaits = threatened is not null && game.Hand.Exists(other => other.Type == CardType.Army && other != card
            && other.m_Info.PopCost <= GameMgr._PopUI.GetCurPopNum());
        var keepsChest = game.Gold - card.m_CurCost >= WarChest || !soldierWaits;
        return card.Type switch
        {
            _ when RaisesPopulation(card) && GameMgr._PopUI.GetCurPopNum() <= 1 => 0,
            CardType.Army when threatened is not null || Guards(game, right: true) < StandingGuard
                || Guards(game, right: false) < StandingGuard => 0,
            CardType.Build when card.Index == CardNo.Wall => keepsChest ? 1 : int.MaxValue,
            CardType.Build => keepsChest ? 2 : int.MaxValue,
            CardType.Product => 3,
            CardType.Admin => 4,
            CardType.Army => 5,
            CardType.Disturb when game.Deck.HandRoom == 0 => 6,
            _ => int.MaxValue,
        };
    }

    /// <summary>What its text promises, read as a person reads it.</summary>
    static bool RaisesPopulation(Card card) => card.m_Info.DescriptSetting().Contains("population +", StringComparison.OrdinalIgnoreCase);

    /// <summary>Where to let go of a card, or null when it has nothing worth aiming at.</summary>
    static float? TargetFor(Card card, bool? threatened, RunDriver game)
    {
        var walls = game.Walls;
        return card.Aim switch
        {
            CardAim.Wall when card.Type == CardType.Army => BareWallUnderAttack(walls)?.X
                ?? Outermost(walls, PostingSide(game, threatened))?.X,
            CardAim.Wall or CardAim.WallOrBuilding => walls.MinBy(wall => wall.m_WallUI.m_HP / wall.m_WallUI.m_MaxHP)?.X,
            CardAim.WallSlot => GameMgr._WallMgr.List_WallReady
                .MinBy(slot => (walls.Count(wall => wall.IsRight == slot.X > 0), Math.Abs(slot.X)))?.X,
            CardAim.Ground when StrikesEnemies(card) => Crowd(),
            CardAim.Plot or CardAim.Ground => FreeStretch(Math.Max(card.m_Info.Effect_ValueD, 1)),
            CardAim.Building => BuildingFor()?.X,
            CardAim.Soldier => game.Army.FirstOrDefault(unit => !unit.IsDead)?.X,
            CardAim.Enemy => WorstThreat()?.X,
            CardAim.Anywhere when card.Type != CardType.Disturb && StrikesEnemies(card) => Crowd(),
            CardAim.Anywhere => game.Scene.Camera.X,
            _ => null,
        };
    }

    /// <summary>The newest standing building that works at something, or else any but the City Hall and the stones.</summary>
    static Building? BuildingFor()
    {
        var standing = RunDriver.City.List_Building
            .Where(building => !building.m_Destroy && building.m_BuildIndex is not (CardNo.CityHall or CardNo.DisturbStone)).ToList();
        return standing.FindLast(building => building.m_BuildUI is not null) ?? standing.LastOrDefault();
    }

    /// <summary>What its text says it does to enemies, as a person reads it: such a card waits for them.</summary>
    static bool StrikesEnemies(Card card) => card.m_Info.DescriptSetting().Contains("enem", StringComparison.OrdinalIgnoreCase);

    /// <summary>The enemy that a person strikes first: one that is hitting a wall or the City Hall, the nearest in.</summary>
    static GameUnit? WorstThreat() =>
        Enemies().OrderBy(enemy => IsHitting(enemy) ? 0 : 1).ThenBy(enemy => Math.Abs(enemy.X)).FirstOrDefault();

    /// <summary>Where the enemies stand thickest, those hitting something counting double; null when there are none.</summary>
    static float? Crowd()
    {
        var enemies = Enemies().ToList();
        return enemies.Count == 0 ? null : enemies.MaxBy(centre => enemies.Where(enemy => Math.Abs(enemy.X - centre.X) <= CrowdReach)
            .Sum(enemy => IsHitting(enemy) ? 2 : 1) - Math.Abs(centre.X) / 100)!.X;
    }

    /// <summary>An enemy seen swinging or shooting.</summary>
    static bool IsHitting(GameUnit enemy) => enemy.m_State is UnitState.Attack or UnitState.Attack2;

    /// <summary>The wall nearest to an enemy that is hitting something, when that wall has nobody on it.</summary>
    static Wall? BareWallUnderAttack(List<Wall> walls) =>
        Enemies().Where(IsHitting).Select(enemy => walls.MinBy(wall => Math.Abs(wall.X - enemy.X)))
            .FirstOrDefault(wall => wall is not null && Garrison(wall) == 0);

    /// <summary>
    /// The side that a new soldier goes to: the threatened one, or else the one with fewer, but first the other side
    /// while it has walls and fewer than a standing guard, so that no side is left bare for the next wave.
    /// </summary>
    static bool PostingSide(RunDriver game, bool? threatened)
    {
        var side = threatened ?? Guards(game, true) <= Guards(game, false);
        var thin = Guards(game, !side) < StandingGuard && Guards(game, side) >= StandingGuard
            && game.Walls.Exists(wall => wall.IsRight != side);
        return thin ? !side : side;
    }

    static Wall? Outermost(List<Wall> walls, bool right) =>
        walls.Where(wall => wall.IsRight == right).MaxBy(wall => Math.Abs(wall.X)) ?? walls.MaxBy(wall => Math.Abs(wall.X));

    /// <summary>The middle of the free stretch of this width that is nearest to the City Hall.</summary>
    static float? FreeStretch(int width) => (
        from row in new[] { GameMgr._GroundTileMgr.List_RTile, GameMgr._GroundTileMgr.List_LTile }
        from start in Enumerable.Range(0, Math.Max(0, row.Count - width))
        where row.GetRange(start, width).TrueForAll(tile => tile.IsBuildEnable())
        orderby start
        select (float?)row.GetRange(start, width).Average(tile => tile.X)).FirstOrDefault();

    /// <summary>
    /// The side that the enemies on the field, or else the alarms, point at: true for the right, null when all is
    /// quiet. Of two, the one with more enemies for each of its soldiers.
    /// </summary>
    static bool? ThreatenedSide(RunDriver game)
    {
        var waves = GameMgr._WaveMgr;
        var (right, left) = (Enemies().Count(enemy => enemy.X > 0), Enemies().Count(enemy => enemy.X < 0));
        if (right + left == 0)
            (right, left) = (waves.m_WaveAlarm_right.Active ? 1 : 0, waves.m_WaveAlarm_left.Active ? 1 : 0);
        if (right + left == 0)
            return null;
        return (float)right / (Guards(game, right: true) + 1) >= (float)left / (Guards(game, right: false) + 1);
    }

    static int Guards(RunDriver game, bool right) => game.Army.Count(unit => !unit.IsDead && unit.X > 0 == right);

    static IEnumerable<GameUnit> Enemies() => GameMgr._WaveMgr.List_Enemy.Where(enemy => enemy.Active && !enemy.IsDead);

    /// <summary>Whether an enemy has got past this point towards the City Hall, which forbids a repair there.</summary>
    static bool EnemiesPast(float x) => Enemies().Any(enemy => enemy.X * x > 0 && Math.Abs(enemy.X) < Math.Abs(x));

    /// <summary>Scrolls the view by dragging the sky, as a person does, until x is near its middle.</summary>
    static void LookAt(RunDriver game, float x, float within = ViewReach)
    {
        for (var tries = 0; tries < 6 && Math.Abs(x - game.Scene.Camera.X) > within; tries++)
        {
            var pixelsPerUnit = 540 / game.Scene.Camera.Size;
            var pull = Math.Clamp((x - game.Scene.Camera.X) * pixelsPerUnit, -1700, 1700);
            var from = Sky + new Vector2(pull / 2, 0);
            var before = game.Scene.Camera.X;
            game.MoveTo(from);
            game.Press();
            game.SlideTo(from - new Vector2(pull, 0), frames: 8);
            game.Step(8);
            game.Release();
            if (game.Scene.Camera.X == before)
                break;
        }
    }
}
