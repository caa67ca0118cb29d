namespace Vellmoor.Game;

/// <summary>A sniper's mark that follows one unit and, when its time is up, a shot at it.</summary>
sealed class SniperEffect : PooledNode
{
    const float Flies = 0.25f, Lingers = 1, Aims = 0.4f;

    static readonly Clip ShotSound = Sfx.SniperFiresMusket;

    readonly SpriteNode m_Spr, Obj_Bullet;

    public SniperEffect()
    {
        m_Spr = AddSprite("spell/crosshair");
        Obj_Bullet = AddSprite("spell/sniper-shot");
    }

    /// <summary>The unit that it aims at.</summary>
    public GameUnit? Target { get; private set; }

    public void SniperEffectSet(GameUnit unit, float time, int dmg)
    {
        (m_Spr.Active, Obj_Bullet.Active, Target) = (true, false, unit);
        unit.Feet.Add(this);
        (LocalPosition, LocalAngle) = (new(0, unit.m_Buff.LocalY / 2, 0), 0);
        Run(SniperEffectSetC(unit, time, dmg));
    }

    // A unit that goes back to its pool ends this life too: the mark comes home with it.
    protected override void OnLifeEnded()
    {
        Target = null;
        Release();
    }

    IEnumerator<Wait> SniperEffectSetC(GameUnit unit, float time, int dmg)
    {
        yield return Wait.Seconds(time - Aims);
        (m_Spr.Active, Obj_Bullet.Active) = (false, true);
        yield return Wait.Seconds(Flies);
        ShotSound.Start();
        if (unit.Exists && !unit.IsDead && unit.Active)
            unit.SetHP(-dmg);
        yield return Wait.Seconds(Lingers);
        Release();
    }
}
