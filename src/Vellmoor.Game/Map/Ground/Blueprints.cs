/*
 * Chooses and places the preview picture for a card. Of takes the card's entry from a table of
 * special cases, or else lets Building derive one from the building's kind or, failing that, from
 * the card's number. The Blueprint that comes back holds only paths and placement rules, so one
 * table entry can serve again and again. Its Show combines those rules with the live card and a
 * place, and writes the result into a SpriteNode that the caller supplies.
 */
namespace Vellmoor.Game;

/// <summary>The pale picture of what a held card would make.</summary>
static class Blueprints
{
    /// <summary>
    /// Show does not apply this, so the colour is up to whoever owns the picture.
    /// </summary>
    public static readonly Color Tint = new(0.9f, 1, 1, 0.72f);

    /// <summary>
    /// Buildings is more than a path prefix: Show also tests for it, and draws a picture whose path
    /// begins with it at the card's height. Moving a picture to another folder can therefore move
    /// it on the screen.
    /// </summary>
    const string Buildings = "GameScene/Map/Building/Build", Objects = "GameScene/Object/";
    const float Depth = -0.5f;

    /// <summary>What is built lower than this stands in the water, and is drawn over it.</summary>
    const float Shore = Defines.GroundLine - 1;

    const int UnlistedBuilding = 156;

    /// <summary>
    /// An entry here replaces the derived blueprint entirely, except where it starts from Building
    /// and changes parts of it: Ballista keeps its derived paths and Flip and only gains ByRecord.
    /// Those calls run once, when the class is initialised, so BuildingKind must be able to answer
    /// by then. A number that is listed twice raises no error; the later entry wins.
    /// </summary>
    static readonly Dictionary<int, Blueprint> Special = new()
    {
        [CardNo.House] = new(Buildings + "3_1_0", Buildings + "3_2_0"),
        [CardNo.OldTrebuchet] = new(Buildings + "14") { Flip = Flip.OnLeft, Y = Defines.GroundLine },
        [CardNo.Wall] = new(Buildings + "18_1_0", Buildings + "18_2_0") { Flip = Flip.OnRight, ByRecord = true },
        [CardNo.OldBallista] = new(Buildings + "118", Buildings + "118_2") { Flip = Flip.OnLeft, ByRecord = true },
        [CardNo.OldHogThrower] = Building(CardNo.OldHogThrower) with { Flip = Flip.OnLeft, ByRecord = true },
        [CardNo.Ballista] = Building(CardNo.Ballista) with { ByRecord = true },
        [CardNo.CoastFortress] = Building(CardNo.CoastFortress) with { ByRecord = true },
        [CardNo.OldBirdhouse] = Building(CardNo.OldBirdhouse) with { Flip = Flip.OnLeft },
        [CardNo.SpringTrap] = Building(CardNo.SpringTrap) with { Y = Defines.GroundLine },
        [CardNo.VineTower] = Building(CardNo.VineTower) with { Y = Defines.GroundLine },
        [CardNo.Catapult] = Building(CardNo.Catapult) with { Y = Defines.GroundLine },
        [CardNo.Trebuchet] = Building(CardNo.Trebuchet) with { ByRecord = true },
        [CardNo.OldWaterWheel] = Building(CardNo.OldWaterWheel) with { Flip = Flip.Unchanged, ByRecord = true },
        [UnlistedBuilding] = new(Buildings + "156_1_1", Buildings + "156_2_1") { Flip = Flip.Unchanged, ByRecord = true },
        [CardNo.Egg] = new(Objects + "Egg_1", Objects + "Egg_2") { ByRecord = true },
        [CardNo.OldSoulBlast] = new("GameScene/Effect/SoulBlueprint", "GameScene/Effect/SoulBlueprint2") { ByRecord = true },
        [CardNo.GoldNeedles] = new(Objects + "GoldNiddle_BluePrint") { Flip = Flip.OnLeft },
        [CardNo.OldGroundCard] = new(Objects + "Funeral_sample") { Flip = Flip.Unchanged },
        [CardNo.OldGroundCard2] = new(Objects + "ZoneSample") { Flip = Flip.Unchanged },
        [CardNo.OldAreaSpell] = new("GameScene/Map/Effect/PoisonFog") { Flip = Flip.Unchanged },
        [CardNo.PlaguePill] = new("GameScene/Map/Effect/PoisonFog") { Flip = Flip.Unchanged },
        [CardNo.GoldenSpear] = new(Objects + "GoldArrow_BluePrint") { Flip = Flip.Unchanged },
        [CardNo.Fetter] = new("Card/UI/UI_Icon_Economy") { Flip = Flip.Unchanged },
        [CardNo.ForcedMarch] = new(Objects + "FlagLine2") { Flip = Flip.Unchanged },
        [CardNo.Tarpaulin] = new(Objects + "CoverGrass") { Flip = Flip.Unchanged },
        [CardNo.OldAreaStrike] = new("GameScene/Effect/FireBlueprint"),
        [CardNo.OldEnemyStrike] = new(Objects + "ElectricObject"),
        [CardNo.OldAreaStrike2] = new(Objects + "Strike_Stone"),
        [CardNo.TrickAttack] = new(Objects + "TrickAttackBP"),
        [CardNo.Execution] = new(Objects + "ExecutionAxe"),
        [CardNo.TrebuchetShot] = new(Objects + "TrebucetStone2"),
        [CardNo.Pasture] = new(Objects + "Meadow"),
        [CardNo.Picnic] = new(Objects + "Picnic"),
        [CardNo.Forest] = new(Objects + "Forest"),
        [CardNo.HistoricSite] = new(Objects + "HistoricSite"),
        [CardNo.Withdrawal] = new(Objects + "WithDrawlBP"),
        [CardNo.FireWall] = new("GameScene/Effect/FireBlueprint2"),
        [CardNo.Oil] = new(Objects + "BoilOil2"),
        [CardNo.TimeBomb] = new(Objects + "Bomb_Barrel"),
        [CardNo.Laser] = new(Objects + "LaserBlueprint"),
        [CardNo.ThunderStorm] = new(Objects + "ThunderStorm"),
        [CardNo.BioField] = new(Objects + "BioAttackField"),
        [CardNo.BioStrike] = new(Objects + "BlackDeathBP"),
        [CardNo.FrogPotion] = new(Objects + "FrogPotion_BP"),
        [CardNo.ScrapRain] = new(Objects + "ScrapMetalBP"),
        [CardNo.SoulField] = new(Objects + "SoulCall"),
        [CardNo.SoulBlast] = new("GameScene/Effect/SoulBlueprint"),
        [CardNo.DarkMagic] = new(Objects + "BlackMagic"),
        [CardNo.CursedGround] = new(Objects + "CursedGroundBP"),
        [CardNo.CapitalSentence] = new(Objects + "Sentance"),
        [CardNo.Wail] = new(Objects + "WailObject"),
        [CardNo.Exemption] = new(Objects + "Exemption_BP"),
        [CardNo.Pollen] = new(Objects + "Pollen"),
        [CardNo.Vine] = new("GameScene/Unit/ExUnit/Vine/Vine"),
        [CardNo.Tornado] = new(Objects + "Tornado"),
        [CardNo.DimensionDoor] = new(Objects + "DimensionDoor"),
        [CardNo.PikeTrap] = new(Objects + "Pike_BP"),
        [CardNo.Broadside] = new(Objects + "CannonFireBP"),
        [CardNo.Bombardment] = new(Objects + "CannonAreaBP"),
    };

    /// <summary>On which side of the city the picture is mirrored.</summary>
    public enum Flip { Never, OnLeft, OnRight, Unchanged }

    /// <summary>
    /// For a card 200 with neither an entry nor a BuildingKind, this gives the paths
    /// "GameScene/Map/Building/Build200_1" and "GameScene/Map/Building/Build200_2". Whether such
    /// art exists only shows in Show.
    /// </summary>
    public static Blueprint Of(int card) => Special.GetValueOrDefault(card) ?? Building(card);

    /// <summary>These keep turning to the card's side while they are shown.</summary>
    public static bool TurnsWithCard(Card card) => card.Index is CardNo.OldTrebuchet or CardNo.Catapult or CardNo.VineTower;

    /// <summary>
    /// The building's own pictures at levels 1 and 2. One that faces the enemy is mirrored on the left, and so is the
    /// picture of it.
    /// </summary>
    static Blueprint Building(int card) => BuildingKind.Find(card) is { } kind
        ? new(BuildingBody.PicturePath(kind, 1), BuildingBody.PicturePath(kind, 2))
        {
            Flip = kind.FacesOutward ? Flip.OnLeft : Flip.Never,
        }
        : new($"{Buildings}{card}_1", $"{Buildings}{card}_2");

    /// <summary>
    /// Without an UpgradedPath, both levels share the one picture.
    /// </summary>
    public sealed record Blueprint(string Path, string? UpgradedPath = null)
    {
        /// <summary>
        /// Left out, this is Never, the enum's zero value, which still makes Show clear FlipX. Only
        /// Unchanged keeps the mirroring that the picture already has.
        /// </summary>
        public Flip Flip { get; init; }

        /// <summary>Its height, where that is not the card's own.</summary>
        public float? Y { get; init; }

        /// <summary>The card's record says whether it is upgraded, rather than the live card.</summary>
        public bool ByRecord { get; init; }

        public void Show(SpriteNode picture, Card card, Vector2 place)
        {
            var isUpgraded = ByRecord ? card.m_Info.Upgrade : card.m_Upgrade;
            // If the art for the chosen level is not found, the fallback sprite is shown; an
            // upgraded card does not drop back to the picture of level 1.
            picture.Sprite = Art.Find(isUpgraded ? UpgradedPath ?? Path : Path) ?? Art.Get(Func.FallbackSprite);
            // The side is worked out first and then compared with the rule. With OnLeft, an x of
            // -3 mirrors the picture and an x of 3 does not; an x of 0 counts as right. Never
            // matches neither side, so it gives false on both.
            if (Flip != Flip.Unchanged)
                picture.FlipX = Flip == (place.X < 0 ? Flip.OnLeft : Flip.OnRight);
            // Only buildings are drawn for their card's height; every other picture stands on its origin.
            var y = Y ?? (Path.StartsWith(Buildings) ? place.Y : Defines.GroundLine);
            // The place is local, so it must be given in the coordinates of the picture's parent.
            picture.LocalPosition = new(place.X, y, Depth);
            // This uses the height just chosen, not the card's. A building at GroundLine - 2 goes
            // to the foreground, while a picture put on GroundLine stays in the field layer
            // however low the card is held.
            picture.SortOrder = y < Shore ? SortLayer.Foreground : SortLayer.Field;
            picture.Active = true;
        }
    }
}
