namespace Vellmoor.Game;

/// <summary>
/// One of the Builder's siege engines. Its body sits over the wagon bed, a little toward the way it last set off or
/// stood; turning to shoot leaves it where it is. It shoots only at what is in its reach, and goes back otherwise.
/// </summary>
abstract class SiegeEngine(RangedKind kind) : RangedSoldier(kind)
{
    const float BedAhead = 0.2f;

    public override void IdleSet(float time)
    {
        base.IdleSet(time);
        PlaceBody();
    }

    public override void MoveSet(GameUnit unit)
    {
        base.MoveSet(unit);
        PlaceBody();
    }

    protected override float RunTo(float x)
    {
        var seconds = base.RunTo(x);
        PlaceBody();
        return seconds;
    }

    protected override void Flee(bool IsOut)
    {
        base.Flee(IsOut);
        PlaceBody();
    }

    protected override void OnImpact()
    {
        if (FindTarget())
        {
            Traits.HitSound.Play();
            Shoot(m_Enemy!);
        }
        else
        {
            BackMoveSet();
        }
    }

    void PlaceBody() => m_Box2d.LocalX = Facing * BedAhead;
}
