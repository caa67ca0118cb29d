namespace Vellmoor.Game;

/// <summary>An enemy that throws or shoots where others strike. Its reach is how far off it stops.</summary>
abstract class ShootingEnemy(EnemyKind kind) : Enemy(kind)
{
    /// <summary>The soldier that the swing under way was aimed at.</summary>
    GameUnit? aimedAt;

    /// <summary>It faces a wall before a building, but aims at the building first.</summary>
    protected Vector3? Aim => (m_Enemy ?? Fallen ?? m_Building ?? (Node?)m_Wall)?.Position;

    /// <summary>
    /// A soldier's death takes him out of the box, which lets him go at once. A kind that does not look again before
    /// it lets fly still throws at where he fell, as it would at any target that it had not looked at since.
    /// </summary>
    GameUnit? Fallen => !LooksAgain && aimedAt is { IsDead: true, m_HP: < 1 } ? aimedAt : null;

    /// <summary>Where a shot leaves it.</summary>
    protected Vector3 Muzzle => new(X, Y + 0.1f, -0.1f);

    /// <summary>It looks again at its targets before it lets fly, and so drops those gone out of reach or broken.</summary>
    protected virtual bool LooksAgain => true;

    /// <summary>Its sound comes at the moment of the shot, whether or not anything is left to aim at.</summary>
    protected virtual bool AlwaysSounds => false;

    protected abstract void ThrowSpear(Vector3 aim);

    protected override IEnumerator<Wait> AttackCheckC()
    {
        TakeAim();
        yield return Wait.Seconds(m_AtkDelay);
        if (LooksAgain)
            m_AttackRange.RangeOutCheck();
        Loose();
    }

    /// <summary>Marks whom the swing that begins now is aimed at.</summary>
    protected void TakeAim() => aimedAt = m_Enemy;

    /// <summary>Throws or shoots at its aim, or gives up the attack when nothing is left to aim at.</summary>
    protected void Loose()
    {
        if (AlwaysSounds || Aim is not null)
            Values.AttackSound.Play();
        if (Aim is { } aim)
            ThrowSpear(aim);
        else
            RangeOutAlarm();
    }
}
