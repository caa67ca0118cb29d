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

    [Fact]
    public void AChineseCharacterTakesTheFormOfTheReadersRegion()
    {
        var families = new FontFamilies();
        Language[] regions = [Language.Korean, Language.Japanese, Language.Chinese, Language.Taiwan];
        Assert.Distinct(regions.Select(language => families.For('直', new FontStyle(Face.Sans, false, language)).Family));
    }
}
