namespace Vellmoor.Game;

/// <summary>The crab whose spores are still in the air.</summary>
interface ISporeBearer
{
    int m_WaveNum { get; }
    List<Spore> List_Spore { get; }
}

/// <summary>The spider that keeps count of her young.</summary>
interface IEggLayer
{
    int m_WaveNum { get; }
    List<GameUnit> List_SpiderWave { get; }
}

/// <summary>A spore that drifts down in hops and grows a mushroom where it lands.</summary>
sealed class Spore : PooledNode
{
    const float LandingY = -1.66f;

    public Spore() => AddSprite("shot/spore");

    /// <summary><paramref name="right"/> says that it drifts to the right.</summary>
    public void SporeActive(ISporeBearer crab, Vector3 s_pos, bool right)
    {
        (Position, UniformScale) = (s_pos, Rand.Range(0.85f, 1.15f));
        Run(DriftC(crab, Sign(right)));
    }

    public void SporeKill() => Release();

    IEnumerator<Wait> DriftC(ISporeBearer crab, int way)
    {
        for (var isLast = false; !isLast;)
        {
            var (seconds, y) = (1.5f + Rand.Range(-0.3f, 1), Y - Rand.Range(0.3f, 0.8f));
            (isLast, y) = (y < LandingY, Math.Max(y, LandingY));
            var hop = Tweens.BezierMove(seconds, XY, new(X, y), new(X + way * Rand.Range(0.5f, 3.5f), y), this);
            yield return Wait.Seconds(0.9f * seconds);
            hop.Stop();
        }
        crab.List_Spore.Remove(this);
        if (!IsGameOver)
            GameMgr._WaveMgr.MakeMummy(UnitKind.B_Mushroom, X, crab.m_WaveNum);
        Effects.MiniSmokeEffect(Position);
        Release();
    }
}

/// <summary>An egg from which a young spider hatches.</summary>
sealed class SpiderEgg : PooledNode
{
    readonly Figure shell;

    public SpiderEgg() => (shell = AddFigure("spider-egg")).SortOrder = SortLayer.Field;

    /// <summary><paramref name="right"/> says that it is laid to the right of the spider.</summary>
    public void EggActive(Vector3 pos, bool right, IEggLayer spider)
    {
        var depth = App.Current.Singleton<Clutch>().Laid++ * 0.001f;
        Position = new(pos.X + 0.83f * Sign(right) + Rand.Range(-0.3f, 0.3f), -1.545f, depth);
        Run(HatchC(spider));
    }

    IEnumerator<Wait> HatchC(IEggLayer mother)
    {
        shell.Loop(Defines.idle);
        yield return Wait.Seconds(5);
        shell.Play("spawn");
        yield return Wait.Seconds(1.1f);
        if (!IsGameOver && GameMgr._WaveMgr.MakeMummy(UnitKind.D_SpiderBaby, X, mother.m_WaveNum) is { } baby)
            mother.List_SpiderWave.Add(baby);
        Effects.MiniSmokeEffect(Position);
        ReleaseAfter(0.9f);
    }

    sealed class Clutch
    {
        public int Laid;
    }
}

/// <summary>A coffin that rises from the sand, lets a mummy out and sinks again.</summary>
sealed class Coffin : PooledNode
{
    const float StageSeconds = 1.5f;

    readonly Figure tomb;

    public Coffin() => (tomb = AddFigure("coffin")).SortOrder = SortLayer.Field - 1;

    /// <summary><paramref name="d_num"/> is 0 for the lesser mummy's coffin and 1 for the greater's.</summary>
    public void DoorActive(float pos_x, GameUnit mummy, int d_num)
    {
        (Position, UniformScale, tomb.FlipX) = (new(pos_x, Defines.GroundLine, 0), d_num == 0 ? 1 : 1.25f, pos_x > 0);
        Run(DoorC(mummy));
    }

    IEnumerator<Wait> DoorC(GameUnit mummy)
    {
        tomb.Play(Defines.idle);
        Heave(0, 1);
        yield return Wait.Seconds(StageSeconds);
        if (!IsGameOver)
            mummy.ShowEvent(0);
        tomb.Play("open");
        yield return Wait.Seconds(StageSeconds);
        Heave(1, 0);
        ReleaseAfter(StageSeconds);
    }

    void Heave(float from, float to)
    {
        Effects.ActiveDustEffect(Position);
        Tweens.Over(this, StageSeconds, t => tomb.LocalScale = new(1, float.Lerp(from, to, TweenFunc.Accel(1, t))));
    }
}
