/*
 * Fires random orders at the deck without waiting for the last one to finish, then checks that it
 * settles with the same number of cards. The seed fixes the whole succession, so a failing one can
 * be repeated. After the turns the deck is left to come to rest before the piles are compared.
 */
namespace Vellmoor.Tests;

public sealed class DeckSoakTests : DeckTest
{
    const int DeckSize = 14;

    public static TheoryData<int> Seeds => [.. Enumerable.Range(24, 6)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void OrdersInAnySuccessionLoseNoCardAndLeaveTheHandUsable(int seed)
    {
        var random = new Random(seed);
        Run.SetPiles(Many(5), Many(DeckSize - 5), []);
        Gold = GoldUI.MostGold;
        Action[] orders =
        [
            Deck.DrawCurDeck,
            () => Deck.DrawCard_CorCheck(random.Next(1, 8)),
            () => Deck.DropCard(random.Next(1, 4)),
            () => Deck.DropToShow([.. Run.DiscardPile.Take(2)]),
            () => Deck.AdminEffect77(4),
            () => Run.MoveTo(new Vector2(random.Next(-400, 400), -480)),
            () => Run.DragTo(new(random.Next(-400, 400), random.Next(-500, 100)), frames: 2),
        ];
        for (var turn = 0; turn < 40; turn++)
        {
            orders[random.Next(orders.Length)]();
            // Between 0 and 19 frames pass, so orders overlap draws and throws still in flight.
            Run.Step(random.Next(20));
            Assert.InRange(Run.Hand.Count, 0, CurDeck.HandLimit);
        }
        Run.MoveTo(Vector2.Zero);

        // A card that was put back stays raised, wherever the pointer is.
        Deck.ShortCutKey();
        // The counts below are read before AssertPiles does its own waiting, so the deck must be
        // at rest here already.
        Run.WaitForDeck();
        AssertPiles(Run.Hand.Count, Run.DrawPile.Count, DeckSize - Run.Hand.Count - Run.DrawPile.Count);
        Assert.Equal((false, 1), (Deck.m_DrawBtnCheck, Time.Scale));
    }
}
