namespace Vellmoor.Game;

/// <summary>The events of the endless night, each by its English title. The content check holds each name to its number.</summary>
static class NightEvent
{
    public const int RedMoon = 0;
    public const int WearyHands = 1;
    public const int FaintHearts = 2;
    public const int NightPrices = 3;
    public const int TarnishedCoin = 4;
    public const int LongWatch = 5;
    public const int LostMessengers = 6;
    public const int GreedyClerks = 7;
    public const int EmptyChairs = 8;
    public const int HeavyCrown = 9;
    public const int RottenBeams = 10;
    public const int Whispers = 11;
    public const int FallingStars = 12;
    public const int GutteringCandles = 13;
    public const int RestlessHordes = 14;
    public const int ColdWind = 15;
    public const int BellsBelow = 16;
}
