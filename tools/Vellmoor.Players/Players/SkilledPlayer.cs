namespace Vellmoor.Players;

/// <summary>
/// Plays to win as a good player does, by what the screen shows: widens the view, reads the warnings and looks where
/// the alarms point, takes the boxes and what its buildings make, mends what is broken, keeps soldiers on the walls that
/// are struck, builds and expands with what is left, shops, and uses the leader's ability in a fight. What it saw out of
/// view it remembers.
/// </summary>
public sealed partial class SkilledPlayer : Player
{
    /// <summary>Gold kept back for soldiers while a wave is near, and dearest shop buy beyond it.</summary>
    const int WarChest = 60;

    /// <summary>Further from the middle of the view than this, a target is scrolled to first.</summary>
    const float ViewReach = 6;

    /// <summary>Enemies seen within this many seconds count as where they were.</summary>
    const float FreshSeconds = 6;

    /// <summary>Where the view is grabbed to scroll it: the sky, clear of the counters and the hand.</summary>
    static readonly Vector2 SkyGrip = new(0, 180);

    readonly Memory memory = new();

    public override string Name => "skilled";

    /// <summary>At the end of the thirty waves, goes on into the endless night rather than take the victory.</summary>
    public bool GoesOn { get; init; }

    float Now => memory.Now;

    /// <summary>Whether it knows this move: all of them, unless it learns only what it is taught.</summary>
    public Func<string, bool> Knows { get; init; } = _ => true;

    public override void Act(IScreen screen)
    {
        var sight = See(screen);
        (windowsBefore, windowsNow) = (windowsNow, [.. sight.Windows.Select(window => window.Kind)]);
        // A lesson of the tutorial holds the game until it is clicked on; a hint waits for its own move.
        if (sight.Lesson is { IsHint: false })
            return;
        // A glance at a new warning, or where an alarm points, is no move of its own: the turn goes on with what it showed.
        if (Did("read cards", ReadHand(screen, sight)) | Try("read rules", () => ReadRules(screen, sight)) | Try("read warning", () => ReadWarning(screen, sight))
            | Try("look", () => Watch(screen, sight, patrol: false)))
            sight = See(screen);
        _ = Try("go on", () => GoOn(screen, sight)) || Try("choose", () => Choose(screen, sight)) || AnswerWindow(screen, sight)
            || Try("read page", () => ReadNewEnemy(screen, sight)) || Try("zoom", () => Widen(screen, sight)) || Try("box", () => OpenBox(screen, sight)) || Try("visitor", () => AnswerVisitor(screen, sight)) || Try("catch", () => Catch(screen, sight)) || Try("collect", () => Collect(screen, sight))
            || Try("discard", () => Discard(screen, sight)) || Try("repair", () => Repair(screen, sight)) || Try("hold wall", () => HoldWall(screen))
            || Try("reinforce", () => Reinforce(screen, sight)) || Try("ability", () => UseAbility(screen, sight))
            || Try("merchant", () => VisitMerchant(screen, sight)) || PlayCard(screen, sight) || Try("redraw", () => Redraw(screen, sight))
            || Try("look", () => Watch(screen, sight, patrol: true));
    }

    bool Try(string move, Func<bool> make) => Knows(move) && Did(move, make());

    /// <summary>The windows open at the first look of the last turn and of this one.</summary>
    HashSet<WindowKind> windowsBefore = [], windowsNow = [];

    /// <summary>Whether the window was open at the last turn already: one that has just come is read before it is answered.</summary>
    bool HasRead(Window window) => windowsBefore.Contains(window.Kind);

    /// <summary>
    /// Looks at the screen and keeps in mind what it shows. A part of a card that lies hidden, under its neighbours in
    /// the hand, under the edge of a window or of the screen, or drawn too small, is taken to say what it said when last
    /// read: a glimpse of a card half out of the hand adds to what is known of it and forgets nothing.
    /// </summary>
    Sight See(IScreen screen)
    {
        var sight = screen.Look();
        memory.Take(sight);
        WatchTheDeal(sight.Hand);
        if (sight.Hud.Gold != "")
            (purse, freeRoom) = (sight.Hud.GoldValue, sight.Hud.FreePopulation);
        foreach (var face in sight.Hand.Concat(sight.Windows.SelectMany(window => window.Cards)).Where(face => face.Name != ""))
        {
            if (face.Text != "")
                cardTexts[face.Name] = cardTexts.TryGetValue(face.Name, out var seen) ? Fill(face, seen) : face;
            if (face.CostValue > 0)
                prices[face.Name] = face.CostValue;
        }
        LearnFrom(sight);
        return sight with
        {
            Hand = [.. sight.Hand.Select(Recall)],
            Windows = [.. sight.Windows.Select(window => window with
            {
                Cards = [.. window.Cards.Select(Recall)],
                Offers = [.. window.Offers.Select(offer => offer with { Card = Recall(offer.Card) })],
            })],
        };
    }

    /// <summary>A face with each part of it that does not read filled in from what was read of it before.</summary>
    CardFace Recall(CardFace face) => cardTexts.TryGetValue(face.Name, out var known) ? Fill(face, known) : face;

    /// <summary>Each part of a face that cannot be read now, taken from one read before.</summary>
    static CardFace Fill(CardFace face, CardFace known) => face with
    {
        Type = face.Type != "" ? face.Type : known.Type,
        Text = face.Text != "" ? face.Text : known.Text,
        Cost = face.Cost != "" ? face.Cost : known.Cost,
        Population = face.Population != "" ? face.Population : known.Population,
        Rarity = face.Rarity != 0 ? face.Rarity : known.Rarity,
        Attack = face.Attack != "" ? face.Attack : known.Attack,
    };

    /// <summary>
    /// Whether the hand lay dealt and at rest at the last look, as a person waits for a deal to end before judging what
    /// it holds: every card reads its name, and its cost unless it is known to show none. A card flying in, turning
    /// over or held still while others are dealt reads neither, and shows no outline yet. A hand that will not come to
    /// rest is judged all the same after a while, and so is one left empty but for a moment after the draw button.
    /// </summary>
    bool HandAtRest => (handDealt && Now - drawPressed > DealSeconds) || Now - lastDealt > RestlessSeconds;

    /// <summary>Whether every card of the hand read as dealt at the last look.</summary>
    bool handDealt;

    /// <summary>When the hand last read as dealt.</summary>
    float lastDealt = float.NaN;

    /// <summary>When the draw button was last pressed; the deal that it starts is waited for.</summary>
    float drawPressed = float.MinValue;

    /// <summary>Longer than the old hand takes to leave and the new one to come; sooner, a hand seen whole ends the wait.</summary>
    const float DealSeconds = 3;

    /// <summary>Longer than any deal lasts.</summary>
    const float RestlessSeconds = 5;

    void WatchTheDeal(IReadOnlyList<CardFace> hand)
    {
        handDealt = hand.All(IsDealt);
        if (handDealt || float.IsNaN(lastDealt))
            lastDealt = Now;
        // Once the hand that a press of the draw button brings lies whole, the wait for it is over.
        if (handDealt && hand.Count > 0 && Now - drawPressed <= DealSeconds)
            drawPressed = float.MinValue;
    }

    /// <summary>Whether a card of the hand reads as one at rest in the fan: its name, and its cost where it has one.</summary>
    bool IsDealt(CardFace card) =>
        card.Name != "" && (card.Cost != "" || (cardTexts.TryGetValue(card.Name, out var known) && known.Cost == ""));

    /// <summary>When it last raised each card to read it, so that one that would not read is not raised again at once.</summary>
    readonly Dictionary<string, float> cardsRaised = [];

    /// <summary>A card raised that did not read whole is tried again after this long.</summary>
    const float RaiseAgainSeconds = 3;

    /// <summary>
    /// Raises a card of the hand that it has not read under the pointer, as a person does to read what it says: one a
    /// turn, as reading takes a moment. A card of which only the text was caught, its type still hidden as it rose,
    /// is read again.
    /// </summary>
    bool ReadHand(IScreen screen, Sight sight)
    {
        if (sight.Top is not null || sight.Held is not null)
            return false;
        if (sight.Hand.FirstOrDefault(card => card.Name != "" && card.Reach is not null
                && (!cardTexts.TryGetValue(card.Name, out var read) || read.Type == "")
                && Now - cardsRaised.GetValueOrDefault(card.Name, float.MinValue) > RaiseAgainSeconds) is not { Reach: { } point } unread)
            return false;
        cardsRaised[unread.Name] = Now;
        screen.MoveTo(point);
        screen.Wait(2 / 60f);
        See(screen);
        // Off the hand, so that the card goes down again before anything else is done.
        screen.LookAway();
        return true;
    }

    /// <summary>The gold that each card seen so far asked, by name: a card offered free still reads as worth its price.</summary>
    readonly Dictionary<string, int> prices = [];

    /// <summary>The camera's button widens the view a step at a time, round to the nearest: a good player keeps it widest.</summary>
    bool Widen(IScreen screen, Sight sight)
    {
        if (widened || sight.Hud.Zoom is not { CanClick: true } zoom)
            return false;
        var widest = sight.View.PixelsPerUnit;
        for (var clicks = 0; clicks < 3; clicks++)
        {
            screen.Click(zoom);
            screen.Wait(0.6f);
            var now = screen.Look().View.PixelsPerUnit;
            if (now > widest * 1.05f)
                break;
            widest = Math.Min(widest, now);
        }
        // It went round past the widest: two more steps come back to it.
        while (screen.Look().View.PixelsPerUnit > widest * 1.05f && screen.Look().Hud.Zoom is { CanClick: true } again)
        {
            screen.Click(again);
            screen.Wait(0.6f);
        }
        widened = true;
        screen.LookAway();
        return true;
    }

    bool widened;

    /// <summary>Whether the run's rules, in the level badge's tooltip, say that each new wall lowers the population limit.</summary>
    bool wallsTakeRoom;

    bool rulesRead;

    /// <summary>Rests the pointer on the level badge once, as a person does to see what the level changes.</summary>
    bool ReadRules(IScreen screen, Sight sight)
    {
        if (rulesRead || sight.Top is not null || sight.Hud.Level is not { Reach: { } badge })
            return false;
        rulesRead = true;
        wallsTakeRoom = ReadTip(screen, badge).Contains("new wall lowers your maximum population", StringComparison.OrdinalIgnoreCase);
        return true;
    }

    /// <summary>How long a person rests the pointer on something to read the tooltip that it brings up.</summary>
    const float TipSeconds = 0.3f;

    /// <summary>Rests the pointer on a point for as long as reading its tooltip takes, and gives what the tooltips say.</summary>
    static string ReadTip(IScreen screen, Vector2 point)
    {
        screen.MoveTo(point);
        screen.Wait(TipSeconds);
        var tips = string.Join("\n", screen.Look().Tips);
        screen.LookAway();
        return tips;
    }

    bool GoOn(IScreen screen, Sight sight)
    {
        if (!GoesOn || sight.WindowOf(WindowKind.Story) is not { } story || !HasRead(story))
            return false;
        var onward = story.Answers.FirstOrDefault(answer => answer.Text.Contains("endless night", StringComparison.OrdinalIgnoreCase));
        if (onward is null || !screen.Click(onward.Button))
            return false;
        screen.LookAway();
        return true;
    }

    /// <summary>The most cards that a hand holds.</summary>
    const int HandSize = 10;

    /// <summary>
    /// Draws anew when the free draw is due and the hand has room, or pays for one when nothing can be played, or,
    /// with gold to spare, now and then when the hand lacks what the city needs most. A redraw throws the whole hand
    /// away, so a full hand goes too when it is stuck or lacking; the free draw is then taken as a paid one would be.
    /// </summary>
    bool Redraw(IScreen screen, Sight sight)
    {
        if (sight.Hud.Draw is not { CanClick: true } draw || !HandAtRest)
            return false;
        var isFree = sight.Hud.DrawTimer is null;
        // A price that cannot be read is not paid.
        var price = 0;
        if (!isFree && !int.TryParse(sight.Hud.RedrawPrice, out price))
            return false;
        var gold = sight.Hud.GoldValue;
        var stuck = !sight.Hand.Any(card => card.Outline == Outline.Green);
        var spare = isFree || (gold >= price + 2 * WarChest && Now - lastPaidSwap > PaidSwapSeconds);
        var wanted = (isFree && sight.Hand.Count < HandSize) || (stuck && gold >= price + WarChest) || (spare && Lacking(sight));
        if (!wanted)
            return false;
        if (!isFree)
        {
            lastPaidSwap = Now;
            Count("paid redraw");
        }
        drawPressed = Now;
        screen.Click(draw);
        screen.LookAway();
        return true;
    }

    /// <summary>The least time between two swaps paid for only because the hand lacked what was needed.</summary>
    const float PaidSwapSeconds = 15;

    float lastPaidSwap = float.MinValue;

    /// <summary>
    /// Whether the hand lacks what the city needs most, as the counters show it: with every citizen at work, a card
    /// that raises the population limit; with citizens idle while enemies come, a soldier.
    /// </summary>
    bool Lacking(Sight sight) => sight.Hud.FreePopulation <= 1
        ? !sight.Hand.Any(RaisesPopulation)
        : sight.Hud.FreePopulation >= IdleHands && ThreatenedSide(sight) is not null && !sight.Hand.Any(IsArmy);

    /// <summary>Free citizens enough to field a soldier or two.</summary>
    const int IdleHands = 3;

    /// <summary>Clicks a box in view; one that the alarms point at out of view is looked for first.</summary>
    bool OpenBox(IScreen screen, Sight sight)
    {
        if (InReach(sight, SpotKind.Box) is { } box)
        {
            screen.Click(box.Reach!.Value);
            screen.LookAway();
            return true;
        }
        // The gold gauge at an edge, or a yellow notice, takes the view to what waits there.
        if (!Knows(FollowAlarm))
            return false;
        var waiting = sight.Alarms.FirstOrDefault(alarm => alarm.Kind == AlarmKind.Treasure && alarm.Reach is not null && alarm.Look.Contains("TreasureBox"))
            ?? sight.Alarms.FirstOrDefault(alarm => alarm.Kind == AlarmKind.Notice && alarm.Reach is not null && alarm.Look.Contains("TreasureBox"));
        if (waiting is null)
            return false;
        if (FollowTo(screen, waiting, SpotKind.Box) is { } found)
            screen.Click(found.Reach!.Value);
        screen.LookAway();
        return true;
    }

    /// <summary>The first spot of this kind that the pointer can reach.</summary>
    static Spot? InReach(Sight sight, SpotKind kind) => sight.Spots.FirstOrDefault(spot => spot.Kind == kind && spot.Reach is not null);

    /// <summary>
    /// Clicks an alarm that points at something out of view, lets the view glide there, and gives that spot of this
    /// kind in reach then, or null when it is not there.
    /// </summary>
    Spot? FollowTo(IScreen screen, Alarm pointer, SpotKind kind) => InReach(FollowTo(screen, pointer), kind);

    /// <summary>Clicks an alarm that points at something out of view, and looks once the view has glided there.</summary>
    Sight FollowTo(IScreen screen, Alarm pointer)
    {
        screen.Click(pointer.Reach!.Value);
        screen.Wait(0.5f);
        return See(screen);
    }

    /// <summary>
    /// Clicks a visitor's marker in view before its countdown runs out, and so opens what the visitor brings, which the
    /// windows' answers then weigh; one out of view is looked for by its scroll at the edge or its notice first.
    /// </summary>
    bool AnswerVisitor(IScreen screen, Sight sight)
    {
        if (sight.Top is not null || sight.Held is not null)
            return false;
        var marker = InReach(sight, SpotKind.Visitor);
        if (marker is null)
        {
            if (!Knows(FollowAlarm))
                return false;
            var pointer = sight.Alarms.FirstOrDefault(alarm => alarm.Kind == AlarmKind.Treasure && alarm.Reach is not null && alarm.Look.Contains(VisitorsScroll))
                ?? sight.Alarms.FirstOrDefault(alarm => alarm.Kind == AlarmKind.Notice && alarm.Reach is not null && alarm.Look.Contains(VisitorsScroll));
            if (pointer is null)
                return false;
            marker = FollowTo(screen, pointer, SpotKind.Visitor);
            if (marker is null)
            {
                Note($"follows the visitor's {pointer.Kind} and finds no marker");
                screen.LookAway();
                return true;
            }
        }
        Note($"hears the visitor at {marker.X:0.0}, view {sight.View.X:0.0}");
        screen.Click(marker.Reach!.Value);
        screen.LookAway();
        return true;
    }

    /// <summary>The icon of a visitor's gauge and notice.</summary>
    const string VisitorsScroll = "UI_Icon_Scroll";

    /// <summary>
    /// Clicks what an event has set drifting over the field and a click takes: a sparkling butterfly, a lost soul's
    /// ghost, a winged seed, or scrap afloat, the last two while the hand has room for what they bring. A ghost drifts
    /// fast: the hand follows it once before it presses.
    /// </summary>
    bool Catch(IScreen screen, Sight sight)
    {
        if (sight.Top is not null || sight.Held is not null)
            return false;
        var roomInHand = sight.Hand.Count < HandSize;
        var drifter = sight.Spots.FirstOrDefault(spot => spot.Kind == SpotKind.Drifter && spot.Reach is not null
            && (spot.Look is "butterfly/twinkle" or "ghost" || (roomInHand && spot.Look is "seed" or "scrap")));
        if (drifter is null)
            return false;
        var aim = drifter.Reach!.Value;
        screen.MoveTo(aim);
        if (drifter.Look == "ghost" && screen.Look().Spots.Where(spot => spot.Look == "ghost" && spot.Reach is not null)
                .MinBy(spot => Vector2.Distance(spot.At, aim)) is { Reach: { } now })
        {
            // Where it has gone in the moment of the move, it goes on to in the next.
            aim = now + (now - aim);
            screen.MoveTo(aim);
        }
        screen.Press();
        screen.Release();
        screen.LookAway();
        return true;
    }

    /// <summary>
    /// At the shooting range, looses an arrow at a target that stands whole above its cover, the one nearest the
    /// pointer: a hand aims at one target at a time, and the next look finds the next.
    /// </summary>
    protected override void Shoot(IScreen screen, Window range)
    {
        if (!Knows("shoot"))
            return;
        var pointer = screen.Look().Pointer;
        if (range.Targets.Where(target => target.IsUp).MinBy(target => Vector2.Distance(target.Reach!.Value, pointer)) is not { } target)
            return;
        screen.Click(target.Reach!.Value);
        Count("shoot");
    }

    /// <summary>
    /// Clicks the product over a building in view; one that a notice down the left tells is ready out of view is looked
    /// for there first.
    /// </summary>
    bool Collect(IScreen screen, Sight sight)
    {
        if (ProductOf(sight) is not { } product)
        {
            if (!Knows(FollowAlarm) || sight.Top is not null || sight.Held is not null)
                return false;
            var notice = sight.Alarms.FirstOrDefault(alarm => alarm.Kind == AlarmKind.Notice && alarm.Reach is not null
                && alarm.Texts.Any(text => text.Contains(ReadyToCollect, StringComparison.OrdinalIgnoreCase))
                && Now - noticesFollowed.GetValueOrDefault(alarm.Texts[0], float.MinValue) > FollowAgainSeconds);
            if (notice is null)
                return false;
            noticesFollowed[notice.Texts[0]] = Now;
            product = ProductOf(FollowTo(screen, notice));
            if (product is null)
            {
                Note($"follows \"{notice.Texts[0]}\" and finds nothing to collect");
                screen.LookAway();
                return true;
            }
        }
        screen.Click(product);
        screen.LookAway();
        return true;

        static Control? ProductOf(Sight sight) =>
            sight.Structures.SelectMany(structure => structure.Controls).FirstOrDefault(control => control.Label == "product" && control.CanClick);
    }

    /// <summary>What a notice of a building's product says.</summary>
    const string ReadyToCollect = "ready to collect";

    /// <summary>When it last followed each notice, by its text, so that one that led to nothing is not followed again at once.</summary>
    readonly Dictionary<string, float> noticesFollowed = [];

    /// <summary>A notice followed in vain is followed again after this long.</summary>
    const float FollowAgainSeconds = 10;

    /// <summary>Holds the hammer over a broken wall or a fallen building until it stands again.</summary>
    bool Repair(IScreen screen, Sight sight)
    {
        var broken = memory.Walls.Concat(memory.Buildings).Select(seen => seen.Thing)
            .Where(structure => structure.ControlOf("repair") is not null && !EnemiesPast(structure.X))
            .OrderBy(structure => Math.Abs(structure.X - sight.View.X)).ToList();
        foreach (var target in broken)
        {
            LookAt(screen, target.X);
            sight = See(screen);
            var now = sight.Structures.FirstOrDefault(structure => Math.Abs(structure.X - target.X) < 0.5f && structure.Kind == target.Kind);
            if (now?.ControlOf("repair") is not { CanClick: true, Reach: { } hammer })
                continue;
            screen.MoveTo(hammer);
            screen.Press();
            for (var held = 0f; held < RepairSeconds; held += 0.25f)
            {
                screen.Wait(0.25f);
                sight = See(screen);
                var still = sight.Structures.FirstOrDefault(structure => Math.Abs(structure.X - target.X) < 0.5f && structure.Kind == target.Kind);
                if (still?.ControlOf("repair") is null || EnemiesPast(target.X))
                    break;
            }
            screen.Release();
            screen.LookAway();
            return true;
        }
        return false;
    }

    /// <summary>Longer than any repair takes.</summary>
    const float RepairSeconds = 15;

    /// <summary>What the ability's tooltip says it does, read once by resting the pointer on its button; null until then.</summary>
    string? abilityText;

    /// <summary>Whether the ability's text says that it brings a card to the hand.</summary>
    bool AbilityGivesCard => abilityText?.Contains("to your hand", StringComparison.OrdinalIgnoreCase) == true;

    /// <summary>From the press of an ability that brings a card until the chooser that it opens has closed.</summary>
    bool choosingGift;

    /// <summary>
    /// Uses the ability in a fight; one that brings a card as soon as it is ready, while the hand has room for the
    /// card, since waiting only wastes its cooldown. What it does is read first on its tooltip, as a person reads it.
    /// </summary>
    bool UseAbility(IScreen screen, Sight sight)
    {
        if (sight.Hud.AbilityShade != 0 || sight.Hud.Ability is not { CanClick: true } ability)
            return false;
        if (abilityText is null && ability.Reach is { } button)
            abilityText = ReadTip(screen, button);
        // The room for the card it brings is counted once the hand lies dealt.
        var wanted = AbilityGivesCard ? HandAtRest && sight.Hand.Count < HandSize : memory.FoesWithin(FreshSeconds).Any();
        if (!wanted)
            return false;
        screen.Click(ability);
        choosingGift = AbilityGivesCard;
        screen.LookAway();
        return true;
    }

    /// <summary>
    /// While a card waits for discards, gives it the cheapest of those outlined for picking, but a card whose text says
    /// that it works while in the hand only when nothing else is left to give.
    /// </summary>
    bool Discard(IScreen screen, Sight sight)
    {
        if (!HandAtRest || sight.Hand.Where(card => card.Outline == Outline.Red && card.Reach is not null)
                .MinBy(card => (WorksFromTheHand(card), card.CostValue)) is not { } pick)
            return false;
        screen.Click(pick.Reach!.Value);
        screen.LookAway();
        return true;
    }

    /// <summary>Whether its text says that it does its work while it is held in the hand.</summary>
    static bool WorksFromTheHand(CardFace card) => card.Says("while this is in your hand");

    /// <summary>Whether an enemy was last seen past this point towards the City Hall, which forbids a repair there.</summary>
    bool EnemiesPast(float x) => memory.FoesWithin(FreshSeconds).Any(enemy => enemy.X * x > 0 && Math.Abs(enemy.X) < Math.Abs(x));

    /// <summary>
    /// The move of clicking a gauge at the screen's edge or a notice down its left, which takes the view to what it
    /// tells of: a box, the merchant, a visitor, a building's product or a blow.
    /// </summary>
    const string FollowAlarm = "follow alarm";

    /// <summary>
    /// Scrolls the view by dragging the sky, as a person does, until x is near its middle; one who has not learnt to
    /// scroll leaves the view where it is.
    /// </summary>
    void LookAt(IScreen screen, float x, float within = ViewReach)
    {
        if (!Knows("look"))
            return;
        var view = memory.View!;
        for (var tries = 0; tries < 6 && Math.Abs(x - view.X) > within; tries++)
        {
            var pull = Math.Clamp((x - view.X) * view.PixelsPerUnit, -1700, 1700);
            var from = SkyGrip + new Vector2(pull / 2, 0);
            screen.MoveTo(from);
            screen.Press();
            screen.SlideTo(from - new Vector2(pull, 0), frames: 8);
            screen.Wait(8 / 60f);
            screen.Release();
            var before = view.X;
            view = Settle(screen);
            if (view.X == before)
                break;
        }
    }

    /// <summary>Waits, as a person's eye does, for a view that glides on after the drag to come to rest.</summary>
    View Settle(IScreen screen)
    {
        var view = See(screen).View;
        for (var frames = 0; frames < 60; frames += 3)
        {
            screen.Wait(3 / 60f);
            var now = See(screen).View;
            if (now.X == view.X && now.PixelsPerUnit == view.PixelsPerUnit)
                break;
            view = now;
        }
        return view;
    }
}
