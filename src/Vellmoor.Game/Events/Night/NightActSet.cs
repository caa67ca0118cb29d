namespace Vellmoor.Game;

/// <summary>Turns the battlefield to the night of endless mode: its look, the enemies' skins and the music.</summary>
sealed class NightActSet : Node
{
    const float FadeSeconds = 1.5f, SilenceAt = 1.6f;

    public void ActSet()
    {
        GameMgr._WaveMgr.IsEnemySkin = true;
        GameMgr._GroundTileMgr.Landscape.NightFall();
        Run(SoundCallC());
    }

    static IEnumerator<Wait> SoundCallC()
    {
        var (music, ground) = (GameMgr._BgmMgr, GameMgr._GroundTileMgr);
        music.SoundFadeOut(FadeSeconds, ground.m_BgmIndex);
        yield return Wait.Seconds(SilenceAt);
        ground.m_BgmIndex = Track.Night;
        music.SoundFadeIn(FadeSeconds, Track.Night);
    }
}
