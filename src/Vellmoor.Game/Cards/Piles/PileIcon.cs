namespace Vellmoor.Game;

/// <summary>The two piles that lie face down.</summary>
enum Pile { Draw, Discard }

/// <summary>A pile in a corner of the screen, with its count. A click opens it in the viewer.</summary>
sealed class PileIcon : Button
{
    readonly Highlight glow;
    readonly Tooltip info;

    PileIcon(Pile pile, string name, Vector2 at) : base($"piles/{name}")
    {
        (Name, At) = ($"{pile}Pile", at);
        glow = Add(new Highlight(Size) { Active = false });
        Count = Add(new Caption(TextStyle.Number with { Size = 36 }) { Text = "0", Size = new(64, 50), Wrap = false });

        // The note opens towards the middle, since a button stands over each pile.
        var inward = -Math.Sign(at.X);
        info = Add(new Tooltip(340) { OnTop = true, Pivot = new(inward > 0 ? 0 : 1, 0), At = new(inward * 80, 20) });
        Clicked = () => GameMgr._DeckViewMgr.SetCurDeckView(pile);
        Pointer.Exit += HideInfo;
        Pointer.Enter += () =>
        {
            glow.Active = true;
            info.Show(Texts.Get($"piles.{name}.text"), Texts.Get($"piles.{name}.title"));
        };
    }

    public Label Count { get; }

    public static PileIcon DrawPile() => new(Pile.Draw, "draw", CurDeck.CurDeckCardPos);

    public static PileIcon DiscardPile() => new(Pile.Discard, "discard", DropDeck.m_DropDeckPos);

    public void HideInfo() => glow.Active = info.Active = false;
}
