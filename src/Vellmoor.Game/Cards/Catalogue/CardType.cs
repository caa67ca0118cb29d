namespace Vellmoor.Game;

/// <summary>Records are Product to Quest. Random means "any" in a pick, and Ship is an offer of the chooser.</summary>
enum CardType { Trade = -1, Random, Product, Army, Build, Admin, Disturb, Quest, Ship }

/// <summary>Which of an attack skill's values carries its damage.</summary>
enum EffectType { A = 0, B = 1, H = 7, AH = 8, ALL = 10 }

enum TextColor { White, Red, Green, Blue, None }

static class CardTypes
{
    extension(CardType type)
    {
        /// <summary>What the player reads on a card of this type.</summary>
        public string DisplayName => Texts.Get($"cardType.{type}");
    }
}
