namespace Vellmoor.Game;

partial class Building
{
    /// <summary>The cards that the chooser has laid in this building, oldest first.</summary>
    public List<Card> List_Card => field ??= [];
}
