namespace Vellmoor.Game;

// The egg card: a decoy that the enemy breaks, or that hatches into a card.
sealed partial class AdminMgr
{
    static readonly Clip HatchSound = Sfx.EggLaidHatches;

    Effect[] EggCards => [new(CardNo.Egg, PerUse(LayEgg), Sfx.EggLaidQuack)];

    /// <summary>
    /// An egg on the ground for C seconds, holding the card's population. A plain egg hatches into the upgraded card, an
    /// upgraded one into a duck; a broken one into nothing.
    /// </summary>
    static void LayEgg(AdminPlay play)
    {
        var (pop, upgraded) = (play.Info.PopCost, play.Info.Upgrade);
        Population.SetPopNum(pop);
        var egg = Take<Egg>();
        // The card's spot is at the height where a card's effect shows; the egg lies on the ground below it.
        egg.Position = play.Spot with { Y = Defines.GroundLine };
        egg.EggInit(upgraded, pop);
        egg.m_Slot = play.Slot(_ =>
        {
            Population.SetPopNum(-pop);
            if (upgraded)
                Deck.SendAddCard([CardNo.Duck], free: false);
            else
                Deck.SendAddUpgradeCard([CardNo.Egg]);
            egg.Hatch();
            HatchSound.Play();
        });
    }
}
