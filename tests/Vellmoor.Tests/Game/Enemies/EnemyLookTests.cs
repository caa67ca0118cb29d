/*
 * Searches the drawn markup of the figures for two palette colours: each enemy skin must contain
 * the foe's ink and none of ours, and a soldier must not contain the foe's.
 */
namespace Vellmoor.Tests;

/// <summary>The two sides are told apart by how they are drawn, whatever the kind.</summary>
public sealed class EnemyLookTests : IDisposable
{
    readonly Driver game = new();

    public void Dispose() => game.Dispose();

    FigureLibrary Figures => game.App.Content.Get<FigureLibrary>();

    string Colour(string name) => game.App.Content.Get<ArtLibrary>().Palette[name];

    [Fact]
    public void EveryKindOfEnemyInEverySkinIsInkedAsTheEnemyAndNoSoldierIs()
    {
        var (foe, ours) = (Colour("foe-ink"), Colour("ink"));
        List<string> wrong = [];
        foreach (var kind in EnemyRoster.Kinds)
        {
            var rig = Figures.Find(kind.Figure)!;
            foreach (var skin in rig.Skins)
            {
                var markup = rig.Markup(skin);
                // Case is ignored, so a colour code matches whether its letters are written large
                // or small.
                if (!markup.Contains(foe, StringComparison.OrdinalIgnoreCase) || markup.Contains(ours, StringComparison.OrdinalIgnoreCase))
                    wrong.Add($"{kind.Figure} {skin}");
            }
        }
        foreach (var kind in SoldierKinds.All)
        {
            if (Figures.Find(kind.Figure)!.Markup().Contains(foe, StringComparison.OrdinalIgnoreCase))
                wrong.Add($"our {kind.Figure}");
        }
        // Offenders are gathered first, so one failing run names them together.
        Assert.True(wrong.Count == 0, string.Join(", ", wrong));
    }
}
