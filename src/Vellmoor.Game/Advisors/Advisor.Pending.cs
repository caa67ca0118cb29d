namespace Vellmoor.Game;

// PENDING: the other advisors.
enum Advisor
{
    StockMan = 151,
}
