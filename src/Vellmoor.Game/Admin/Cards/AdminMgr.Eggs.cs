namespace Vellmoor.Game;

// The egg that lies on the field as a decoy, and hatches into a card when its time is up.
sealed partial class AdminMgr
{
    Effect[] EggCards => [new(CardNo.Egg, PerUse(LayEgg), new(3, 280), new(3, 281))];

    /// <summary>An upgraded egg hatches a duck; a plain one the upgraded egg.</summary>
    static void LayEgg(AdminPlay play)
    {
        var (egg, upgraded) = (Take<Egg>(), play.Info.Upgrade);
        egg.Position = play.Spot with { Y = Defines.GroundLine };
        egg.EggInit(upgraded, play.Info.PopCost);
        egg.m_Slot = play.Work(_ =>
        {
            egg.Hatch();
            AddToDrawPile(upgraded ? CardNo.Duck : CardNo.Upgraded(CardNo.Egg));
        });
    }
}
