namespace Vellmoor.Game;

/// <summary>
/// The commodore stands on the wall's outer step and fires his pistol at what comes into reach; he does not walk out to
/// meet it. Coming aboard, he quickens every blow of his wall's garrison for a while.
/// </summary>
sealed class Commander() : Soldier(Kind)
{
    const float RallySeconds = 10;

    static readonly SoldierKind Kind = new(UnitKind.Commander)
    {
        MarkedReach = 7,
        Card = CardNo.Commander,
        IsClose = false,
        IsLong = true,
        Spawn = new(1.2f, -1.44f),
        PostOffset = 1.0f,
        Reach = 9,
        Sight = 0,
        Muzzle = new(0.45f, 0.4f),
        Greeting = Sfx.CommanderGrunt,
        DeathCry = Sfx.CommanderGroan391,
        HitSound = Sfx.Musket,
        CallsGarrison = false,
        CountsAsRanged = true,
        SparesTheFallen = true,
        AdvancesAfterAttack = true,
        OrderCutsStun = false,
    };

    /// <summary>
    /// Called to an enemy that he cannot reach, he turns to it and makes ready where he stands, rather than leave the
    /// wall: a walk that was under way goes on, and his state is kept. A stroll that he breaks off leaves him standing,
    /// free to stroll again: left strolling with his walk stopped, he would stand in a stroll that nothing moves on.
    /// </summary>
    public override void MoveSet(GameUnit unit)
    {
        if (!IsFreeToMove)
            return;
        DropOrders();
        _corHandle.Stop();
        _corFreeFunc.Stop();
        if (m_State == UnitState.FreeMove)
        {
            StopWalk();
            m_State = UnitState.Idle;
        }
        Face(unit.X);
        Loop(RunClip);
    }

    protected override void OnPlayed(Card card, Wall wall)
    {
        wall.m_WallUI.UpdateList();
        foreach (var unit in wall.m_WallUI.List_WallUnit)
        {
            unit.m_Buff.BuffSet(BuffIdx.AtkSpdUp, card.m_Info.Effect_ValueH * 0.01f, RallySeconds);
            unit.m_HealEffect.SpeedUpEffect();
        }
    }
}
