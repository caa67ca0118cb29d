namespace Vellmoor.Game;

/// <summary>
/// A dreaded captain whose every swing is a flurry of three quick cuts. Each notoriety card that is played makes him
/// hardier for good, which the card play itself sees to.
/// </summary>
sealed class BlackBeard() : Soldier(Kind)
{
    const int CutsPerSwing = 3;

    /// <summary>Between the cuts of one swing, whatever the attack speed.</summary>
    const float CutSeconds = 0.05f;

    static readonly SoldierKind Kind = new(UnitKind.BlackBeard)
    {
        Card = CardNo.BlackBeard,
        Spawn = new(1.4f, -1.45f),
        PostOffset = 1.4f,
        Attack = Defines.attack2,
        Greeting = Sfx.BlackBeardGrunt,
        DeathCry = Sfx.BlackBeardGroan,
        HitSound = Sfx.BluntWeaponBlow,
        RecallsAtBrokenWall = true,
    };

    /// <summary>One sound for the swing; each cut is a blow of its own, and one that finds no target decides anew.</summary>
    protected override IEnumerator<Wait> AttackCheckC()
    {
        yield return WindUp();
        Traits.HitSound.Play();
        for (var cut = 0; cut < CutsPerSwing; cut++)
        {
            AttackCheck();
            yield return Wait.Seconds(CutSeconds);
        }
    }
}
