namespace Vellmoor.Engine;

/// <summary>What the game asks of the machine that it runs on.</summary>
public interface IPlatform
{
    Language SystemLanguage { get; }
    string DeviceModel { get; }
    string OperatingSystemName { get; }
    IGameService GameService { get; }

    /// <summary>Hands an address to the browser or the mail program. Go through <see cref="Links"/>, which checks it.</summary>
    void Open(Uri address);
}

/// <summary>The platform of an app without a window: it touches nothing outside and notes what it was asked to open.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    public Language SystemLanguage { get; set; } = Language.English;
    public string DeviceModel => "Headless";
    public string OperatingSystemName => "None";
    public IGameService GameService { get; set; } = new OfflineGameService();
    public List<Uri> Opened { get; } = [];

    public void Open(Uri address) => Opened.Add(address);
}

public sealed partial class App
{
    public IPlatform Platform => field ??= Options.Platform ?? new HeadlessPlatform();
}
