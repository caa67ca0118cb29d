/*
 * Checks GameServiceMgr against the profile's game records, once with a Board put in as the
 * platform's service and once with none. Uploads pick their record from the profile and mark it
 * there, so the tests read both the scores that arrived and the Upload flags.
 */
namespace Vellmoor.Tests;

/// <summary>What is sent to the game service, and the leaderboard's order with one that confirms every report.</summary>
public sealed class GameServiceTests
{
    sealed class Board : IGameService
    {
        public List<long> Scores { get; } = [];
        public bool IsSignedIn { get; set; }
        public string UserName => "Pip";

        public void SignIn(Action<bool> done)
        {
            IsSignedIn = true;
            done(true);
        }

        public void ReportProgress(string achievementId, float percent) { }

        /// <summary>
        /// Answers before it returns, so uploads can follow one another with no step of the game
        /// between them.
        /// </summary>
        public void ReportScore(string leaderboardId, long score, Action<bool> done)
        {
            Scores.Add(score);
            done(true);
        }

        public void ShowAchievements() { }

        public void ShowLeaderboard() { }
    }

    [Fact]
    public void EachUploadSendsTheFurthestUnsentGameOnce()
    {
        var board = new Board();
        using var game = new Driver();
        game.App.MakeCurrent();
        ((HeadlessPlatform)game.App.Platform).GameService = board;
        var records = SaveData.Profile.List_GameRecord;
        records.AddRange([new() { WaveNum = 12, Upload = true }, new() { WaveNum = 9 }, new() { WaveNum = 15 }, new() { WaveNum = 15 }, new() { WaveNum = 0 }]);
        var service = GameServiceMgr.Instance;
        service.SignIn();
        Assert.Equal("Pip", SaveData.Profile.GameID);
        // Of waves 12 (sent before), 9, 15, 15 and 0, the calls send 15, 15 and 9. The last two
        // find nothing to send, as wave 0 does not count, and its flag stays false.
        for (var i = 0; i < 5; i++)
            service.UploadScore();
        Assert.Equal([15, 15, 9], board.Scores);
        Assert.Equal([true, true, true, true, false], records.Select(record => record.Upload));
    }

    [Fact]
    public void WithoutAServiceNothingOpensOrIsSent()
    {
        using var run = new RunDriver();
        var records = SaveData.Profile.List_GameRecord;
        records.AddRange([new() { WaveNum = 15 }, new() { WaveNum = 9 }]);
        var service = GameServiceMgr.Instance;
        service.SignIn();
        service.ShowRankingUI();
        service.ShowAchUI();
        // Signing in still marks the client as started, but no name reaches the profile.
        Assert.Equal((true, null), (service.m_ClientStarted, SaveData.Profile.GameID));
        Assert.All(records, record => Assert.False(record.Upload));
    }
}
