/*
 * Runs AdminCardCheck under RunDriver.Restoring and compares gold, card count and a soldier's
 * attack before and after, to show that the slot opens without its effects being repeated.
 */
namespace Vellmoor.Tests;

/// <summary>A continued run plays each saved slot again, and must not redo what the save brings back itself.</summary>
public sealed class AdminReplayTests : IDisposable
{
    readonly RunDriver run = new();

    public AdminReplayTests()
    {
        // Tax would move the gold, which has to stay equal.
        GameMgr._GoldUI.PauseTaxSystem();
        run.Recruit(CardNo.MilitiaShield);
        run.WaitForHand();
        run.SetGold(500);
    }

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(CardNo.WarCry)]
    [InlineData(CardNo.Counterfeit)]
    [InlineData(CardNo.Counterfeit + 1000)]
    public void AReplayedSlotOnlyOpensAgain(int number)
    {
        var card = run.Deck.MakeCard(number, curdeck: false);
        card.List_Wall.Add(run.RightWall);
        // Counted after the card is made, so only the replay could change the total.
        var (gold, piles) = (run.Gold, run.Deck.Piles.Count());
        var soldier = run.Army[0];
        var attack = soldier.m_Buff.GetValue(BuffIdx.AtkUp);

        RunDriver.Restoring(() => GameMgr._AdminMgr.AdminCardCheck(card));

        Assert.Equal((gold, piles, attack), (run.Gold, run.Deck.Piles.Count(), soldier.m_Buff.GetValue(BuffIdx.AtkUp)));
        Assert.Single(run.Slots);
        Assert.Equal(number == CardNo.WarCry ? 0 : 1, GameMgr._AdminMgr.List_Admin279Slot.Count);
    }
}
