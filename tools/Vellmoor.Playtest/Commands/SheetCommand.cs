/*
 * Draws the cells of one kind of sheet as numbered PNG pages, or prints the known kinds when none
 * is named. Run takes the cells from a game it starts, and one LabelledGrid then lays each page
 * into that same game before the studio saves it.
 */
namespace Vellmoor.Playtest;

/// <summary>Saves every thing of a kind as labelled grids, page by page; without a kind, lists the kinds.</summary>
sealed class SheetCommand : ICommand
{
    public string Name => "sheet";
    public string Usage => "[KIND DIR [FILTER]] [--language N] [--zoom N]   (FILTER: a regular expression on the labels)";

    public int Run(Arguments arguments)
    {
        var language = arguments.Choice("--language", Language.English);
        var zoom = Math.Max(1, arguments.Number("--zoom", 1));
        var sheets = Discovery.All<Sheet>();
        if (arguments.Next() is not { } kind)
        {
            sheets.ForEach(sheet => Console.WriteLine(sheet.Kind));
            return 0;
        }
        var sheet = sheets.Find(sheet => sheet.Kind == kind) ?? throw new UsageException($"There is no sheet \"{kind}\".");
        var (folder, filter) = (arguments.Required("DIR"), arguments.Next() ?? "");
        arguments.End();

        using var studio = new Studio();
        using var game = studio.NewGame(language);
        // Listed once, since both the empty check and the paging read the cells.
        var cells = sheet.Cells(game).Where(cell => cell.Matches(filter)).ToList();
        if (cells.Count == 0)
            throw new UsageException($"No label matches \"{filter}\".");
        var grid = new LabelledGrid(sheet, zoom);
        // Index counts from zero, so the first page is KIND-01.png; the last may hold fewer cells.
        foreach (var (index, page) in cells.Chunk(grid.CellsToAPage).Index())
        {
            grid.Show(game, page);
            var path = Path.Combine(folder, $"{kind}-{index + 1:00}.png");
            studio.Save(game, path);
            Console.WriteLine(path);
        }
        return 0;
    }
}
