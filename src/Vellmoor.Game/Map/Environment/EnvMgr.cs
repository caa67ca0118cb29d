namespace Vellmoor.Game;

/// <summary>The weather of the battlefield, and the slow rise and fall of the torches' light.</summary>
sealed partial class EnvMgr : Node
{
    const float m_FullTime = 60, m_ColHigh = 0.15f, SnowFadeSeconds = 1.5f, WaterStormSeconds = 3;

    public readonly LeafEffect m_LeafEffect;
    public readonly FogSystem m_FogSystem;
    public readonly Rain m_Rain;
    public readonly Node Obj_SnowEffect;

    /// <summary>The torches that are lit; they add and remove themselves.</summary>
    public readonly List<Torch> List_Torch = [];

    public Color Col_Torch = new(1, 0.72f, 0.3f, m_ColHigh / 2);

    readonly MemoryPool<Emitter> Pool_WaterStorm;
    readonly Emitter[] snow;

    public EnvMgr()
    {
        m_LeafEffect = Add(new LeafEffect());
        m_FogSystem = Add(new FogSystem());
        m_Rain = Add(new Rain());
        Pool_WaterStorm = Add(new MemoryPool<Emitter>(() => new Emitter("water-storm") { SortOrder = SortLayer.Foreground }));
        Obj_SnowEffect = Add(new Node { LocalY = 3.5f, Active = false });
        snow =
        [
            Obj_SnowEffect.Add(new Emitter("snow") { SortOrder = SortLayer.Buildings - 1 }),
            Obj_SnowEffect.Add(new Emitter("near-snow") { SortOrder = SortLayer.Foreground }),
        ];
    }

    /// <summary>Snow for so many seconds, in place of any that is falling.</summary>
    public void ActiveSnowEffect(float time)
    {
        Obj_SnowEffect.StopRoutines();
        Obj_SnowEffect.Active = true;
        ShowSnow(1);
        Obj_SnowEffect.Run(SnowEffectOffC(time));
    }

    /// <summary>The splash of something that leaps into or out of the water.</summary>
    public void ActiveWaterStorm(float x, float y, float z)
    {
        var storm = Pool_WaterStorm.GetNextObj(x, y, z);
        After(Wait.Seconds(WaterStormSeconds), () => Pool_WaterStorm.AddObj(storm));
    }

    public void RainActive() => m_Rain.ActiveRain();

    /// <summary>Called every frame, so it makes no closure.</summary>
    public void ListTorchSet(bool night, Color light)
    {
        foreach (var torch in List_Torch)
            torch.SetLight(night, light.R, light.G, light.B, light.A);
    }

    /// <summary>Leaves light, snow, splashes and leaves as they are. Rain goes on to its own end.</summary>
    public void GameOverSet()
    {
        StopRoutines();
        Obj_SnowEffect.StopRoutines();
        m_LeafEffect.GameOverSet();
    }

    /// <summary>For developers: brings the poison fog after a while.</summary>
    public IEnumerator<Wait> TestC()
    {
        yield return Wait.Seconds(5);
        m_FogSystem.PoisonFogSet(FogSystem.UsualAlpha);
    }

    protected override void SetUp() => Run(SunEffectC());

    /// <summary>The light falls through a minute of day and rises through a minute of night. A run begins at noon.</summary>
    IEnumerator<Wait> SunEffectC()
    {
        var night = false;
        for (var var_time = m_FullTime / 2; ; var_time += Time.Delta)
        {
            if (var_time >= m_FullTime)
                (night, var_time) = (!night, var_time - m_FullTime);
            ListTorchSet(night, Col_Torch);
            var per = var_time / m_FullTime;
            Col_Torch = Col_Torch with { A = m_ColHigh * (night ? per : 1 - per) };
            yield return Wait.Frame;
        }
    }

    IEnumerator<Wait> SnowEffectOffC(float time)
    {
        // The time left is kept with the events, which are saved with the run.
        var events = GameMgr._RandEvent;
        for (events.m_SnowingTime = time; events.m_SnowingTime > 0; events.m_SnowingTime -= Time.Delta)
            yield return Wait.Frame;
        for (var passed = 0f; passed < SnowFadeSeconds; passed += Time.Delta)
        {
            ShowSnow(1 - passed / SnowFadeSeconds);
            yield return Wait.Frame;
        }
        Obj_SnowEffect.Active = false;
    }

    void ShowSnow(float alpha) => Array.ForEach(snow, emitter => emitter.Alpha = alpha);
}
