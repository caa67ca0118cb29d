/*
 * Steps a live run one frame at a time and checks that an effect voice starts within a few frames
 * of each event. Step advances the run and then calls Listen, which compares the playing voices
 * with the snapshot from the previous call and adds the frame's number to starts if one has begun
 * or restarted. The tests then look for a start at or after the frame of the event. After the
 * constructor, frames must pass through this Step and not run.Step alone, or the frame count and
 * the snapshot fall behind the run.
 */
namespace Vellmoor.Tests;

/// <summary>What a player does and sees happen is heard as it happens: within a few frames.</summary>
public sealed class ActionSoundTests : IDisposable
{
    const int Frames = 4;

    readonly RunDriver run = new(new RunChoices { Waves = true });
    readonly List<int> starts = [];
    Dictionary<Voice, float> sounding = [];
    int frame;

    public ActionSoundTests() => run.WaitForHand();

    public void Dispose() => run.Dispose();

    [Fact]
    public void ACardPlayedAndGoldGainedAreHeard()
    {
        var card = GameMgr._CurDeck.ShowCardList.First(card => card.Type == CardType.Product);
        Assert.True(IsHeard(() => run.Play(card)), "a played card is silent");
        Assert.True(IsHeard(() => GameMgr._GoldUI.GainAtCityHall(10)), "gold comes in silently");
    }

    [Fact]
    public void AWaveBlowsAndADeathAreHeardAsTheyHappen()
    {
        var soldier = run.Recruit(SoldierKinds.Of(UnitKind.Militia));
        var enemy = run.Spawn(UnitKind.Enemy1, run.RightWall.X + 12);
        var deathCry = EnemyRoster.Kinds.Single(kind => kind.Index == UnitKind.Enemy1).DeathSound;
        Dictionary<string, int?> heardAt = new() { ["wave"] = null, ["soldier's blow"] = null, ["enemy's blow"] = null };
        var (wave, enemyHp, soldierHp) = (GameMgr._WaveMgr.m_WaveIndex, enemy.m_HP, soldier.m_HP);
        bool? isDeathHeard = null;
        // Gives up after 1800 steps, and otherwise ends once all three events and the death have
        // been seen.
        for (var i = 0; i < 60 * 30 && (heardAt.ContainsValue(null) || isDeathHeard is null); i++)
        {
            Step();
            Note("wave", GameMgr._WaveMgr.m_WaveIndex != wave);
            Note("soldier's blow", enemy.m_HP < enemyHp);
            // A blow that kills the soldier is not counted, so this waits for one that he
            // survives.
            Note("enemy's blow", soldier.m_HP < soldierHp && !soldier.IsDead);
            // Only the first frame of the death decides: a false is not null, so a cry that came
            // later would not replace it.
            if (enemy.IsDead)
                isDeathHeard ??= deathCry.IsPlaying;
            (wave, enemyHp, soldierHp) = (GameMgr._WaveMgr.m_WaveIndex, enemy.m_HP, soldier.m_HP);
        }
        Assert.True(isDeathHeard, "the enemy dies silently");
        // An event noted in the last step still needs its whole window: for frame 10 that is 10 to
        // 13.
        for (var i = 0; i < Frames; i++)
            Step();

        Assert.DoesNotContain(null, heardAt.Values);
        var silent = heardAt.Where(happened => !starts.Exists(start => start >= happened.Value && start < happened.Value + Frames));
        Assert.Empty(silent.Select(happened => happened.Key));

        void Note(string what, bool happens)
        {
            // Listen has already moved the count on: the step that notes its sounds under frame 10
            // leaves frame at 11, so the event belongs to 10.
            if (happens)
                heardAt[what] ??= frame - 1;
        }
    }

    bool IsHeard(Action act)
    {
        var from = frame;
        Listen();
        act();
        Step();
        for (var i = 0; i < Frames; i++)
            Step();
        return starts.Exists(start => start >= from);
    }

    void Step()
    {
        run.Step();
        Listen();
    }

    /// <summary>Notes the frame just stepped if an effect started in it: a voice that was silent, or that has gone back.</summary>
    void Listen()
    {
        var now = run.All<SoundBank>().SelectMany(bank => bank.PlaySource).Where(voice => voice.IsPlaying)
            .ToDictionary(voice => voice, voice => voice.Elapsed);
        // A voice reused in place never falls silent between two snapshots, but its position
        // drops, say from 0.4 to 0.02.
        if (now.Any(voice => !sounding.TryGetValue(voice.Key, out var was) || voice.Value < was))
            starts.Add(frame);
        (sounding, frame) = (now, frame + 1);
    }
}
