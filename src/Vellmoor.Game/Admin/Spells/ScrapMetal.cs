namespace Vellmoor.Game;

/// <summary>A piece of scrap that falls from the sky, spinning, and breaks on the ground. The burst under it does the harm.</summary>
sealed class ScrapMetalBall : PooledNode
{
    const float Depth = -2, ArcTop = 15, LandingY = -1.6f, Spin = 270;

    static readonly Clip CrashSound = Sfx.VolleyCannon;

    readonly SpriteNode m_Spr;
    readonly Emitter Obj_Trail, Obj_RedTrail;
    Routine _corhandle, _corFire, _corRotation;

    public ScrapMetalBall()
    {
        m_Spr = AddSprite("GameScene/Object/ScrapM1");
        (Obj_Trail, Obj_RedTrail) = (AddEmitter("smoke-wake"), AddEmitter("fire-wake", shown: false));
        Obj_Trail.SortOrder = Obj_RedTrail.SortOrder = PropOrder - 1;
    }

    protected override bool StopsAtGameOver => true;

    /// <summary>Falls from <paramref name="start"/> onto the ground under <paramref name="end"/>.</summary>
    public void TeamBallFire(Vector3 start, Vector3 end, int dmg)
    {
        m_Spr.Color = Collector.Color_Basic;
        // Our scrap pictures are drawn at the size they fall at, so the piece keeps its own scale.
        m_Spr.Sprite = Func.LoadSprite($"GameScene/Object/ScrapM{Rand.Range(1, 4)}");
        (m_Spr.Active, Obj_Trail.Active, Obj_RedTrail.Active) = (true, true, false);
        Position = start with { Z = Depth };
        Angle = Rand.Range(0, 360);
        var time = Rand.Range(0.95f, 1f);
        _corhandle = Tweens.BezierMove(time, start.XY, new((end.X + start.X) / 2, ArcTop), new(end.X + Rand.Range(-0.2f, 0.2f), LandingY), this);
        _corFire = Run(FireEndC(time));
        _corRotation = Tweens.RotationTo(time, Spin, this);
    }

    public override void GameOverSet()
    {
        m_Spr.Active = false;
        _corhandle.Stop();
        _corFire.Stop();
        _corRotation.Stop();
        Obj_Trail.Active = Obj_RedTrail.Active = false;
    }

    IEnumerator<Wait> FireEndC(float time)
    {
        yield return Wait.Seconds(time);
        yield return Wait.Frame;
        yield return Wait.Frame;
        CrashSound.Play();
        PoolMgr.Pool<MetalBreakEffect>().GetNextObj().Effect(Position);
        yield return Wait.Seconds(0.1f);
        _corhandle.Stop();
        _corRotation.Stop();
        Obj_Trail.Active = Obj_RedTrail.Active = m_Spr.Active = false;
        yield return Wait.Seconds(1.5f);
        Release();
    }
}

/// <summary>The burst where the scrap comes down, a second after the card: every enemy standing in it is hit once.</summary>
sealed class MetalScrapFireEffect : GroundSpell
{
    const float BurstY = -1.71f, Falls = 1, Lingers = 3;

    readonly Emitter sparks;

    public MetalScrapFireEffect() : base(width: 3 * Tile) => sparks = AddEmitter("explosion", shown: false);

    public int m_Per => m_Dmg;

    public void Effect(Vector3 position, int per)
    {
        (Position, m_Dmg, m_Box.Enabled) = (new(position.X, BurstY, position.Z), per, false);
        sparks.Active = false;
        After(Wait.Seconds(Falls), () =>
        {
            sparks.Active = true;
            Strike(frames: 2, Lingers);
        });
    }

    protected override void Touch(GameUnit unit) => HurtLivingEnemy(unit);
}

/// <summary>Splinters of a piece of scrap that has broken on the ground.</summary>
sealed class MetalBreakEffect : PooledNode
{
    const float BreakY = -1.71f;

    readonly Emitter splinters;

    public MetalBreakEffect() => splinters = AddEmitter("debris", shown: false);

    public void Effect(Vector3 position)
    {
        Position = new(position.X, BreakY, position.Z);
        splinters.Active = true;
        ReleaseAfter(2);
    }
}
