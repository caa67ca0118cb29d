/*
 * Runs one scenario over a list of spells: play the card among three foes, see that it put objects
 * to use, wait, then see that nothing is left. What must be gone are the slots, the active pooled
 * nodes, the slowing and vulnerable stacks and any raised soul factor. A new spell is covered by
 * adding its number to the list.
 */
namespace Vellmoor.Tests;

/// <summary>Once a spell is over, its objects are back in their pools and the units keep nothing that it lent them.</summary>
public sealed class SpellAftermathTests : SpellCardTest
{
    const float Spot = 6;

    public static TheoryData<int> Spells =>
    [
        CardNo.FireWall, CardNo.Oil, CardNo.TimeBomb, CardNo.PlaguePill, CardNo.Laser, CardNo.ChainLightning,
        CardNo.ThunderStorm, CardNo.ScrapRain, CardNo.Sniper, CardNo.Broadside, CardNo.Bombardment, CardNo.BioField,
        CardNo.BioStrike, CardNo.FrogPotion, CardNo.PikeTrap, CardNo.DarkMagic, CardNo.CursedGround, CardNo.CapitalSentence,
        CardNo.Wail, CardNo.VoodooDoll, CardNo.Pollen, CardNo.Vine, CardNo.Tornado, CardNo.DimensionDoor, CardNo.SoulField,
        CardNo.SoulBlast, CardNo.MentalBreak, CardNo.TrebuchetShot, CardNo.Demolition, CardNo.CivilDefense,
        CardNo.Withdrawal,
    ];

    [Theory]
    [MemberData(nameof(Spells))]
    public void EverySpellGoesBackToItsPoolAndTakesBackWhatItLent(int number)
    {
        var foes = new[] { Foe(Spot), Foe(Spot + 0.4f), Foe(Spot - 0.4f) };
        var card = run.SetHand(CardNo.Cheese, number)[1];
        // Capping the value at 3 lets long spells run out well within the 20 seconds stepped
        // below.
        card.m_Info.Effect_ValueC = Math.Min(card.m_Info.Effect_ValueC, 3);
        if (card.Aim is CardAim.Building or CardAim.WallOrBuilding)
            run.PlayOn(card, RunDriver.Erect(CardNo.Farm, position: 2));
        else
            run.PlayAt(card, Spot);
        run.Step();
        // Without this check a spell that never put out an object would pass the empty check at
        // the end.
        Assert.NotEmpty(InUse());

        run.StepSeconds(20);
        Assert.Empty(run.Slots);
        Assert.Empty(InUse());
        foreach (var foe in foes)
        {
            Assert.DoesNotContain(foe.m_Buff.Stacks, stack => stack.Index is BuffIdx.Vulnerable or BuffIdx.SpdDown);
            Assert.Equal(1, foe.m_SoulPer);
        }
    }

    /// <summary>The spells, shots and effects that are out of their pools.</summary>
    List<string> InUse() =>
        [.. run.Scene.Root.Descendants().OfType<PooledNode>().Where(node => node.Active).Select(node => node.GetType().Name)];
}
