namespace Vellmoor.Game;

/// <summary>A frog that hops about the outskirts, or one that an enemy was turned into.</summary>
sealed class Frog : Node
{
    const float Ground = -1.68f, Depth = -1.1f, HopSeconds = 0.5f, Outskirts = 10;
    const int FrightenedHops = 3;

    public readonly Figure m_SkelAni;

    // Behind the fighters: a soldier or an enemy at the same spot is drawn over it.
    public Frog() => m_SkelAni = Add(new Figure("frog") { SortOrder = SortLayer.Field - 1 });

    Random Chance => Scene.App.LookRandom;

    /// <summary>A frog for the whole run, somewhere outside the first walls.</summary>
    public void AroundFrogBorn() => AroundFrogBorn(Chance.Next(15, 35) * AnySide());

    /// <summary>A frog for the whole run, from here.</summary>
    public void AroundFrogBorn(float x)
    {
        Appear(x, Color.Clear);
        Func.tweens.FadeIn(1, 1, m_SkelAni);
        Run(WanderC());
    }

    /// <summary>A frog that makes three frightened hops and is gone.</summary>
    public void FrogBorn(float x)
    {
        // Shown whole at once: a frog from the pool may have faded out at the end of its last life.
        Appear(x, Color.White);
        Run(FleeC());
    }

    int AnySide() => Chance.Next(2) == 0 ? -1 : 1;

    void Appear(float x, Color color)
    {
        Position = new(x, Ground, Depth);
        m_SkelAni.Color = color;
        m_SkelAni.Skin = GameMgr._GroundTileMgr.m_MapThema switch
        {
            MapThema.Desert => "desert",
            MapThema.Beach => "sea",
            _ => Defines.basic,
        };
        m_SkelAni.Loop(Defines.idle);
    }

    IEnumerator<Wait> WanderC()
    {
        while (!GameMgr._EventMgr.m_GameOver)
        {
            var (width, walls) = (Chance.Range(-2f, 2f), GameMgr._WallMgr);
            var strays = X + width > walls.m_RightLimit + Outskirts || X + width < walls.m_LeftLimit - Outskirts;
            yield return Hop(Defines.run, strays ? -width : width, peak: -0.7f);
            yield return Rest(Chance.Range(1.5f, 3.5f));
        }
        MemoryPool.Return(this);
    }

    IEnumerator<Wait> FleeC()
    {
        for (var hop = 1; hop <= FrightenedHops; hop++)
        {
            yield return Hop("run_fear", AnySide() * Chance.Range(0f, 2.5f), peak: 0);
            var pause = Chance.Range(0.5f, 2.5f);
            if (hop == FrightenedHops)
                Func.tweens.FadeOut(pause, 0, m_SkelAni);
            yield return Rest(pause);
        }
        MemoryPool.Return(this);
    }

    Wait Hop(string clip, float width, float peak)
    {
        m_SkelAni.Loop(clip);
        m_SkelAni.FlipX = width < 0;
        return Wait.For(Func.tweens.BezierMove(HopSeconds, XY, new(X + width / 2, peak), new Vector2(X + width, Ground), this));
    }

    Wait Rest(float seconds)
    {
        m_SkelAni.Loop(Defines.idle);
        return Wait.Seconds(seconds);
    }
}
