/*
 * Runs a card trial four times, each with one thing upset through the setting's Before or Then
 * hook, and holds that the trial throws a DriverException whose message contains the matching
 * reason.
 */
namespace Vellmoor.Tests;

public sealed class CardTrialTests
{
    [Fact]
    public void ACardFailsWhenItDoesNothingOrLeavesTheRunStuck()
    {
        AssertFails("changed nothing", new() { Before = (_, card) => card.m_Info.Effect_ValueA = 0 });
        AssertFails("time stopped", new() { Then = _ => Func.SetTimeScale(0) });
        AssertFails("deck busy", new() { Then = game => game.Deck.Hold(BusyToken.Chooser) });
        AssertFails("cannot be picked up", new() { Before = (game, _) => game.SetGold(0) });
    }

    static void AssertFails(string reason, CardSetting setting) => Assert.Contains(reason,
        Assert.Throws<DriverException>(() => CardTrial.Run(CardNo.Parade, setting: setting)).Message);
}
