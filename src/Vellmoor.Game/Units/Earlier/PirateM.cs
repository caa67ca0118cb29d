namespace Vellmoor.Game;

/// <summary>
/// An earlier pirate hired for a time, who fires a shot and then slashes, by turns. When its time is up it leaves the
/// field and gives back its population.
/// </summary>
sealed class PirateM() : Soldier(Kind)
{
    const string Shot = "attack_B", Slash = "attack_A";
    const float FadeSeconds = 0.4f, GoneAfter = 0.5f;

    static readonly SoldierKind Kind = new(UnitKind.Pirate)
    {
        Spawn = new(1.3f),
        Greeting = Sfx.OldPirateMGreet,
        DeathCry = Sfx.OldPirateMFall,
        Attack = Shot,
        OtherAttacks = [Slash],
        HasLifeBar = true,
    };

    static readonly Clip ShotSound = Sfx.Pistol, SlashSound = Sfx.Sword;

    /// <summary>The next swing is the slash. A pirate shown again goes on where it stood.</summary>
    bool m_AtkSwap;
    bool isShooting;

    protected override string NextAttackClip()
    {
        isShooting = !m_AtkSwap;
        m_AtkSwap = !m_AtkSwap;
        return isShooting ? Shot : Slash;
    }

    /// <summary>When its time is up it fades where it stands.</summary>
    /// <remarks>
    /// It ends its life as every timed kind does: the bonuses of an ended life and the population that it holds come
    /// back as it starts to fade, not half a second later, and from what it holds rather than from its card's record.
    /// The two costs agree, since its set-up takes what it holds from the card that it came from; and no card or wave
    /// fields a pirate of this kind.
    /// </remarks>
    protected override void LeaveRetired()
    {
        Loop(IdleClip);
        Func.tweens.FadeOut(FadeSeconds, 0, m_SkelAni);
        After(Wait.Seconds(GoneAfter), Vanish);
    }

    protected override void OnImpact()
    {
        (isShooting ? ShotSound : SlashSound).Play();
        AttackCheck();
    }
}
