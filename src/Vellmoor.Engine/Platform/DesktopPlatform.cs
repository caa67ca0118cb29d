using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vellmoor.Engine;

/// <summary>Linux, Windows and macOS.</summary>
public sealed class DesktopPlatform : IPlatform
{
    static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>The folder for saves and logs, in the user's local application data. It need not exist yet.</summary>
    public static string DataRoot => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Vellmoor");

    public Language SystemLanguage => Languages.FromLocale(Locale());
    public string DeviceModel => $"PC ({RuntimeInformation.OSArchitecture})";
    public string OperatingSystemName => RuntimeInformation.OSDescription;
    public IGameService GameService { get; } = new OfflineGameService();

    public void Open(Uri address)
    {
        try
        {
            Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception noHandler)
        {
            App.Current.Report(noHandler);
        }
    }

    // The game runs with invariant globalization, so the current culture says nothing about the user.
    static string Locale()
    {
        var fromEnvironment = LocaleVariables.Select(Environment.GetEnvironmentVariable)
            .FirstOrDefault(value => !string.IsNullOrEmpty(value));
        if (fromEnvironment is not null)
            return fromEnvironment;
        if (OperatingSystem.IsWindows())
            return Ask("reg", @"query ""HKCU\Control Panel\International"" /v LocaleName");
        return OperatingSystem.IsMacOS() ? Ask("defaults", "read -g AppleLocale") : "";
    }

    /// <summary>The last word that one of the system's own tools prints.</summary>
    static string Ask(string tool, string arguments)
    {
        try
        {
            using var process = Process.Start(
                new ProcessStartInfo(tool, arguments) { RedirectStandardOutput = true, CreateNoWindow = true });
            return process?.StandardOutput.ReadToEnd().Trim().Split(' ')[^1] ?? "";
        }
        catch (Win32Exception)
        {
            return "";
        }
    }
}
