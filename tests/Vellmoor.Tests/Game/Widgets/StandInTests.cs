namespace Vellmoor.Tests;

/// <summary>No plain shape stands in for a picture that is yet to be chosen, from a scene's first drawn frame on.</summary>
public sealed class StandInTests
{
    [Fact]
    public void ABattleShowsNoBlankPictureFromItsFirstDrawnFrameOn()
    {
        using var run = new RunDriver(new() { Opening = true, Waves = true, Events = true });
        Assert.NotNull(GameMgr._HeroAbility.Tf.Img_Icon.Sprite);
        AssertNoBlanks(run, seconds: 2);
    }

    [Fact]
    public void TheTitleShowsNoBlankPictureFromItsFirstDrawnFrameOn()
    {
        using var title = new Driver();
        title.OpenTitleMenu();
        AssertNoBlanks(title, seconds: 1);
    }

    /// <summary>
    /// A picture without a sprite is drawn as a flat fill: in the plain white that every picture starts with, it is one
    /// whose sprite was never given.
    /// </summary>
    static void AssertNoBlanks(Driver game, float seconds)
    {
        for (var frame = 0; frame < seconds * 30; frame++)
        {
            var blanks = game.All<Image>(image => image is { Sprite: null, Fill: > 0, Width: > 0, Height: > 0, Alpha: > 0 }
                && (image.Color.R, image.Color.G, image.Color.B) == (1, 1, 1) && Stacking.IsShownAt(image, image.XY));
            Assert.True(blanks.Count == 0, $"Blank at frame {frame}: {string.Join(", ", blanks.Select(image => $"{image.Parent?.GetType().Name}/{image.Name}"))}");
            game.Step();
        }
    }
}
