/*
 * Checks how the addresses named in links.yaml are opened: each test writes a temporary
 * links.yaml, starts a game on it through Driver and then calls Links, which finds the running
 * game without being handed it.
 */
namespace Vellmoor.Tests;

public sealed class LinksTests
{
    [Fact]
    public void WebAndMailAddressesOpenAndAnEmptyOneDoesNothing()
    {
        using var content = new TempContent(("links.yaml", "{ site: 'https://a.example/b', help: 'mailto:me@a.example', shop: '' }"));
        using var game = new Driver(content: content.Store);

        Links.Open("site");
        Links.Open("shop");
        // Escaping keeps the text inside its own part of the address: the newline and the
        // ampersand in the body become %0A and %26, so "cc=y" cannot turn into a mail field.
        Links.Mail("help", "A & B", "x\n&cc=y");

        Assert.Equal((true, false), (Links.Has("site"), Links.Has("shop")));
        Assert.Equal(
            ["https://a.example/b", "mailto:me@a.example?subject=A%20%26%20B&body=x%0A%26cc%3Dy"],
            ((HeadlessPlatform)game.App.Platform).Opened.Select(address => address.AbsoluteUri));
    }

    [Theory]
    [InlineData("file:///bin/sh")]
    [InlineData("/bin/sh")]
    [InlineData("calc.exe")]
    public void AnyOtherAddressIsABrokenEntry(string address)
    {
        using var content = new TempContent(("links.yaml", $"site: {address}"));
        using var game = new Driver(content: content.Store);
        Assert.StartsWith("links.yaml:1", Assert.Throws<ContentException>(() => Links.Open("site")).Message);
    }
}
