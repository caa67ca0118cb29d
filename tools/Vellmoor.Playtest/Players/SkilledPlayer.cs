namespace Vellmoor.Playtest;

/// <summary>
/// Plays to win: takes the boxes and what its buildings make, mends what is broken, sends soldiers to the side that
/// the alarms point at, builds and expands with what is left, shops, and uses the leader's ability in a fight.
/// </summary>
sealed partial class SkilledPlayer : Player
{
    /// <summary>Gold kept back for soldiers while a wave is near, and dearest shop buy beyond it.</summary>
    const int WarChest = 60;

    /// <summary>Further from the middle of the view than this, a target is scrolled to first.</summary>
    const float ViewReach = 6;

    /// <summary>Where the view is grabbed to scroll it: the sky, clear of the counters and the hand.</summary>
    static readonly Vector2 Sky = new(0, 180);

    public override string Name => "skilled";

    /// <summary>At the end of the thirty waves, goes on into the endless night rather than take the victory.</summary>
    public bool GoesOn { get; init; }

    static float Now => GameMgr._EventMgr.m_Time;

    public override void Act(RunDriver game)
    {
        // A glance at a new warning is no move of its own: the turn goes on with what it showed.
        Did("read warning", ReadWarning(game));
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

    static bool OpenBox(RunDriver game) => ClickInWorld(game, game.All<RewardBoxUI>().Select(box => (Node)box.m_Box2d));

    static bool Collect(RunDriver game) =>
        ClickInWorld(game, game.All<BuildUI>(panel => panel.HasProduct).Select(panel => (Node)panel.m_GoldObj));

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

    bool Did(string move, bool done)
    {
        if (done)
            Count(move);
        return done;
    }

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
