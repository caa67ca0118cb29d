namespace Vellmoor.Game;

/// <summary>What the pause and the option frame stop and start again: time, the music and the rain's loop.</summary>
static class Freeze
{
    public static void Stop()
    {
        GameMgr._GroundTileMgr.ActiveBuildableTile(false);
        Func.SetTimeScale(0);
        GameMgr._BgmMgr.PauseCurBgm();
        if (GameMgr._EnvMgr.m_Rain.m_RainCheck)
            GameMgr._BgmMgr.PauseSound(Track.Rain);
    }

    /// <param name="scale">The time scale to run at again; null leaves time as it is, for a window that did not stop it.</param>
    public static void Resume(float? scale)
    {
        if (scale is { } running)
            Func.SetTimeScale(running);
        var music = GameMgr._BgmMgr;
        music.ResumeCurBgm();
        if (!GameMgr._EnvMgr.m_Rain.m_RainCheck)
            return;
        music.PlaySoundLoop(Track.Rain);
        // Starting the loop made the rain the current track; the next pause must reach the map's music.
        music.m_CurBgmIndex = GameMgr._GroundTileMgr.m_BgmIndex;
    }
}
