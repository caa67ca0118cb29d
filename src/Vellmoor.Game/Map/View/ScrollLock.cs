namespace Vellmoor.Game;

/// <summary>The ids by which panels and sequences keep the player from scrolling. Each holder releases its own.</summary>
static class ScrollLock
{
    public const int Victory = -2, EndOfRun = -1, Opening = 0, AlarmGlide = 1;

    /// <summary>Released, but never taken.</summary>
    public const int ShortCut = 5, RewardSkip = 20;

    public const int TreasureHint = 71, MerchantHint = 72, RepairHint = 74, VisitorHint = 75;
    public const int MonsterInfo = 33, EventFrame = 40, NightEvent = 45, DeckView = 50, CardDraw = 95, AdvisorChoice = 101;
    public const int RandomEvent = 150, Merchant = 160, Options = 200, Rewards = 300;
}
