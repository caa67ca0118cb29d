/*
 * Plays tracks through a BGMMgr, moves the game's clock by set amounts and reads the state of the
 * voices. The profile's music volume is 0.5 throughout, so an expected volume is half of the one
 * asked for.
 */
namespace Vellmoor.Tests;

public sealed class MusicTests : IDisposable
{
    readonly Driver game = new();
    readonly BGMMgr music;

    public MusicTests()
    {
        SaveData.Profile.BgmVolume = 0.5f;
        music = game.Scene.AddManager(new BGMMgr());
    }

    Voice Basic => music.m_Audio[Track.Basic];

    public void Dispose() => game.Dispose();

    [Fact]
    public void LoopingAndResumingGoOnWhereTheTrackIsAndAPlainPlayRestartsIt()
    {
        music.PlaySoundLoop(Track.Basic, 0.5f);
        game.StepSeconds(1);
        music.PlaySoundLoop(Track.Basic, 1);
        music.PauseCurBgm();
        game.StepSeconds(1);
        music.ResumeCurBgm();
        // The second loop call neither restarts the track nor raises its volume: it stays at 0.5 ×
        // 0.5 = 0.25. The second spent paused adds nothing to Elapsed.
        Assert.Equal((true, 1, 0.25f), (Basic.IsPlaying, MathF.Round(Basic.Elapsed, 2), Basic.Volume));

        music.PlaySound(Track.Basic);
        Assert.Equal((0, 0.5f), (Basic.Elapsed, Basic.Volume));
    }

    [Fact]
    public void FadesFollowScaledTimeAndLeaveTheFullVolumeBehind()
    {
        music.SoundFadeIn(2, Track.Basic);
        game.StepSeconds(1);
        Time.Scale = 0;
        game.StepSeconds(1);
        // One of the fade's two seconds has passed in scaled time, so half of 0.5 is reached; the
        // second at scale 0 does not count.
        Assert.Equal(0.25f, Basic.Volume, 0.001f);
        Time.Scale = 1;
        game.StepSeconds(1.1f);
        Assert.Equal(0.5f, Basic.Volume);

        music.SoundFadeOut(2, Track.Basic);
        game.StepSeconds(1.5f);
        Assert.Equal(0.125f, Basic.Volume, 0.001f);
        game.StepSeconds(0.6f);
        // The fade ends by stopping the voice and putting its volume back, so that a later start
        // is not silent.
        Assert.Equal((false, 0.5f), (Basic.IsPlaying, Basic.Volume));
    }

    [Fact]
    public void StoppingEverythingEndsAFadeIn()
    {
        music.SoundFadeIn(2, Track.Basic);
        game.StepSeconds(1);
        music.StopAllSound();
        game.StepSeconds(2);
        Assert.False(Basic.IsPlaying);
        Assert.Equal(0.25f, Basic.Volume, 0.001f);
    }

    [Fact]
    public void MuteBlocksEveryStartButAFadeIn()
    {
        music.Mute = true;
        music.PlaySound(Track.Title);
        music.PlaySoundLoop(Track.Rain);
        // Mute counts when a delay runs out: Boss falls due at 1 second, still muted, and is
        // dropped, while Night falls due at 2, after the mute is lifted at 1.5.
        music.PlayDelay(1, true, Track.Boss);
        music.PlayDelay(2, true, Track.Night);
        music.SoundFadeIn(1, Track.Basic);
        game.StepSeconds(1.5f);
        Assert.Equal([Basic], music.m_Audio.Where(voice => voice.IsPlaying));

        music.Mute = false;
        game.StepSeconds(1);
        Assert.True(music.m_Audio[Track.Night] is { IsPlaying: true, Loop: true });
    }
}
