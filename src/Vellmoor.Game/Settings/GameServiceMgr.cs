namespace Vellmoor.Game;

/// <summary>
/// The platform's game service: signing in once a program, its screens, and the best unsent result for the
/// leaderboard. Where there is no service nobody is signed in, so the screens stay shut and nothing is sent.
/// </summary>
sealed class GameServiceMgr
{
    public const string LeaderboardId = "vellmoor.waves", AchievementId = "vellmoor.first-steps";

    public static GameServiceMgr Instance => App.Current.Singleton<GameServiceMgr>();

    static IGameService Service => App.Current.Platform.GameService;

    /// <summary>The client was started in this program.</summary>
    public bool m_ClientStarted { get; private set; }

    /// <summary>On the title's first frame: signs in, once a program.</summary>
    public void SignIn()
    {
        if (m_ClientStarted)
            return;
        m_ClientStarted = true;
        if (Service.IsSignedIn)
            return;
        Service.SignIn(success =>
        {
            if (success)
                SaveData.Profile.GameID = Service.UserName;
        });
    }

    public void ShowAchUI()
    {
        if (Service.IsSignedIn)
            Service.ShowAchievements();
    }

    public void ShowRankingUI()
    {
        UploadScore();
        if (Service.IsSignedIn)
            Service.ShowLeaderboard();
    }

    /// <summary>Sends the furthest unsent game; it counts as sent once the service confirms it.</summary>
    public void UploadScore()
    {
        GameRecord? best = null;
        foreach (var record in SaveData.Profile.List_GameRecord)
        {
            if (!record.Upload && (best is null || record.WaveNum > best.WaveNum))
                best = record;
        }
        if (best is not { WaveNum: > 0 } || !Service.IsSignedIn)
            return;
        Service.ReportScore(LeaderboardId, best.WaveNum, success =>
        {
            if (success)
                best.Upload = true;
        });
    }

    public void AchSuccess() => Service.ReportProgress(AchievementId, 100);
}
