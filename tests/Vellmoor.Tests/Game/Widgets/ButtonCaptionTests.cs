namespace Vellmoor.Tests;

/// <summary>The names on the buttons and tabs of every screen, in every language, as the real fonts draw them.</summary>
public sealed class ButtonCaptionTests
{
    [Fact]
    public void EveryButtonAndTabOfTheTitleIsNamedAsLargeAsItsBoxAllowsAndNoneFarSmallerThanItsNeighbours()
    {
        using var game = new Driver();
        game.OpenTitleAfterRun();
        AssertReadable(game);
    }

    [Fact]
    public void EveryButtonAndTabOfARunIsNamedAsLargeAsItsBoxAllowsAndNoneFarSmallerThanItsNeighbours()
    {
        using var run = new RunDriver();
        AssertReadable(run);
    }

    /// <summary>
    /// The height of a button's face, inside the rim above it and the base below it, which a name on two lines must keep
    /// to; one line may reach over it with its spacing alone.
    /// </summary>
    internal static float FaceOf(TextButton button) => button.Size.Y - 11 - 23;

    /// <summary>Looks at every captioned button of the scene, shown or not, beside those of the same row or panel.</summary>
    static void AssertReadable(Driver game)
    {
        game.App.Fonts = Desktop.SystemFonts.Shared;
        var rows = new[] { game.Scene.Root, game.Scene.Camera.Screen }.SelectMany(root => root.Descendants())
            .OfType<CaptionedButton>().GroupBy(button => button.Parent).ToList();
        var faults = new List<string>();
        foreach (var language in Languages.All)
        {
            game.Speak(language);
            foreach (var row in rows)
            {
                var names = row.Select(button => button.Caption).Where(name => name.Text != "").ToList();
                var largest = names.Select(name => name.FittedSize).DefaultIfEmpty().Max();
                faults.AddRange(names
                    .Where(name => !name.Fits || name.FittedSize < 0.75f * largest || name.FittedSize < 0.75f * name.MaxSize)
                    .Select(name => $"{language}: \"{name.Text}\" at {name.FittedSize} of {name.MaxSize}, beside {largest}"));
                faults.AddRange(row.OfType<TextButton>()
                    .Where(button => button.Caption.Lines.Count() > 1 && button.Caption.MeasuredSize.Y > FaceOf(button))
                    .Select(button => $"{language}: \"{button.Caption.Text}\" on two lines, {button.Caption.MeasuredSize.Y} high, over the rim of {button.Size}"));
            }
        }
        Assert.Empty(faults.Distinct());
    }
}
