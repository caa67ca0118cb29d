namespace Vellmoor.Game;

/// <summary>
/// A buccaneer with a pistol and a cutlass, who fires and slashes in turn. The more infamous his card, the hardier he
/// comes aboard.
/// </summary>
sealed class Pirate2() : Soldier(Kind)
{
    const string Shot = "attack_B";
    const string Slash = "attack_A";

    static readonly Clip SlashSound = Sfx.DaggerSabreStab;

    static readonly SoldierKind Kind = new(UnitKind.Pirate2)
    {
        Card = CardNo.Pirate2,
        Spawn = new(1.4f, -1.45f),
        PostOffset = 1.4f,
        Attack = Shot,
        OtherAttacks = [Slash],
        // At the mouth of the pistol in our own figure's hand, rather than at a point of the body.
        Muzzle = new(0.55f, 0.37f),
        Greeting = Sfx.PirateGrunt,
        DeathCry = Sfx.PirateGroan,
        HitSound = Sfx.Pistol20,
        RecallsAtBrokenWall = true,
    };

    /// <summary>The next swing is a slash. Kept from one life to the next, so a pirate goes on where he left off.</summary>
    bool atk_swap;

    protected override string NextAttackClip()
    {
        var clip = atk_swap ? Slash : Shot;
        atk_swap = !atk_swap;
        return clip;
    }

    /// <summary>A shot flashes at the pistol's mouth; a slash only rings.</summary>
    protected override void OnImpact()
    {
        if (m_SkelAni.Clip == Shot)
        {
            base.OnImpact();
            return;
        }
        SlashSound.Play();
        AttackCheck();
    }

    protected override void OnPlayed(Card card, Wall wall)
    {
        var gain = card.m_Info.Effect_ValueH;
        if (gain < 1)
            return;
        m_HP += gain;
        m_MaxHP = m_HP;
        m_HealEffect.EffectActive();
        // Shown once the fade-in lets him be seen, as every bonus that a soldier arrives with.
        Announce(ShowMaxHPGain, gain);
    }
}
