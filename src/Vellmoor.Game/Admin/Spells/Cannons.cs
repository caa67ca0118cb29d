namespace Vellmoor.Game;

/// <summary>A sniper's mark that follows one unit and, when its time is up, a shot at it.</summary>
sealed class SniperEffect : PooledNode
{
    const float Flies = 0.25f, Lingers = 1, Aims = 0.4f;

    static readonly Clip ShotSound = new(2, 465);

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

/// <summary>The flash and smoke of the City Hall's cannons firing.</summary>
sealed class CannonFireEffect : PooledNode
{
    const float Shows = 3;

    readonly SpriteNode barrel;
    readonly Emitter flash;

    public CannonFireEffect()
    {
        barrel = AddSprite("prop/cannon");
        barrel.UniformScale = 0.9f;
        flash = AddEmitter("muzzle-flash", shown: false);
        flash.LocalY = 0.3f;
    }

    public void CannonFireEffectSet(Vector3 position)
    {
        Position = position;
        barrel.Alpha = 1;
        flash.Active = true;
        Tweens.FadeOut(Shows, 0, barrel);
        ReleaseAfter(Shows);
    }
}

/// <summary>
/// A stretch of ground under the fleet's guns for a time: while it lasts, every stock card that is played brings a salvo
/// of cannon balls down on it.
/// </summary>
sealed class CannonArea : PooledNode
{
    const float Spread = 1.35f, MostDelay = 0.3f;

    static readonly Clip BoomSound = new(1, 374, 375);

    readonly SpriteNode flag;
    Routine _corhandle;

    public CannonArea()
    {
        flag = AddSprite("spell/gunnery-flag");
        flag.LocalY = 0;
    }

    public int m_Dmg { get; private set; }

    /// <summary>Cannon balls a salvo.</summary>
    public int m_Num { get; private set; }

    protected override bool StopsAtGameOver => true;

    public void CannonAreaSet(Vector3 position, float time, int dmg, int num)
    {
        (m_Dmg, m_Num) = (dmg, num);
        Position = position with { Y = Defines.GroundLine };
        GameMgr._PoolMgr.List_CannonArea.Add(this);
        _corhandle = Run(CannonSetC(time));
    }

    /// <summary>One salvo, each ball on its own short delay.</summary>
    public void CannonCall()
    {
        for (var i = 0; i < m_Num; i++)
            GameMgr._AdminMgr.Run(ShotC(X + Rand.Range(-Spread, Spread), m_Dmg));
    }

    public override void GameOverSet() => _corhandle.Stop();

    static IEnumerator<Wait> ShotC(float x, int dmg)
    {
        yield return Wait.Seconds(Rand.Range(0, MostDelay));
        BoomSound.Play();
        PoolMgr.Pool<CannonBall>().GetNextObj().AreaFire(new(x, 0, 0), dmg);
    }

    IEnumerator<Wait> CannonSetC(float time)
    {
        foreach (var wait in WhileRestoring())
            yield return wait;
        yield return Wait.Seconds(time);
        GameMgr._PoolMgr.List_CannonArea.Remove(this);
        Release();
    }
}
