namespace Vellmoor.Game;

/// <summary>An earlier stone golem. It never strolls: it keeps a battle stance at its post, and rests where it stands.</summary>
sealed class StoneGolem() : Soldier(Kind)
{
    const string BattleStance = "battle_idle";

    static readonly SoldierKind Kind = new(UnitKind.StoneGolem)
    {
        Spawn = new(1.3f),
        Speed = 1.2f,
        BodyWidth = 0.7f,
        Greeting = Sfx.StoneGolemCollapse,
        DeathCry = Sfx.StoneGolemMasonry,
        HitSound = Sfx.BluntWeaponBlow,
        Idle = BattleStance,
        OtherClips = [Defines.idle],
        StrollsOnArrival = false,
    };

    /// <summary><paramref name="time"/> is the maximum HP that it gained as it came, shown a moment later.</summary>
    public override void ShowEvent(float time)
    {
        base.ShowEvent(time);
        Announce(ShowMaxHPGain, (int)time);
    }

    /// <summary>On a quiet side it stands easy, without moving.</summary>
    protected override IEnumerator<Wait> FreeMoveC()
    {
        Loop(Defines.idle);
        yield break;
    }
}
