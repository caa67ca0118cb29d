namespace Vellmoor.Game;

/// <summary>Stands for free population. One who flees, dies or is recruited is gone for good.</summary>
sealed class Citizen() : CityFigure("citizen")
{
    static readonly string[] str_skin = ["Sman", "X_mas_LU", "X_mas_santa", "X_mas_tree"];
    static readonly string[] MapSkins = ["basic_basic", "desert_basic", "sea_basic"];
    static readonly string[] Dances = ["dance", "dance2", "dance3"];

    protected override string WalkClip =>
        GameMgr._NightmareEvent is { m_CurNightmare: true, m_PopDebuff: true } ? RunInFear : Defines.run;

    public override void ShowEvent(float time)
    {
        m_SkelAni.Skin = Defines.IsChristmas ? Rand.Pick(str_skin) : MapSkins[(int)GameMgr._GroundTileMgr.m_MapThema];
        base.ShowEvent(time);
    }

    /// <summary>Fades away, to become a soldier.</summary>
    /// <remarks>
    /// It leaves the list of citizens at once, not after its fade: the next recruit takes the next citizen, and an order
    /// to run for shelter does not call back one who is already a soldier.
    /// </remarks>
    public void CitizenUse()
    {
        GameMgr._PoolMgr.List_Citizen.Remove(this);
        FadeAway();
        Begin(LeaveC(FadeSeconds * 2));
    }

    public override void CitizenWin()
    {
        base.CitizenWin();
        m_SkelAni.Loop(Rand.Pick(Dances));
    }

    protected override IEnumerator<Wait> DeathC()
    {
        GameMgr._PoolMgr.List_Citizen.Remove(this);
        return LeaveC(0.6f);
    }

    protected override void OnSheltered() => Leave();

    IEnumerator<Wait> LeaveC(float after)
    {
        yield return Wait.Seconds(after);
        Leave();
    }

    void Leave()
    {
        GameMgr._PoolMgr.List_Citizen.Remove(this);
        MemoryPool.Return(this);
    }
}
