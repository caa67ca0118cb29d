namespace Vellmoor.Game;

/// <summary>
/// The scrolling grid of the viewer and the chooser. It borrows the live cards that it lists, and runs on real time.
/// </summary>
sealed class CardGrid : Group
{
    public const float CardScale = 0.6f;

    const int Columns = 4, MostWithoutScrolling = 8;
    const float BackdropAlpha = 0.75f, RowRoom = 500, LeastHeight = 1500, DealSeconds = 0.35f, ReturnSeconds = 0.3f;

    /// <summary>A new layout is refused so long after the last one, a little less than the cards take to come.</summary>
    const float SettleSeconds = 0.31f;

    static readonly Vector2 FirstCell = new(500, -336), CellStep = new(320, 390);

    readonly Dimmer shade, backdrop, headingShade;
    readonly Group sheet;
    List<Card> shown = [];
    Vector2 returnPlace;
    Routine _corMove, _corSettle;

    /// <param name="clickedBeside">The player clicked while a card was raised.</param>
    public CardGrid(Action clickedBeside)
    {
        Active = false;
        shade = Add(new Dimmer(0));
        Scroll = Add(new ScrollArea(Camera.ScreenSize) { BlocksPointer = true });
        sheet = Scroll.Content.Add(new Group());
        backdrop = sheet.Add(new Dimmer(BackdropAlpha) { Name = "Backdrop", Active = false, Clicked = clickedBeside });
        // The backdrop is cut off with the cards under the heading: this darkens the heading's room along with it.
        headingShade = Add(new Dimmer(BackdropAlpha) { Active = false, Clicked = clickedBeside });
    }

    public ScrollArea Scroll { get; }

    /// <summary>The room at the top of the screen that the heading takes: the cards scroll under it and go no higher.</summary>
    public float TitleRoom
    {
        get => Scroll.ClipTop;
        set
        {
            Scroll.ClipTop = value;
            (headingShade.Size, headingShade.At) = (new(Camera.ScreenSize.X * 2, value * 2), new(0, Camera.ScreenSize.Y / 2));
        }
    }

    /// <summary>Every listed card by number, whichever of them are shown.</summary>
    public List<Card> Cards { get; private set; } = [];

    /// <summary>The card that stands in front of the others.</summary>
    public Card? Raised { get; private set; }

    /// <summary>No card is being dealt, raised or put back.</summary>
    public bool IsStill => !_corMove.IsRunning;

    /// <summary>A layout has just begun, and no other may follow yet.</summary>
    public bool IsSettling => _corSettle.IsRunning;

    public void Open(IEnumerable<Card> cards)
    {
        Cards = [.. cards.OrderBy(card => card.Index)];
        (Active, shade.Alpha) = (true, 0);
        Func.tweens.FadeIn_RT(0.5f, 0.8f, shade);
        Show(Cards);
    }

    /// <summary>Deals out these of its cards and hides the others.</summary>
    public void Show(List<Card> cards)
    {
        shown = cards;
        Cards.ForEach(card => card.Active = false);
        cards.ForEach(Deal);
        Layout.Grid(FirstCell, CellStep, Columns, cards);
        Scroll.CanScroll = cards.Count > MostWithoutScrolling;
        Scroll.Content.Height = Math.Max(LeastHeight, RowRoom * Func.Ceil(cards.Count / (float)Columns));
        Scroll.Offset = 0;
        sheet.At = Vector2.Zero;
        Restart(ref _corSettle, Later(SettleSeconds, null));
        Restart(ref _corMove, Later(DealSeconds, () => SetStates(CardState.View)));
    }

    /// <summary>
    /// Moves a single row to the middle of the screen. Of two rows that need no scrolling, the short last one is
    /// centred under the full one, so an offer of six reads as one group.
    /// </summary>
    public void CentreShortRow()
    {
        if (shown.Count is > 0 and <= Columns)
            sheet.At = new Vector2(1, -1) * Camera.ScreenSize / 2 - (shown[0].At + shown[^1].At) / 2;
        else if (shown.Count <= MostWithoutScrolling && shown.Count % Columns is > 0 and var last)
            foreach (var card in shown[^last..])
                card.At += new Vector2((Columns - last) * CellStep.X / 2, 0);
    }

    /// <summary>
    /// Brings a card forward, to <paramref name="x"/> from the middle of the screen, and calls
    /// <paramref name="arrived"/> once it is there and <paramref name="settleSeconds"/> more have passed.
    /// </summary>
    public void Raise(Card card, float x, float scale, float seconds, Action arrived, float settleSeconds = 0)
    {
        (Raised, returnPlace, Scroll.CanScroll) = (card, card.At, false);
        SetStates(CardState.Used);
        (backdrop.Active, backdrop.At, headingShade.Active) = (true, OnSheet(0), true);
        backdrop.BringToFront();
        card.BringToFront();
        Slide(card, x, seconds);
        Flight.Resize(card, scale, seconds, real: true);
        Restart(ref _corMove, Later(seconds + settleSeconds, arrived));
    }

    public void Slide(Card card, float x, float seconds) => MoveTo(card, OnSheet(x), seconds);

    /// <summary>Puts the raised card back in its cell.</summary>
    public void Lower(Action arrived)
    {
        var card = Raised!;
        card.ShowNotes(false);
        (backdrop.Active, headingShade.Active, Scroll.CanScroll) = (false, false, shown.Count > MostWithoutScrolling);
        MoveTo(card, returnPlace, ReturnSeconds);
        Flight.Resize(card, CardScale, ReturnSeconds, real: true);
        Restart(ref _corMove, Later(ReturnSeconds, () =>
        {
            Raised = null;
            SetStates(CardState.View);
            arrived();
        }));
    }

    /// <summary>Hides the grid, and gives the cards that it listed to be taken home.</summary>
    public List<Card> Close()
    {
        _corMove.Stop();
        _corSettle.Stop();
        shade.StopRoutines();
        var cards = Cards;
        foreach (var card in cards)
        {
            Flight.Stop(card);
            card.ShowNotes(false);
            card.SetState(CardState.Used);
        }
        (Cards, shown, Raised, Active, backdrop.Active, headingShade.Active) = ([], [], null, false, false, false);
        return cards;
    }

    static IEnumerator<Wait> Later(float seconds, Action? action)
    {
        yield return Wait.RealSeconds(seconds);
        action?.Invoke();
    }

    static void MoveTo(Card card, Vector2 place, float seconds)
    {
        card.Cor_Move.Stop();
        card.Cor_Move = Func.tweens.MoveByLocal_RT(place, seconds, card);
    }

    Vector2 OnSheet(float x) => sheet.PointToLocal(PointToWorld(new(x, 0)));

    void SetStates(CardState state) => shown.ForEach(card => card.SetState(state));

    void Deal(Card card)
    {
        Flight.Stop(card);
        sheet.Add(card);
        card.SetState(CardState.Used);
        card.m_CardUI.m_TypeEffect.ViewEffectOff();
        card.m_CardUI.m_TypeEffect.EffectOff(CardSkillType.Notoriety);
        (card.Active, card.m_TrailEffect.Active) = (true, false);
        (card.LocalZ, card.LocalAngle, card.UniformScale) = (0, 0, 0.2f);
        Flight.Resize(card, CardScale, 0.2f, real: true);
    }
}
