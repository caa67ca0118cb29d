namespace Vellmoor.Tests;

/// <summary>A card played as the run is saved: the save waits until it has landed, and holds it played.</summary>
public sealed class SaveMomentTests : IDisposable
{
    readonly RunDriver game = new(new RunChoices { Leader = LeaderKind.Navigator, Pollution = 3 });
    bool written;

    public SaveMomentTests() => GameSaveMgr.Instance.Written += Wrote;

    public void Dispose()
    {
        GameSaveMgr.Instance.Written -= Wrote;
        game.Dispose();
    }

    void Wrote() => written = true;

    /// <summary>
    /// Holds the card over its target while the autosave tries, lets go, and goes on trying on every frame, as the
    /// autosave does; then compares the run as it stands once the card has landed with the run continued from that save.
    /// </summary>
    [Theory]
    [InlineData(CardNo.Labour)]
    [InlineData(CardNo.House)]
    [InlineData(CardNo.MilitiaBow)]
    // Cards that draw, or send new cards to the hand, once the deck is free.
    [InlineData(CardNo.Wholesale)]
    [InlineData(CardNo.HiringFair)]
    [InlineData(CardNo.PowerSurge)]
    public void ACardLetGoAsTheRunIsSavedIsPlayedInTheContinuedRun(int number)
    {
        game.SetGold(2000);
        game.SetHand(number, CardNo.Cheese, CardNo.Cheese);
        var card = game.Hand[0];
        game.HoldOverTarget(card);
        GameSaveMgr.Instance.GameDataSave();
        Assert.False(written, "the run was saved while a card was held");
        game.Release();
        Assert.False(card.IsInHand, "the card was not played");
        SaveAtTheFirstQuietFrame();
        game.WaitForDeck();
        AssertContinuedAsPlayed();
    }

    /// <summary>A redraw saved as it deals comes back with the hand it dealt.</summary>
    [Fact]
    public void ARedrawDealingAsTheRunIsSavedIsDealtInTheContinuedRun()
    {
        game.SetPiles([CardNo.Cheese, CardNo.Cheese], [CardNo.House, CardNo.Labour, CardNo.MilitiaBow, CardNo.Cheese, CardNo.House], []);
        game.ClickRedraw();
        SaveAtTheFirstQuietFrame();
        game.WaitForDeck();
        AssertContinuedAsPlayed();
    }

    void SaveAtTheFirstQuietFrame()
    {
        for (var frame = 0; !written && frame < 1200; frame++)
        {
            GameSaveMgr.Instance.GameDataSave();
            if (!written)
                game.Step();
        }
        Assert.True(written, "the run was never saved");
    }

    void AssertContinuedAsPlayed()
    {
        var played = Picture();
        game.RestartAndContinue();
        GameMgr._KeyMap.SetPause();
        game.Step();
        Assert.Equal(played, Picture());
    }

    // The tax goes on while the continued run loads.
    static List<string> Picture() => [.. RunPicture.Of().Where(line => !line.StartsWith("gold ", StringComparison.Ordinal))];
}
