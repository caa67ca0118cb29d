namespace Vellmoor.Game;

/// <summary>An enemy that throws or shoots where others strike. Its reach is how far off it stops.</summary>
abstract class ShootingEnemy(EnemyKind kind) : Enemy(kind)
{
    /// <summary>The soldier that the swing under way was aimed at.</summary>
    GameUnit? aimedAt;

    Shot? shot;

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

    protected override IEnumerator<Wait> AttackCheckC() => (shot = shot is { IsBusy: false } ? shot : new(this)).Anew();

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

    /// <summary>
    /// The steps of <see cref="AttackCheckC"/>: it takes aim, and lets fly at the moment of the hit. Written out so that
    /// one record serves each shooter, since every shot of a battle starts one.
    /// </summary>
    sealed class Shot(ShootingEnemy shooter) : StagedSteps<Shot>
    {
        public override bool MoveNext()
        {
            switch (Stage++)
            {
                case 0:
                    shooter.TakeAim();
                    Current = Wait.Seconds(shooter.m_AtkDelay);
                    return true;
                case 1:
                    if (shooter.LooksAgain)
                        shooter.m_AttackRange.RangeOutCheck();
                    shooter.Loose();
                    return false;
                default:
                    return false;
            }
        }
    }
}
