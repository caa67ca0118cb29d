namespace Vellmoor.Game;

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

    static readonly Clip BoomSound = Sfx.Cannon;

    readonly SpriteNode flag;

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
        // The flag stands on the ground under the spot where the card was let go: a salvo reads only the
        // area's x, and a flag hanging at the height of the card would float.
        Position = position with { Y = Defines.GroundLine };
        GameMgr._PoolMgr.List_CannonArea.Add(this);
        Run(CannonSetC(time));
    }

    /// <summary>One salvo, each ball on its own short delay.</summary>
    public void CannonCall()
    {
        for (var i = 0; i < m_Num; i++)
            GameMgr._AdminMgr.Run(ShotC(X + Rand.Range(-Spread, Spread), m_Dmg));
    }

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
