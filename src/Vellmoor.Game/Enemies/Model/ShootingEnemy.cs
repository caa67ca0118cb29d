namespace Vellmoor.Game;

/// <summary>An enemy that throws or shoots where others strike. Its reach is how far off it stops.</summary>
abstract class ShootingEnemy(EnemyKind kind) : Enemy(kind)
{
    /// <summary>It faces a wall before a building, but aims at the building first.</summary>
    protected Vector3? Aim => (m_Enemy ?? m_Building ?? (Node?)m_Wall)?.Position;

    /// <summary>Where a shot leaves it.</summary>
    protected Vector3 Muzzle => new(X, Y + 0.1f, -0.1f);

    protected abstract void ThrowSpear(Vector3 aim);

    protected override IEnumerator<Wait> AttackCheckC()
    {
        yield return Wait.Seconds(m_AtkDelay);
        m_AttackRange.RangeOutCheck();
        Loose();
    }

    /// <summary>Throws or shoots at its aim, or gives up the attack when nothing is left to aim at.</summary>
    protected void Loose()
    {
        if (Aim is not { } aim)
        {
            RangeOutAlarm();
            return;
        }
        Values.AttackSound.Play();
        ThrowSpear(aim);
    }
}
