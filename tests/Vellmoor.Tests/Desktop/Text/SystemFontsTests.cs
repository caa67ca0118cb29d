using SkiaSharp;
using Vellmoor.Desktop;

namespace Vellmoor.Tests;

public sealed class SystemFontsTests
{
    [Fact]
    public void EveryLanguageHasAFontForAllItsLettersInBothFaces()
    {
        var families = new FontFamilies();
        var missing =
            from language in Languages.All
            from face in Enum.GetValues<Face>()
            from letter in ScriptShots.Sentences[(int)language] + language.NativeName
            where !families.For(letter, new FontStyle(face, Bold: true, language)).Has(letter)
            select (language, face, letter);
        Assert.Empty(missing);
    }

    /// <summary>
    /// The regions' faces of one collection file are read from one copy of it, and are the very faces that the system
    /// gives by name: the same glyphs for the same letters. A file of one face is left to the system.
    /// </summary>
    [Fact]
    public void TheRegionsFacesOfOneFontCollectionShareOneCopyOfItAndAreTheSystemsOwn()
    {
        var files = new FontFiles();
        string[] families = ["Noto Serif CJK JP", "Noto Serif CJK KR", "Noto Serif CJK SC", "Noto Serif CJK TC"];
        List<SKTypeface> faces = [.. families.Select(family => files.FromCollection(family, bold: true)!)];
        Assert.All(faces, Assert.NotNull);
        Assert.Single(faces.Select(face =>
        {
            using var stream = face.OpenStream();
            return stream.GetMemoryBase();
        }).Distinct());
        foreach (var (family, face) in families.Zip(faces))
        {
            using var own = SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold);
            Assert.Equal((own.FamilyName, own.FontWeight, own.FontSlant), (face.FamilyName, face.FontWeight, face.FontSlant));
            using SKFont ownFont = new(own), font = new(face);
            Assert.Equal(ownFont.GetGlyphs("直骨語한"), font.GetGlyphs("直骨語한"));
        }
        Assert.Null(files.FromCollection("Noto Sans", bold: false));
    }

    [Fact]
    public void AChineseCharacterTakesTheFormOfTheReadersRegion()
    {
        var families = new FontFamilies();
        Language[] regions = [Language.Korean, Language.Japanese, Language.Chinese, Language.Taiwan];
        Assert.Distinct(regions.Select(language => families.For('直', new FontStyle(Face.Sans, false, language)).Family));
    }
}
