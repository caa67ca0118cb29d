namespace Vellmoor.Game;

/// <summary>
/// A golem raised for a while. It holds its post: on a quiet side it only stands at ease, and it never strolls. Its
/// card's value E is its life in seconds.
/// </summary>
sealed class StoneGolem2() : Soldier(Kind)
{
    const string BattleIdle = "battle_idle";

    static readonly SoldierKind Kind = new(UnitKind.StoneGolem2)
    {
        Card = CardNo.StoneGolem2,
        Spawn = Spawn.AboveTile(1.4f, 0.9f),
        Speed = 1.2f,
        BodyWidth = 0.7f,
        Greeting = Sfx.StoneGolemMasonry,
        DeathCry = Sfx.StoneGolemCollapse,
        HitSound = Sfx.GolemFistSmash,
        Idle = BattleIdle,
        OtherClips = [Defines.idle],
        StrollsOnArrival = false,
    };

    /// <summary>Golems raised together at a right wall stand a hair apart in depth, so that none flickers over another.</summary>
    protected override Vector3 Scatter(int side) =>
        base.Scatter(side) + new Vector3(0, 0, side > 0 ? -Rand.Range(0.0001f, 0.009f) : 0);

    protected override void OnPlayed(Card card, Wall wall)
    {
        var seconds = card.m_Info.Effect_ValueE;
        m_Buff.BuffSet(BuffIdx.Timer, seconds, seconds);
    }

    /// <summary>At ease where it stands.</summary>
    protected override IEnumerator<Wait> FreeMoveC()
    {
        Loop(Defines.idle);
        yield break;
    }
}
