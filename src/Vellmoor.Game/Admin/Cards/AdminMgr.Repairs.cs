namespace Vellmoor.Game;

// Cards that mend, raise or pack up a wall or a building.
sealed partial class AdminMgr
{
    Effect[] RepairCards =>
    [
        new(CardNo.WallRepair, OnWall(PatchUp), Sfx.BuiltRepairedUpgradedConstruction),
        new(CardNo.Renovation, Renovate, Sfx.BuiltRepairedUpgradedBuilt) { Uses = Uses.Dropped },
        new(CardNo.Relocation, OnBuilding(PackUp), Sfx.BuiltRepairedUpgradedBuilt),
    ];

    const float PackingSeconds = 0.2f;

    /// <summary>The wall gains A HP, once whatever the uses.</summary>
    static void PatchUp(AdminPlay play, Wall wall)
    {
        City.SmokeEffect(wall.Position);
        wall.SetHP(play.A);
    }

    /// <summary>A building, or else a wall, rises a level.</summary>
    static void Renovate(AdminPlay play)
    {
        if (play.Building is { } building)
            building.BuildingLevelUp();
        else if (play.Wall is { } wall)
            wall.SetLevel(wall.m_level + 1);
    }

    /// <summary>
    /// The building comes down at once, and its card, with what the building had gathered, flies into the hand to be
    /// built once more.
    /// </summary>
    void PackUp(AdminPlay play, Building building)
    {
        var info = building.m_CardInfo.Clone();
        var upgraded = info.Upgrade || play.Info.Upgrade || building.BuildLevel > 1;
        Run(SendBackC(info, CardNo.Upgraded(info.Index, upgraded)));
        building.Demolish();
    }

    static IEnumerator<Wait> SendBackC(CardInfo info, int number)
    {
        yield return Wait.Seconds(PackingSeconds);
        var card = Deck.MakeOneUseCard(number);
        (card.m_Info.Effect_ValueE, card.m_Info.Effect_ValueG, card.m_Info.Effect_ValueI) =
            (info.Effect_ValueE, info.Effect_ValueG, info.Effect_ValueI);
        card.CardUpdate();
        Deck.SendFishCard([card], Arrival.MarkedOneUse, cor: true);
    }
}
