namespace Vellmoor.Game;

/// <summary>How cards move on the card layer. A card has one move, one turn and one change of size: the latest.</summary>
static class Flight
{
    public static void Stop(Card card)
    {
        card.Cor_Move.Stop();
        card.Cor_Rotate.Stop();
        card.Cor_Scale.Stop();
    }

    public static void Slide(Card card, Vector2 to, float time, bool real = false) =>
        Replace(ref card.Cor_Move, real ? Func.tweens.MoveByLocal_RT(to, time, card) : Func.tweens.MoveByLocal(to, time, card));

    public static Routine Arc(Card card, Vector2 via, Vector2 to, float time, bool real = false) =>
        Replace(ref card.Cor_Move, real
            ? Func.tweens.BezierMoveLocal_RT(time, card.At, via, to, card)
            : Func.tweens.BezierMoveLocal(time, card.At, via, to, card));

    /// <summary>An arc between world points, which stays on them while the view moves.</summary>
    public static void ArcInWorld(Card card, Vector2 via, Vector2 to, float time) =>
        Replace(ref card.Cor_Move, Func.tweens.BezierMove(time, card.XY, via, to, card));

    public static void Swoop(Card card, Vector2 first, Vector2 second, Vector2 to, float time) =>
        Replace(ref card.Cor_Move, Func.tweens.BezierMoveLocal(time, card.At, first, second, to, card));

    public static void TurnTo(Card card, float angle, float time, bool real = false) => Replace(ref card.Cor_Rotate,
        real ? Func.tweens.RotationBy_RT(time, angle, card) : Func.tweens.RotationBy(time, angle, card));

    public static void TurnBy(Card card, float angle, float time) =>
        Replace(ref card.Cor_Rotate, Func.tweens.RotationTo(time, angle, card));

    public static Routine Resize(Card card, float scale, float time, bool real = false) => Replace(ref card.Cor_Scale,
        real ? Func.tweens.ScaleTo_RT(time, scale, card) : Func.tweens.ScaleTo(time, scale, card));

    /// <summary>
    /// From the middle of the screen into the draw pile, a quarter turn on the way, as every card that flies into a
    /// pile makes: half a turn would carry it upside down over the river, where it reads as a reflection.
    /// </summary>
    public static Routine ToDrawPile(Card card)
    {
        const float Seconds = 0.5f;
        TurnBy(card, 90, 0.45f);
        Resize(card, CurDeck.PiledScale, Seconds);
        return Arc(card, new(-600, 100), CurDeck.CurDeckCardPos, Seconds);
    }

    /// <summary>From where a card was played, high over the field, into the discard pile, with a quarter turn.</summary>
    public static void ToDiscardPile(Card card, float shrinkTime = 0.3f, bool real = false)
    {
        TurnTo(card, -90, 0.3f, real);
        Resize(card, 0, shrinkTime, real);
        Arc(card, OverTheField, DropDeck.m_DropDeckPos, 0.3f, real);
    }

    public static Vector2 OverTheField => new(600, 267);

    static Routine Replace(ref Routine handle, Routine started)
    {
        handle.Stop();
        return handle = started;
    }
}
