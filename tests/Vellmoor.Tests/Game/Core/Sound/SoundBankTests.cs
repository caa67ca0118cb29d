/*
 * Plays effects through an SfxMgr, and through Clips whose first number picks one of three banks,
 * then checks which voices sound and how loudly. The profile's two volumes multiply to 0.5 × 0.8 =
 * 0.4, the level of an effect played at full volume. Stepping the game lets voices advance and
 * end.
 */
namespace Vellmoor.Tests;

public sealed class SoundBankTests : IDisposable
{
    const int Click = 11, Fuse = 23, Horn = 36;

    readonly Driver game = new();
    readonly SfxMgr bank;

    public SoundBankTests()
    {
        (SaveData.Profile.AllSoundVolume, SaveData.Profile.SfxVolume) = (0.5f, 0.8f);
        bank = game.Scene.AddManager(new SfxMgr());
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheThirtyFirstPlayCutsTheFirstEvenIfThatLoops()
    {
        bank.PlaySfxLoop(Fuse);
        game.StepSeconds(5);
        // The loop holds voice 0, so these 29 plays take voices 1 to 29 in order. PlayEffectClip
        // is not held to the eight copies that limit PlaySfx.
        var used = Enumerable.Range(1, 29).Select(_ => bank.PlayEffectClip(Click)).ToList();
        Assert.Equal(bank.PlaySource.Skip(1), used);
        Assert.Equal(1, bank.Copies(Fuse));

        var reused = bank.PlayEffectClip(Click, 0.5f)!;
        Assert.Same(bank.PlaySource[0], reused);
        // The reused voice must drop the loop flag left by the fuse, and its volume is 0.5 × 0.4 =
        // 0.2.
        Assert.Equal((0, false, 0.2f), (bank.Copies(Fuse), reused.Loop, reused.Volume));
    }

    [Fact]
    public void EightCopiesAtMostSoundUntilTheyEndInRealTime()
    {
        Time.Scale = 0;
        for (var i = 0; i < 12; i++)
            bank.PlaySfx(Click);
        bank.PlaySfx(Horn);
        Assert.Equal((8, 1), (bank.Copies(Click), bank.Copies(Horn)));

        // Time.Scale is still 0, yet the eight clicks end within this half second, which makes
        // room for the one counted below.
        game.StepSeconds(0.5f);
        bank.PlaySfx(Click);
        bank.StopSfx(Horn);
        Assert.Equal((1, 0), (bank.Copies(Click), bank.Copies(Horn)));
    }

    [Fact]
    public void NothingPlaysWhileARunIsRestoredOrTheBankIsMuted()
    {
        SaveData.Instance.IsGameLoading = true;
        bank.PlaySfxLoop(Fuse);
        Assert.Null(new Clip(3, 347, 349).Start());
        (SaveData.Instance.IsGameLoading, bank.Mute) = (false, true);
        Assert.Null(bank.PlayEffectClip(Click));
        Assert.DoesNotContain(bank.PlaySource, voice => voice.IsPlaying);
    }

    [Fact]
    public void PauseVolumeAndStopReachAllThreeBanks()
    {
        Voice[] voices = [new Clip(1, Horn).Start()!, new Clip(2, 32).Start()!, new Clip(3, 151).Start()!];
        game.StepSeconds(0.5f);
        bank.PauseAllSfx();
        game.StepSeconds(10);
        // Pausing twice must not nest: the single resume below has to bring the voices back, still
        // at 0.5 seconds.
        bank.PauseAllSfx();
        Assert.DoesNotContain(voices, voice => voice.IsPlaying);

        bank.ResumeAllSfx();
        bank.m_Volume = 0.1f;
        // Carries the new volume to voices that already sound; the start in bank 3 below shows
        // that later ones take it too.
        bank.SoundPatch();
        Assert.All(voices, voice => Assert.Equal((true, 0.5f, 0.1f), (voice.IsPlaying, MathF.Round(voice.Elapsed, 2), voice.Volume)));
        Assert.Equal(0.1f, new Clip(3, 151).Start()!.Volume);

        bank.StopAllSfx();
        Assert.DoesNotContain(voices, voice => voice.IsPlaying);
    }

    [Fact]
    public void ARangePlaysEachOfItsClipsAndAnUnmappedClipIsAnError()
    {
        // The set drops repeats, so 40 starts come down to the distinct clips heard, with both
        // ends of the range included.
        var heard = Enumerable.Range(0, 40).Select(_ => new Clip(3, 347, 349).Start()!.Sound!.Name).ToHashSet();
        Assert.Equal(["third-347", "third-348", "third-349"], heard.Order());
        Assert.Throws<ContentException>(() => bank.PlaySfx(9999));
    }
}
