namespace Vellmoor.Game;

// Cards that lay germs, a frog potion or a pike trap where they fall.
sealed partial class AdminMgr
{
    Effect[] GermCards =>
    [
        new(CardNo.BioField, play => Take<BioAttackField>().BioAttackFieldSet(play.Spot.X, Defines.GroundLine, -1, Scaled(play.A, play.Uses), play.B), Sfx.LivingFieldFumes),
        new(CardNo.BioStrike, play => Take<BigBioAttack>().BigBioAttackSet(play.Spot.X, Defines.GroundLine, -1, Scaled(play.A, play.Uses))),
        new(CardNo.FrogPotion, play => Take<FrogPotion>().FrogPotionSet(play.Spot.X, play.Spot.Y, play.Spot.Z), Sfx.FrogPotionCroak),
        new(CardNo.PikeTrap, LayPikes, Sfx.PikeTrapRatchet),
    ];

    /// <summary>The pikes cost a random other card of the hand, which burns.</summary>
    static void LayPikes(AdminPlay play)
    {
        if (Hand.Where(card => card != play.Card).ToList() is { Count: > 0 } others)
            Deck.CallCardDelete(others[Rand.Range(0, others.Count)]);
        Take<Pike>().PikeSet(play.Spot.X, play.Spot.Y, play.Spot.Z, play.B);
        play.Card.StockUpdate(-1);
    }
}
