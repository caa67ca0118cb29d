namespace Vellmoor.Game;

/// <summary>Which enemy kind a card or a difficulty sends, by the band of the wave and the map, as the kinds state it.</summary>
static class EnemyPicker
{
    sealed record Column(UnitKind[] Plain, UnitKind[] Elite);

    static readonly Dictionary<(EnemyBand, MapThema?), Column> Columns = EnemyRoster.Kinds
        .Where(kind => kind.Sent is not null)
        .GroupBy(kind => (kind.Sent!.Value.Band, kind.Sent.Value.Map))
        .ToDictionary(group => group.Key, group => new Column(InPlace(group, elite: false), InPlace(group, elite: true)));

    /// <summary>The warning card's bands: up to wave 10, up to 20, and after.</summary>
    public static UnitKind? ForCard(int wave, MapThema theme, bool elite) =>
        Pick(wave <= 10 ? EnemyBand.Early : wave <= 20 ? EnemyBand.Middle : EnemyBand.Late, theme, elite, seed: -1);

    /// <summary>The waves' own bands, one wave earlier: up to 9, up to 19, and after.</summary>
    public static UnitKind? ForWave(int wave, MapThema theme, bool elite, int seed) =>
        Pick(wave <= 9 ? EnemyBand.Early : wave <= 19 ? EnemyBand.Middle : EnemyBand.Late, theme, elite, seed);

    static UnitKind? Pick(EnemyBand band, MapThema theme, bool elite, int seed)
    {
        if (theme is not (MapThema.Basic or MapThema.Desert or MapThema.Beach))
            return null;
        var column = Columns.GetValueOrDefault((band, theme)) ?? Columns[(band, null)];
        if (elite)
            return Rand.Pick(column.Elite);
        return column.Plain[seed is >= 0 and < 4 ? seed : Rand.Range(0, column.Plain.Length)];
    }

    static UnitKind[] InPlace(IEnumerable<EnemyKind> kinds, bool elite) =>
    [
        .. kinds.Where(kind => kind.Rank > EnemyRank.Ordinary == elite)
            .OrderBy(kind => kind.Sent!.Value.Place)
            .Select(kind => kind.Index),
    ];
}
