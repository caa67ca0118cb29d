namespace Vellmoor.Game;

/// <summary>The two kinds of fog that can drift over the whole field.</summary>
sealed class FogSystem : Node
{
    public const float UsualAlpha = 0.4f;

    const float PoisonSpeed = 2, SandSpeed = 4;

    public readonly Fog_Control Poison, Sand;

    public FogSystem() => (Poison, Sand) = (Add(new Fog_Control("weather/poison")), Add(new Fog_Control("weather/sand")));

    public void PoisonFogSet(float alpha) => Poison.ActiveFog(alpha, PoisonSpeed);

    public void PoisonFogOff(float time) => Poison.FogOff(time);

    public void SandStormSet() => Sand.ActiveFog(UsualAlpha, SandSpeed);

    /// <summary>Lets the sandstorm end by itself after so many seconds.</summary>
    public void SandStormOff(float time) => Sand.SandStormOff(time);
}

/// <summary>One layer of fog: banks that drift to the right and come in again from the left.</summary>
sealed class Fog_Control : Node
{
    const int Banks = 36;
    const float FirstHome = -90, Spacing = 5.3f, LeftMargin = 15, RightMargin = 20, FadeSeconds = 2, WrapSeconds = 0.5f;

    static readonly float[] Heights = [-1.1f, 1.9f, -0.2f, 4.2f, -2.2f, 0.7f];

    public readonly SpriteNode[] Spr_Fog;

    Routine _corUpdate, _corActive;
    bool m_Init;

    public Fog_Control(string sprite)
    {
        Active = false;
        Spr_Fog = [.. Enumerable.Range(0, Banks)
            .Select(_ => Add(new SpriteNode(sprite) { SortOrder = SortLayer.Foreground + 1, Alpha = 0 }))];
    }

    static float Entrance => GameMgr._ScreenScroll.m_LeftLimit - LeftMargin;
    static float Exit => GameMgr._ScreenScroll.m_RightLimit + RightMargin;

    IEnumerable<SpriteNode> Shown => Spr_Fog.Where(bank => bank.Active);

    /// <param name="alpha">How thick it gets.</param>
    /// <param name="value">How fast it drifts.</param>
    public void ActiveFog(float alpha, float value)
    {
        if (!m_Init)
            GameMgr._EventMgr.m_GameOverEvent += GameOverSet;
        m_Init = true;
        GameOverSet();
        foreach (var (i, bank) in Spr_Fog.Index())
        {
            bank.At = new(FirstHome + i * Spacing, Heights[i % Heights.Length]);
            bank.Active = bank.X > Entrance && bank.X < Exit;
        }
        foreach (var bank in Shown)
        {
            Func.tweens.FadeIn(FadeSeconds, alpha, bank);
            Func.tweens.MoveTo_Loop_PosX(value, 1, bank);
        }
        Active = true;
        _corUpdate = Run(FogUpdateC());
    }

    /// <summary>Fades the layer out once so many seconds have passed.</summary>
    public void FogOff(float time)
    {
        if (Active)
            Restart(ref _corUpdate, FogOffC(time));
    }

    public void SandStormOff(float time) => Restart(ref _corActive, SandStormOffC(time));

    /// <summary>Leaves the fog standing where and how it is.</summary>
    public void GameOverSet()
    {
        StopRoutines();
        Array.ForEach(Spr_Fog, bank => bank.StopRoutines());
    }

    IEnumerator<Wait> FogUpdateC()
    {
        while (true)
        {
            yield return Wait.Seconds(WrapSeconds);
            foreach (var bank in Shown.Where(bank => bank.X > Exit))
                bank.X = Entrance;
        }
    }

    IEnumerator<Wait> FogOffC(float time)
    {
        yield return Wait.Seconds(time);
        foreach (var bank in Shown)
            Func.tweens.FadeOut(FadeSeconds, 0, bank);
        yield return Wait.Seconds(FadeSeconds);
        foreach (var bank in Shown)
            bank.StopRoutines();
        Active = false;
    }

    IEnumerator<Wait> SandStormOffC(float time)
    {
        // The time left is kept with the events, which are saved with the run.
        var events = GameMgr._RandEvent;
        for (events.m_SandTime = time; events.m_SandTime > 0; events.m_SandTime -= Time.Delta)
            yield return Wait.Frame;
        FogOff(0);
    }
}
