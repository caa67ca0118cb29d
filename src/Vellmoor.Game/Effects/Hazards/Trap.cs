namespace Vellmoor.Game;

/// <summary>A jaw trap that waits for the first enemy to step on it.</summary>
sealed class Trap : PooledNode
{
    static readonly Clip SnapSound = Sfx.Sword;

    readonly Figure jaws;
    readonly BoxCollider m_Box;
    int m_Dmg;

    public Trap() => (jaws, m_Box) = (AddFigure("trap"), AddSensor(new BoxCollider(0.4f, 0.5f), Spring));

    public void TrapSet(Vector3 position, bool right, int dmg)
    {
        (m_Dmg, Position, jaws.FlipX, m_Box.Enabled) = (dmg, new(position.X + 0.22f * Sign(right), -1.665f, 0), !right, true);
        jaws.Loop(Defines.idle);
    }

    void Spring(GameUnit enemy)
    {
        SnapSound.Play();
        m_Box.Enabled = false;
        // A spark at the enemy's leg as the jaws close: without it the snap is lost among the fight's figures.
        Effects.ActiveHitEffect(Position with { Y = Y + 0.3f });
        enemy.SetHP(-m_Dmg);
        jaws.Play(Defines.attack);
        ReleaseAfter(1);
    }
}
