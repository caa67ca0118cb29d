/*
 * NextSwing counts attacks and names the clip to play, and AttackCheckC reads the clip now playing
 * to choose between SingC and the base attack. OnShown sets that counter and hides the song's
 * effect. SingC waits for the song to take hold, then stuns the soldiers within reach who are
 * ahead of her.
 */
namespace Vellmoor.Game;

/// <summary>
/// A siren whose blows strike all who stand with the target. Her first attack and every sixth after is a song that puts
/// the soldiers before her to sleep.
/// </summary>
sealed class Enemy_B_Seiren : Enemy
{
    public const string str_sing = "sing";

    const int AttacksBetweenSongs = 5;
    const float SongDelay = 1.2f, SongReach = 7.5f, SleepSeconds = 5;

    static readonly Clip Song = Sfx.SirenSong;

    static readonly EnemyKind Kind = new(UnitKind.B_Seiren)
    {
        StunLook = StunLook.Sleep,
        Enters = new(EnemyFamily.Lizard, Y: -1.69f, Z: -1.102f) { Out = 14 },
        Rank = EnemyRank.Elite,
        Sent = new(EnemyBand.Late, MapThema.Beach, 0),
        Reach = 2.6f,
        BodyWidth = 0.8f,
        HasBar = true,
        Stun = StunGate.EasyOnly,
        Cleaves = true,
        Clips = [(str_sing, SongDelay)],
        AttackSound = Sfx.SirenBolt,
        SoundDelay = EnemyKind.AtHit,
        DeathSound = Sfx.SirenWail,
    };

    readonly Flourish Obj_Effect;

    int m_SingNum;

    public Enemy_B_Seiren() : base(Kind) => Obj_Effect = AddFlourish("sleep", 2.5f, 1.4f, size: 2.4f);

    /// <summary>She opens with a song.</summary>
    protected override void OnShown()
    {
        m_SingNum = AttacksBetweenSongs;
        Obj_Effect.Hide();
    }

    protected override string NextSwing()
    {
        // The count is tested before it grows. Starting at 5 the test fails, so she sings and it
        // returns to 0; the values 0 to 4 then give five plain attacks before the next song.
        if (m_SingNum++ < AttacksBetweenSongs)
            return Defines.attack;
        m_SingNum = 0;
        return str_sing;
    }

    protected override IEnumerator<Wait> AttackCheckC() => m_SkelAni.Clip == str_sing ? SingC() : base.AttackCheckC();

    IEnumerator<Wait> SingC()
    {
        Song.Play();
        Obj_Effect.Hide();
        yield return Wait.Seconds(SongDelay);
        Obj_Effect.Show();
        // Gathers targets first and stuns them after the query is disposed, so StunSet never runs
        // while it is being enumerated.
        var ahead = new List<GameUnit>();
        using (var near = SoldiersWithin(SongReach))
        {
            foreach (var soldier in near)
            {
                if (IsAhead(soldier))
                    ahead.Add(soldier);
            }
        }
        foreach (var soldier in ahead)
            soldier.StunSet(SleepSeconds, this);
    }
}
