namespace Vellmoor.Playtest;

/// <summary>
/// Plays one card in a run of its own, and fails when something goes wrong or nothing happens, or when it asks for
/// discards without the note that says what the red outline of the hand means. The usual setting: the card's leader,
/// plenty of gold and population, no tax and no waves, a few plain cards in each pile, two wounded soldiers at the right
/// wall, and a building or an enemy if the card is aimed at one.
/// </summary>
sealed class CardTrial(RunDriver game, Card card, CardSetting setting)
{
    public const int StartGold = 2000;

    /// <summary>Outside the right wall, where the soldiers of the setting do not go.</summary>
    const float EnemyDistance = 6;

    const int SparePopulation = 20;

    /// <summary>
    /// In real seconds: how long a card runs before its slots are hurried, and the most that it may take.
    /// </summary>
    const float RunsFreely = 1.5f, Patience = 20;

    static readonly int[] PlainCards = [CardNo.Labour, CardNo.MilitiaShield, CardNo.House, CardNo.Slash];

    static readonly Dictionary<int, CardSetting> Settings = Discovery.All<ICardSettings>()
        .SelectMany(subject => subject.Settings)
        .SelectMany(setting => setting.Cards, (setting, card) => (card, setting))
        .ToDictionary();

    static readonly List<IChooserAnswer> Answers = Discovery.All<IChooserAnswer>();

    string before = "";
    int cost;
    bool hasWorked, asksForDiscards;

    /// <summary>Why the card is still at work, or null when all is over.</summary>
    string? Unfinished =>
        Time.Scale != Func.Instance.m_BasicTime ? "it left time stopped"
        : !game.Deck.IsSettled || GameMgr._ProductMgr.m_DropPhaseNum > 0 ? "it left the deck busy"
        : game.Slots.Count + GameMgr._AdminMgr.List_Meadow.Count > 0 ? "its slot never ends"
        : GameMgr._BuildingMgr.IsBuilding ? "its building is never finished"
        : !hasWorked ? "it changed nothing beyond its cost and its pile"
        : null;

    /// <param name="number">From 1000 on, the upgraded card.</param>
    /// <param name="inspect">Looks at the run once the effect is over.</param>
    /// <param name="setting">In place of the card's own.</param>
    public static void Run(int number, Action<RunDriver>? inspect = null, CardSetting? setting = null)
    {
        var row = Driver.SharedContent.Get<CardTable>().Rows.First(row => row.Index == CardNo.Base(number));
        using var game = new RunDriver(new() { Leader = row.Base.Leader ?? LeaderKind.General });
        setting ??= Settings.GetValueOrDefault(CardNo.Base(number), new());
        new CardTrial(game, Stage(game, number, setting), setting).Play();
        inspect?.Invoke(game);
    }

    /// <summary>A <see cref="CardSetting.Use"/> for cards that act when they are discarded.</summary>
    public static void Discard(RunDriver game, Card card)
    {
        GameMgr._ProductMgr.OpenDropPhase(1, card.m_Info);
        game.DropAt(card, game.Scene.Camera.X);
    }

    static Card Stage(RunDriver game, int number, CardSetting setting)
    {
        GameMgr._GoldUI.PauseTaxSystem();
        GameMgr._PopUI.MaxPopUpdate_NQC(SparePopulation);
        game.SetPiles([.. PlainCards, .. setting.Hand], [.. PlainCards, .. setting.DrawPile], PlainCards);
        var card = game.GiveCard(number);
        for (var i = 0; i < 2; i++)
            game.Recruit(CardNo.MilitiaShield).m_HP -= 2;
        var needsBuilding = card.Aim == CardAim.Building && setting.PlayedFirst.Length == 0;
        foreach (var first in needsBuilding ? [CardNo.Farm] : setting.PlayedFirst)
        {
            game.SetGold(StartGold);
            game.Play(game.GiveCard(first));
            game.WaitForDeck();
            game.StepUntil(() => !GameMgr._BuildingMgr.IsBuilding);
        }
        if (setting.Enemy || card.Aim is CardAim.Enemy or CardAim.Ground)
            GameMgr._WaveMgr.List_Enemy.Add(game.PutStrawFoe(game.RightWall.X + EnemyDistance));
        if (card.Aim == CardAim.Soldier)
            game.StepUntil(() => game.Army.TrueForAll(unit => unit.IsAlive));
        game.SetGold(StartGold);
        setting.Before?.Invoke(game, card);
        card.CardUpdate();
        game.Step();
        return card;
    }

    void Play()
    {
        before = Readings.Take(card, goldSpent: 0);
        // As it is shown in the hand: a card of two forms takes its first again in the discard pile.
        var saysWhatDiscardsMean = card.m_Info.Shows(ToolTip.Discard);
        var isPlayed = !card.m_Info.Has(ToolTip.Unplayable);
        cost = isPlayed ? card.m_CurCost : 0;
        if (setting.Use is { } use)
            use(game, card);
        else if (!isPlayed)
            Discard(game, card);
        else if (card.Aim == CardAim.Ground && !GameMgr._GroundTileMgr.AdminBuildTileCheck(card.Index))
            game.PlayOn(card, GameMgr._WaveMgr.List_Enemy[0]);
        else
            game.Play(card);

        Watch(RunsFreely, until: () => false);
        setting.Then?.Invoke(game);
        Watch(Patience, until: () =>
        {
            HurrySlots();
            return Unfinished is null;
        });
        if (Unfinished is { } reason)
            throw new DriverException(reason);
        // While discards are owed, the hand is outlined in red and every card played is discarded: the card that asks
        // for them says what that means.
        if (asksForDiscards && !saysWhatDiscardsMean)
            throw new DriverException($"it asks for discards, but has no {ToolTip.Discard} note to say what the red outline means");
    }

    void Watch(float seconds, Func<bool> until)
    {
        for (var frames = seconds / Clock.FrameSeconds; frames > 0 && !until(); frames--)
        {
            hasWorked = hasWorked || (setting.Proof?.Invoke(game) ?? Readings.Take(card, cost) != before);
            // The trial's own discard of an unplayable card is over before the watch begins.
            asksForDiscards |= GameMgr._ProductMgr.m_DropPhaseNum > 0;
            if (!Answers.Exists(answer => answer.Answer(game)))
                game.Step();
        }
    }

    void HurrySlots()
    {
        game.Slots.ForEach(slot => slot.var_time = Math.Max(slot.var_time, slot.sum_time));
        GameMgr._AdminMgr.List_Meadow.ForEach(field => field.m_CurTime = field.m_MaxTime - Clock.FrameSeconds / 2);
    }
}
