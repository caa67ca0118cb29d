namespace Vellmoor.Game;

/// <summary>A shot that an enemy's shield stops.</summary>
interface IShieldStopped
{
    void SpearShieldDestroy();
}

/// <summary>A shield before an enemy, which stops spears, arrows and stones.</summary>
class ShieldRange : Node
{
    public ShieldRange(Vector2 size) : this(new CapsuleCollider(size.X, size.Y)) { }

    protected ShieldRange(Collider shape)
    {
        m_collider = Add(shape);
        (shape.Enabled, shape.Layer, shape.Mask) = (false, ContactLayer.Shield, ContactLayer.Shot);
        shape.Entered += CollideCheck;
    }

    public Collider m_collider { get; }
    public GameUnit? m_Master { get; private set; }

    public void ShieldRangeSet(GameUnit bearer) => (m_Master, m_collider.Enabled) = (bearer, true);

    static void CollideCheck(Collider other) => (other.Owner as IShieldStopped)?.SpearShieldDestroy();
}

/// <summary>The shield that a bearer holds over its head on the march, and bashes with.</summary>
sealed class ShieldRange2(Vector2 size) : ShieldRange(new BoxCollider(size.X, size.Y))
{
    const float MarchingAngle = 100;
    const float BashSeconds = 0.5f;

    Routine bash;

    public void DirectionSet(bool right)
    {
        bash.Stop();
        m_collider.At = new(-0.1f, right ? 0.3f : -0.3f);
        LocalAngle = right ? MarchingAngle : -MarchingAngle;
    }

    /// <summary>Swings the shield down in front and up again.</summary>
    public void AttackSet(bool right)
    {
        bash.Stop();
        var raised = right ? MarchingAngle : -MarchingAngle;
        bash = Func.tweens.Over(this, BashSeconds, t => LocalAngle = raised * (1 - MathF.Sin(t * MathF.PI)));
    }
}
