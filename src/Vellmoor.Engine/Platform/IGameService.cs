namespace Vellmoor.Engine;

/// <summary>A platform's achievements and leaderboards. Callbacks tell whether a request succeeded.</summary>
public interface IGameService
{
    bool IsSignedIn { get; }
    string UserName { get; }

    void SignIn(Action<bool> done);
    void ReportProgress(string achievementId, float percent);
    void ReportScore(string leaderboardId, long score, Action<bool> done);
    void ShowAchievements();
    void ShowLeaderboard();
}

/// <summary>The game service where there is none: nobody is ever signed in.</summary>
public sealed class OfflineGameService : IGameService
{
    public bool IsSignedIn => false;
    public string UserName => "";

    public void SignIn(Action<bool> done) => done(false);

    public void ReportProgress(string achievementId, float percent) { }

    public void ReportScore(string leaderboardId, long score, Action<bool> done) => done(false);

    public void ShowAchievements() { }

    public void ShowLeaderboard() { }
}
