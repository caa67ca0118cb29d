using System.Globalization;

namespace Vellmoor.Game;

/// <summary>The log file on the player's machine.</summary>
static class Log_Controller
{
    public const int LongestFile = 1_048_000;

    public static string t_Path => Path.Combine(App.Current.DataRoot, "Log");
    public static string s_LogPath => Path.Combine(t_Path, "VellmoorLog.txt");

    public static void Log(string text)
    {
        var line = $"{DateTime.Now.ToString("hh:mm:ss", CultureInfo.InvariantCulture)} -- {text}";
        try
        {
            Directory.CreateDirectory(t_Path);
            var isFull = new FileInfo(s_LogPath) is { Exists: true, Length: > LongestFile };
            using var file = new StreamWriter(s_LogPath, append: !isFull);
            file.WriteLine(line);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The game goes on without its data folder; the console is the only place left to say so.
            Console.Error.WriteLine(line);
        }
    }

    public static void ErLog(string text) => Log(text);

    /// <summary>Logs an error that the engine caught, and shows it to the player.</summary>
    public static void LogToPC(Exception error)
    {
        var report = $"{error.StackTrace} : {error.Message}";
        // Written first: an error that ends the program may leave nothing able to show it.
        Log($"LogToPC - {report}");
        // An error of a worker thread is only written: the scene on screen belongs to the window's thread.
        if (!App.Current.IsOwnThread)
            return;
        if (Func._ErSystem is { } reporter)
            reporter.SaveError(report);
        else if (Defines.IsMobileDebug)
            GameMgr._TitleMgr?.LogErr(report);
    }

    public static void ScreenLog(string text, Color? color = null) => Func._ErSystem?.ScreenLog(text, color);
}
