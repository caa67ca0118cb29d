namespace Vellmoor.Tests;

/// <summary>A run with an empty deck, no tax, and cards whose numbers the test chooses.</summary>
public abstract class CardTest : IDisposable
{
    protected CardTest()
    {
        Game.SetPiles([], [], []);
        GameMgr._GoldUI.TaxPauseAllTime();
        Gold = 100;
    }

    private protected RunDriver Game { get; } = new();

    protected static int Gold
    {
        get => GameMgr._GoldUI.m_GoldValue;
        set => GameMgr._GoldUI.SetGoldValue(value - Gold, GoldType.Except);
    }

    public void Dispose() => Game.Dispose();

    /// <summary>Writes these numbers into the catalogue's record, and puts such a card in the hand.</summary>
    private protected Card Give(int number, int cost = 0, Action<CardInfo>? edit = null)
    {
        Write(number, cost, edit);
        return Game.GiveCard(number);
    }

    private protected static CardInfo Write(int number, int cost = 0, Action<CardInfo>? edit = null)
    {
        var record = GameMgr._DeckMgr.Record(number);
        (record.MouseCost, record.PopCost) = (cost, 0);
        edit?.Invoke(record);
        return record;
    }

    private protected static bool Shows(Card card, CardSkillType mark) => card.m_CardUI.m_TypeEffect.Shows(mark);

    private protected void AssertMessage(Mid_Alarm message) =>
        Assert.True(Game.ShowsText(Texts.Get($"alarm.centre.{message}")), $"No message {message}");
}
