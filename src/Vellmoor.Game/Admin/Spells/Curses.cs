namespace Vellmoor.Game;

/// <summary>A burst of dark magic that curses every unit it touches, ours as well as the enemy's.</summary>
class DarkMagic : GroundSpell
{
    const float BurstY = -1.21f;

    public DarkMagic() : base(width: 3 * Tile, mask: Everyone)
    {
        m_Spr = AddSprite("spell/dark-burst");
        m_Spr.LocalY = Defines.GroundLine - BurstY;
    }

    public SpriteNode m_Spr { get; }

    /// <summary>The curse that each touched unit takes.</summary>
    public float m_Per { get; private set; }

    public void DarkMagicSet(float pos_x, float pos_y, float pos_z, float per)
    {
        (Position, m_Per) = (new(pos_x, BurstY, 0), per);
        Burst();
    }

    /// <summary>Fades in, strikes for two frames and a moment, and fades out.</summary>
    protected virtual void Burst()
    {
        m_Spr.Alpha = 0;
        Tweens.FadeIn(0.3f, 1, m_Spr);
        Run(OilC());
    }

    protected override void Touch(GameUnit unit)
    {
        if (unit.m_UnitIndex != UnitIndex.Citizen && !unit.IsDead)
            unit.m_Buff.BuffSet(BuffIdx.Curse, m_Per, NewBuff.Permanent);
    }

    IEnumerator<Wait> OilC()
    {
        m_Box.Enabled = true;
        yield return Wait.Frame;
        yield return Wait.Frame;
        yield return Wait.Seconds(0.1f);
        m_Box.Enabled = false;
        yield return Wait.Seconds(0.3f);
        Tweens.FadeOut(0.3f, 0, m_Spr);
        yield return Wait.Seconds(0.4f);
        Release();
    }
}

/// <summary>The same burst, sudden and without a fade.</summary>
sealed class GhostTowerMagic : DarkMagic
{
    protected override void Burst()
    {
        m_Spr.Alpha = 1;
        Strike(frames: 2, lingers: 0.6f);
    }
}

/// <summary>Cursed ground: every second, each enemy standing on it takes one more curse.</summary>
sealed class CursedGround : AreaSpell
{
    readonly Emitter gloom;

    public CursedGround() : base(width: 3 * Tile)
    {
        gloom = AddEmitter("cursed-ground", shown: false);
        m_Box.LocalY = 1;
    }

    /// <summary>The enemies on the ground.</summary>
    public List<GameUnit> list_unit => Inside;

    /// <summary>The curse of each tick.</summary>
    public int m_dmg { get; private set; }

    protected override bool StopsAtGameOver => true;

    public void CursedGroundSet(float pos_x, float pos_y, float pos_z, float time, int dmg)
    {
        Position = new(pos_x, pos_y, pos_z);
        m_dmg = dmg;
        Inside.Clear();
        (m_Box.Enabled, gloom.Active) = (true, true);
        Run(TimeOutC(time));
    }

    protected override bool Admits(GameUnit unit) => unit.IsEnemy;

    IEnumerator<Wait> TimeOutC(float time)
    {
        foreach (var wait in WhileRestoring())
            yield return wait;
        for (var elapsed = 0; elapsed < time; elapsed++)
        {
            yield return Wait.Seconds(1);
            foreach (var unit in Living())
                unit.m_Buff.BuffSet(BuffIdx.Curse, m_dmg, NewBuff.Permanent);
        }
        m_Box.Enabled = false;
        Release();
    }
}

/// <summary>A sentence that makes each cursed unit's curse so many per cent of what it was.</summary>
sealed class CapitalSentence : GroundSpell
{
    const float SentenceY = -1.21f, Lingers = 3.5f;

    readonly SpriteNode m_Spr;

    public CapitalSentence() : base(width: 3 * Tile, mask: Everyone)
    {
        m_Spr = AddSprite("spell/sentence");
        m_Spr.LocalY = Defines.GroundLine - SentenceY + 1.6f;
    }

    /// <summary>The share by which a curse grows, or shrinks when below nothing.</summary>
    public float m_Per { get; private set; }

    public void DarkMagicSet(float pos_x, float pos_y, float pos_z, float per)
    {
        (Position, m_Per) = (new(pos_x, SentenceY, 0), per * 0.01f - 1);
        m_Spr.Alpha = 1;
        Tweens.FadeOut(Lingers, 0, m_Spr);
        Strike(frames: 2, Lingers);
    }

    protected override void Touch(GameUnit unit)
    {
        if (unit.m_UnitIndex == UnitIndex.Citizen || unit.IsDead || !unit.m_Buff.BufCheck(BuffIdx.Curse))
            return;
        var change = (int)MathF.Ceiling(unit.m_Buff.GetValue(BuffIdx.Curse) * m_Per);
        unit.m_Buff.BuffSet(BuffIdx.Curse, change, NewBuff.Permanent);
    }
}

/// <summary>A wailing ground: each death in it curses every unit that is left in it, friend or foe.</summary>
sealed class WailArea : AreaSpell, IUpdate
{
    readonly Emitter wisps;

    public WailArea() : base(width: 5 * Tile, mask: Everyone)
    {
        wisps = AddEmitter("wail", shown: false);
        m_Box.LocalY = 0.6f;
    }

    /// <summary>The curse of one wail, before the leader and the temples add to it.</summary>
    public int m_Value { get; private set; }

    public List<GameUnit> list_unit => Inside;

    protected override bool StopsAtGameOver => true;

    public void WailAreaSet(float pos_x, float pos_y, float pos_z, float time, int value)
    {
        Position = new(pos_x, pos_y, pos_z);
        m_Value = value;
        Inside.Clear();
        (m_Box.Enabled, wisps.Active) = (true, true);
        Run(AreaSetC(time));
    }

    public void Update()
    {
        for (var i = 0; i < Inside.Count;)
        {
            if (Inside[i].IsDead)
            {
                Inside.RemoveAt(i);
                Wail();
            }
            else
            {
                i++;
            }
        }
    }

    protected override bool Admits(GameUnit unit) => unit.m_UnitIndex != UnitIndex.Citizen && !unit.IsDead;

    protected override void Leave(GameUnit unit)
    {
        if (Inside.Remove(unit) && unit.IsDead)
            Wail();
    }

    void Wail()
    {
        var factor = (SaveData.LeaderIndex == LeaderKind.Magician ? 2 : 1)
            + GameMgr._BuildingMgr.GetListValue(GameMgr._BuildingMgr.List_Temple);
        foreach (var unit in Inside.ToArray())
            unit.m_Buff.BuffSet(BuffIdx.Curse, factor * m_Value, NewBuff.Permanent);
    }

    IEnumerator<Wait> AreaSetC(float time)
    {
        yield return Wait.Seconds(time);
        m_Box.Enabled = false;
        Release();
    }
}

/// <summary>A little doll over a cursed unit, for a moment.</summary>
sealed class VoodooEffect : PooledNode
{
    const float Shows = 3;

    public VoodooEffect() => AddSprite("spell/voodoo-doll");

    public void VoodooSet(GameUnit unit)
    {
        unit.Feet.Add(this);
        (LocalPosition, LocalAngle) = (new(0, unit.m_Buff.LocalY, 0), 0);
        ReleaseAfter(Shows);
    }

    // A unit that goes back to its pool takes the doll's timer with it: the doll comes home at once.
    protected override void OnLifeEnded() => Release();
}
