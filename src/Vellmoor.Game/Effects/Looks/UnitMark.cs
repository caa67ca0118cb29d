namespace Vellmoor.Game;

/// <summary>An effect that hangs on a unit for a while. It goes back early when that unit leaves the field.</summary>
abstract class UnitMark : PooledNode
{
    protected UnitMark(string preset) => AddEmitter(preset);

    protected void Attach(Node parent, float height, float seconds, float across = 0)
    {
        parent.Add(this);
        (LocalPosition, UniformScale, LocalAngle) = (new(across, height, 0), 1, 0);
        ReleaseAfter(seconds);
    }

    protected void AttachOverHead(GameUnit unit, float seconds) => Attach(unit.Feet, unit.m_Buff.LocalY, seconds);

    // The unit's return to its pool ends this life too, and with it the timer that would have given the mark back.
    protected override void OnLifeEnded() => Release();
}

sealed class OverloadEffect() : UnitMark("overload")
{
    public void EffectSetC(Node parent, float time) => Attach(parent, 0, time - 0.1f);
}

sealed class CurseEffect() : UnitMark("curse")
{
    public void CurseEffectSet(GameUnit unit) => AttachOverHead(unit, 2.5f);
}

sealed class ConfusingEffect() : UnitMark("confusion")
{
    public void ConfusingSet(GameUnit unit, float time)
    {
        AttachOverHead(unit, time);
        After(Wait.Until(() => unit.IsDead), Release);
    }
}

sealed class CleanPlantEffect() : UnitMark("cleansing")
{
    const float Seconds = 2.5f;

    public void CP_EffectSet(GameUnit unit) => Attach(unit.Feet, 0, Seconds);

    public void CP_EffectSet(Vector3 position)
    {
        Position = position;
        ReleaseAfter(Seconds);
    }
}

sealed class ShieldUpFlash() : UnitMark("shield-gain")
{
    public void Show(HealEffect looks) => Attach(looks, 0, HealEffect.BriefSeconds);
}
