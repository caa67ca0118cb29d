namespace Vellmoor.Game;

/// <summary>What plays over a card while the chooser improves it, in real time.</summary>
sealed class ImproveEffect : Group
{
    ImproveEffect(string particles) => Add(CardMark.Particles(particles));

    /// <summary>A glare that hides the card at the moment when it changes.</summary>
    public static ImproveEffect Upgrade(float changesAfter)
    {
        var effect = new ImproveEffect("card-upgrade");
        var glare = effect.Add(new Image("Card/mark/flash"));
        Func.tweens.Over(glare, changesAfter * 2, t => glare.Alpha = MathF.Pow(1 - Math.Abs(2 * t - 1), 2), real: true);
        return effect;
    }

    /// <summary>A ghost of the card that rises and fades.</summary>
    public static ImproveEffect Stock(Card card)
    {
        var effect = new ImproveEffect("card-stock");
        var ghost = effect.Add(new Group());
        card.m_CardUI.CopyOnto(ghost);
        Func.tweens.Over(ghost, 1, t => (ghost.LocalY, ghost.Alpha) = (220 * t, 1 - t), real: true);
        return effect;
    }
}
