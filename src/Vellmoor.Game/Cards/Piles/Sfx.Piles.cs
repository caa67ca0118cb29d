/*
 * Names the card piles' sounds by occasion, so that callers need not know which clip plays.
 */
namespace Vellmoor.Game;

static partial class Sfx
{
    public static Clip Redraw => AnyButtonClick;
    public static Clip RedrawReady => RedrawFreeReady;
    public static Clip CardDealt => CardFliesCardDeal;
    public static Clip CardAway => CardPutAwayCardDrop;
    public static Clip CardBurnt => CardRemovedCardBurn;
}
