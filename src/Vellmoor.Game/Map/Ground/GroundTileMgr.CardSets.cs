using static Vellmoor.Game.CardNo;

namespace Vellmoor.Game;

// What a card is aimed at, by its number.
sealed partial class GroundTileMgr
{
    static readonly HashSet<int> AreaCards =
    [
        OldAreaStrike, OldAreaStrike2, CardNo.Egg, OldAreaSpell, OldSoulBlast, GoldenSpear, CardNo.TrickAttack, Fetter, GoldNeedles,
        Execution, ForcedMarch, TrebuchetShot, Withdrawal, Tarpaulin, FireWall, Oil, TimeBomb, Laser, PlaguePill,
        CardNo.ThunderStorm, BioField, BioStrike, CardNo.FrogPotion, ScrapRain, SoulField, SoulBlast, CardNo.DarkMagic, CardNo.CursedGround,
        CardNo.CapitalSentence, Wail, CardNo.Exemption, CardNo.Pollen, CardNo.Vine, CardNo.Tornado, CardNo.DimensionDoor, PikeTrap, Broadside, Bombardment,
    ];

    static readonly HashSet<int> WallCards =
    [
        OldWallOrder, OldWallOrder2, WallRepair, OldWallOrder3, OldWallOrder4, OldWallOrder5, OldWallOrder6,
        OldRecall, OldWallOrder7, OldSoulWallStrike, OldSoulWallOrder, Blessing, Renewal, Feast, Tonic, DangerPay,
        Layoff, Debriefing, Pension, FirstAid, HardTraining, Sparring, LastStand, OverHeal, ShieldWall, SpikedShields,
        Comradeship, Recall, ReinforcedShields, WarCry, BloodMoney, Vengeance, Culling, PrivateLessons, SellBricks,
        Barricade, Sandbags, Scaffolding, Spectacle, WallSpikes, BurningWall, OldWallOrder8, Treatment, Mutation,
        Stimulant, Invulnerability, ScrapArmour, Specimens, BombVests, EscapePlan, SoulMending, Frenzy, CursedWall,
        Vampirism, DevilsDeal, Grog, ShoreLeave, Limes,
    ];

    /// <summary>Lays a timed field on free tiles.</summary>
    public bool AdminBuildTileCheck(int index) => index is Pasture or CardNo.Picnic or CardNo.Forest or CardNo.HistoricSite;

    /// <summary>Is aimed at a stretch of ground, whatever stands on it.</summary>
    public bool GroundTileCheck(int index) => AreaCards.Contains(index);

    /// <summary>Is played onto a wall.</summary>
    public bool WallCheck(int index) => WallCards.Contains(index);

    /// <summary>May be played onto a wall or a building.</summary>
    public bool WBCheck(int index) => index is CardNo.CivilDefense or Demolition or CardNo.Blueprint or Arson;
}
