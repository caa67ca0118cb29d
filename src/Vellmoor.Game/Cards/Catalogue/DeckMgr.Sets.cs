namespace Vellmoor.Game;

// The sets of card numbers by which other rules choose what to do.
sealed partial class DeckMgr
{
    public static bool IsSoulCard(int index) => index is
        CardNo.SoulTrade or CardNo.Ent or CardNo.Reaper2 or CardNo.SoulSharing or CardNo.SoulMending
        or CardNo.SoulBargain or CardNo.SoulLevy or CardNo.SoulBlast or CardNo.MentalBreak or CardNo.ShadowCopy
        or CardNo.CleanConscience or CardNo.EmptyMind or CardNo.VoodooDoll or CardNo.DimensionDoor
        or CardNo.OldSoulCard or CardNo.OldSoulCard2 or CardNo.OldSoulCard3 or CardNo.OldSoulWallStrike
        or CardNo.OldSoulWallOrder or CardNo.OldSoulBlast;

    /// <summary>The kind fills with souls, as it states; so did the retired soul buildings.</summary>
    public static bool IsSoulBuilding(int index) => BuildingKind.Find(index) is { FeedsOnSouls: true }
        || index is CardNo.OldSoulBuilding or CardNo.OldSoulBuilding2 or CardNo.OldSoulBuilding3;

    /// <summary>Its values follow its souls.</summary>
    public static bool IsSoulUpdateCard(int index) => index is
        CardNo.SoulTrade or CardNo.SoulKeeping or CardNo.SoulMending or CardNo.SoulLevy or CardNo.SoulBlast
        or CardNo.MentalBreak or CardNo.VoodooDoll or CardNo.OldSoulWallStrike or CardNo.OldSoulBlast;

    /// <summary>A building that attacks, as its kind states.</summary>
    public static bool IsAtkBuildCard(int index) => BuildingKind.Find(index) is { Attacks: true };

    /// <summary>It is played onto a building that attacks.</summary>
    public static bool IsAtkBuildBuffCard(int index) => index is
        CardNo.Garrisoning or CardNo.Overcharge or CardNo.FireShot;

    public static bool IsEnemyTargetCard(int index) => index is
        CardNo.Slash or CardNo.Assassination or CardNo.CardThrow or CardNo.ChainLightning or CardNo.MentalBreak
        or CardNo.VoodooDoll or CardNo.Sniper or CardNo.Infamy or CardNo.OldEnemyStrike;

    public static bool IsTeamTargetCard(int index) => index is
        CardNo.GrowthSerum or CardNo.RaiseDead or CardNo.ShadowCopy or CardNo.BloodPrice or CardNo.Martyr
        or CardNo.Communion or CardNo.Immurement or CardNo.Offering;

    /// <summary>It names a new companion each time it is discarded.</summary>
    public static bool IsDropCheckCard(int index) => index is >= CardNo.TradeShip and <= CardNo.Privateer;

    /// <summary>An attack skill whose damage is carried by this value.</summary>
    public static bool IsAtkSkillCard(int index, EffectType type = EffectType.ALL) =>
        DamageValueOf(index) is { } value && (type == EffectType.ALL || type == value);

    /// <summary>It goes for an enemy that is reported at its wall.</summary>
    public static bool IsAtkUnit(UnitKind kind) => SoldierKinds.Find(kind) is not { AnswersAlarms: false };

    static EffectType? DamageValueOf(int index) => index switch
    {
        CardNo.CursorStrike or CardNo.Slash or CardNo.CivilDefense or CardNo.Demolition or CardNo.TimeBomb
        or CardNo.CardThrow or CardNo.Laser or CardNo.ChainLightning or CardNo.BioField or CardNo.BioStrike
        or CardNo.BombVests or CardNo.SelfDestruct or CardNo.ScrapRain or CardNo.SoulBlast or CardNo.MentalBreak
        or CardNo.Sniper or CardNo.Infamy or CardNo.Broadside or CardNo.Bombardment or CardNo.OldAreaStrike
        or CardNo.OldEnemyStrike or CardNo.OldAreaStrike2 => EffectType.A,
        CardNo.Execution => EffectType.B,
        CardNo.GoldenSpear or CardNo.TrickAttack => EffectType.H,
        CardNo.Assassination or CardNo.GoldNeedles => EffectType.AH,
        CardNo.OldSoulWallStrike or CardNo.OldSoulBlast => EffectType.ALL,
        _ => null,
    };
}
