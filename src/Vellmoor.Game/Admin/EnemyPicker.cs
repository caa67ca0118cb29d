namespace Vellmoor.Game;

using K = UnitKind;

/// <summary>Which enemy kind a card or a difficulty sends, by the band of the wave and the map.</summary>
static class EnemyPicker
{
    sealed record Column(UnitKind[] Plain, UnitKind[] Elite);

    static readonly Column Early =
        new([K.Enemy1, K.Enemy2, K.Enemy3, K.Spitter], [K.BigRat, K.Noctune, K.DeathSpitter]);

    static readonly Dictionary<MapThema, Column> Middle = new()
    {
        [MapThema.Basic] = new([K.Enemy4, K.Enemy5, K.Hunter, K.WeaselShield], [K.WeaselEngineer, K.WeaselPriest]),
        [MapThema.Desert] = new([K.D_WeaselWarrior, K.D_WeaselWorker, K.D_WeaselSummoner, K.D_WeaselPathFinder],
            [K.D_WeaselNecromancer, K.D_WeaselThief]),
        [MapThema.Beach] = new([K.B_WeaselRums, K.B_WeaselShield, K.B_WeaselPirate, K.B_WeaselPike],
            [K.B_WeaselIronRums, K.B_WeaselCommander]),
    };

    static readonly Dictionary<MapThema, Column> Late = new()
    {
        [MapThema.Basic] = new([K.LizardAxe, K.LizardBow, K.LizardChampion, K.LizardMarine],
            [K.LizardGeneral, K.Enemy7, K.LizardVanguard]),
        [MapThema.Desert] = new([K.D_LizardAce, K.D_LizardArcher, K.D_LizardFireMan, K.D_LizardWarrior],
            [K.D_LizardSandmage, K.D_LizardTwinA, K.D_LizardTwinB]),
        [MapThema.Beach] = new([K.B_LizardCrab, K.B_LizardHydra, K.B_LizardMarine, K.B_LizardWarrior],
            [K.B_Seiren, K.B_CurseShaman]),
    };

    /// <summary>The warning card's bands: up to wave 10, up to 20, and after.</summary>
    public static UnitKind? ForCard(int wave, MapThema theme, bool elite) =>
        Pick(wave <= 10 ? 0 : wave <= 20 ? 1 : 2, theme, elite, seed: -1);

    /// <summary>The waves' own bands, one wave earlier: up to 9, up to 19, and after.</summary>
    public static UnitKind? ForWave(int wave, MapThema theme, bool elite, int seed) =>
        Pick(wave <= 9 ? 0 : wave <= 19 ? 1 : 2, theme, elite, seed);

    static UnitKind? Pick(int band, MapThema theme, bool elite, int seed)
    {
        if (theme is not (MapThema.Basic or MapThema.Desert or MapThema.Beach))
            return null;
        var column = band switch { 0 => Early, 1 => Middle[theme], _ => Late[theme] };
        if (elite)
            return Rand.Pick(column.Elite);
        return column.Plain[seed is >= 0 and < 4 ? seed : Rand.Range(0, column.Plain.Length)];
    }
}
