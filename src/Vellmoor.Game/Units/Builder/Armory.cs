namespace Vellmoor.Game;

/// <summary>
/// Keeps the towers in shot from just inside its wall. While it serves, its bonus (the card's value D) is added to the
/// base damage of every attack building; it never strikes.
/// </summary>
sealed class Armory() : SupportSoldier(Kind)
{
    static readonly SupportKind Kind = new(UnitKind.Armory)
    {
        MarkedInside = true,
        Card = CardNo.Armory,
        Spawn = new(-1.4f, Y: -1.45f),
        PostOffset = -1.4f,
        Greeting = Sfx.ArmourerGrunt,
        DeathCry = Sfx.ArmourerGroan,
        Attack = Defines.attack,
        // An enemy that its wall's garrison hands it makes it take up its work at it and call the rest.
        CallsGarrison = true,
        KeepsPlaying = true,
        PlaysAtHandedEnemy = true,
        OrderCutsStun = true,
        RecallsAtBrokenWall = true,
    };

    /// <summary>It is at work, filling its crates, rather than standing by: on its way, at its post and between strolls.</summary>
    bool m_Working;

    protected override string IdleClip => m_Working ? Defines.attack : Defines.idle;

    /// <summary>It counts from the moment it shows until the moment it is gone, and a fleeing one still counts.</summary>
    protected override void OnShown()
    {
        m_Working = true;
        GameMgr._PoolMgr.List_Armory.Add(this);
        RefreshTowers();
    }

    protected override void OnGone()
    {
        GameMgr._PoolMgr.List_Armory.Remove(this);
        RefreshTowers();
    }

    public override void FreeMove()
    {
        if (m_State == UnitState.Idle)
            m_Working = true;
        base.FreeMove();
    }

    /// <summary>Told to stand by, as when its side is alarmed or it is back from a walk, it puts its work down.</summary>
    public override void IdleSet(float time)
    {
        m_Working = false;
        base.IdleSet(time);
    }

    protected override IEnumerator<Wait> FightMoveC()
    {
        var march = base.FightMoveC();
        while (march.MoveNext())
            yield return march.Current;
        m_Working = true;
        Loop(IdleClip);
    }

    /// <summary>Every panel's damage is worked out anew, with the armourers now on the field.</summary>
    static void RefreshTowers() => GameMgr._BuildingMgr.List_Building.ForEach(building => building.m_BuildInfo.BuildInfoUpdate());
}
