namespace Vellmoor.Game;

/// <summary>The numbers of the music tracks, which are the same in both scenes.</summary>
static class Track
{
    public const int Title = 0, Victory = 1, Rain = 2, Basic = 3, Boss = 4, Desert = 5, Night = 6, Beach = 7;
    public const int Count = 8;

    /// <summary>The tracks of the maps; a run plays only its own.</summary>
    public static readonly int[] OfMaps = [Basic, Desert, Beach];

    /// <summary>The music of a run on a map. A run on a random map has one of the three.</summary>
    public static int OfMap(MapThema map) => map switch { MapThema.Desert => Desert, MapThema.Beach => Beach, _ => Basic };
}
