using System.Buffers;

namespace Vellmoor.Game;

/// <summary>Waits behind the wall, charges what it sees, strikes once and rides back. A long charge tramples.</summary>
sealed class HeavyCavalry() : Soldier(Kind)
{
    const float FarthestCharge = 15;
    const float FirstSpurt = 0.3f;

    // The bonus doubles at each stride of a charge. Five strides bring it here; without a bound a long charge from
    // a far post would cross the field faster than its figure can be seen to gallop.
    const float GreatestSpurt = 4.8f;
    const float TramplingRun = 4;
    const float TramplingRadius = 2;
    const int MostTrampled = 10;

    static readonly SoldierKind Kind = new(UnitKind.HeavyCavarly)
    {
        Card = CardNo.HeavyCavalry,
        Spawn = new(-1, -1.69f, -0.3f),
        PostOffset = -1,
        Speed = 2.6f,
        Reach = 1.6f,
        Sight = 18,
        BodyWidth = 0.8f,
        Attack = null,
        OtherClips = [Defines.rush],
        Greeting = Sfx.ChargerGrunt,
        DeathCry = Sfx.ChargerGroan,
        HitSound = Sfx.BluntWeaponBlow,
    };

    float m_PlusSpeed;

    /// <summary>
    /// Where the present charge began. A strike from where it stands, or from a stroll, counts its run from where it
    /// last stood at its post, so that only a real charge tramples.
    /// </summary>
    float m_PosX;

    /// <summary>It is riding back from a strike, and charges nobody until it has arrived.</summary>
    bool m_FallBack;

    /// <summary>It has struck from its post, and may do so again when its idle loop ends.</summary>
    bool hasStruckInPlace;

    /// <summary>
    /// Its speed holds the charge advisor's share and, in a charge, the charge bonus, which every other walk clears
    /// first. Every walk goes at it, so a stroll that a change of speed re-aims goes on at the pace it set out at.
    /// </summary>
    public override void MoveSpeedUpdate()
    {
        base.MoveSpeedUpdate();
        m_MoveSpeed = (m_MoveSpeed + m_PlusSpeed) * (1 + Advisor.RushMaster.Fraction);
    }

    public override void MoveReCall()
    {
        if (!StunCheck && m_MoveInfo is { end: false, posXY: MoveAxes.EndlessX })
            WalkOn(m_MoveSpeed);
        else
            base.MoveReCall();
    }

    /// <summary>Sent on, it leaves off its charge and rides at its plain speed.</summary>
    public override void MoveSet()
    {
        if (!IsFreeToMove)
            return;
        Rein();
        base.MoveSet();
    }

    public override void MoveSet(GameUnit unit)
    {
        var wouldReverse = IsWalking && (unit.X - X) * Facing < 0;
        if (!IsFreeToMove || m_FallBack || wouldReverse || Func.DistanceX(this, unit) > FarthestCharge)
            return;
        if (m_State == UnitState.Idle)
            m_PosX = X;
        Begin(UnitState.Walk);
        Face(unit.X);
        Loop(Defines.rush);
        WalkOn(m_MoveSpeed);
    }

    public override void CompleteEvent()
    {
        hasStruckInPlace = false;
        base.CompleteEvent();
        if (m_State != UnitState.Walk || m_SkelAni.Clip != Defines.rush)
            return;
        m_PlusSpeed = Math.Clamp(m_PlusSpeed * 2, FirstSpurt, GreatestSpurt);
        RefreshSpeed();
    }

    public override void AttackSet()
    {
        if (!MayAttack || hasStruckInPlace && m_State == UnitState.Idle)
            return;
        Begin(UnitState.Attack);
        if (m_Enemy is { } target)
            RideDown(target);
        BackMoveSet();
        hasStruckInPlace = m_State == UnitState.Idle;
    }

    /// <summary>It rides back as if under orders, so that it passes the enemies behind it.</summary>
    public override void BackMoveSet()
    {
        if (!IsFreeToMove)
        {
            base.BackMoveSet();
            return;
        }
        Begin(UnitState.Order);
        m_FallBack = true;
        NoteOrder();
        Restart(ref _corHandle, BackMoveSetC(UnitState.Order));
    }

    public override void IdleSet(float time)
    {
        m_PosX = X;
        base.IdleSet(time);
    }

    protected override void OnShown()
    {
        (m_PosX, hasStruckInPlace) = (X, false);
        Rein();
    }

    protected override void StopActivity()
    {
        base.StopActivity();
        m_FallBack = false;
    }

    /// <summary>Sent home in mid-charge, it rides there at its plain speed.</summary>
    protected override void Flee(bool IsOut)
    {
        Rein();
        base.Flee(IsOut);
    }

    protected override float RunTo(float x)
    {
        Rein();
        return base.RunTo(x);
    }

    protected override void StartEvent() { }

    protected override void Decide()
    {
        if (m_State == UnitState.Idle)
            Engage();
        else if (m_State is UnitState.Attack or UnitState.Walk or UnitState.FreeMove && !Engage())
            BackMoveSet();
    }

    void Rein()
    {
        m_PlusSpeed = 0;
        MoveSpeedUpdate();
    }

    void RideDown(GameUnit target)
    {
        Traits.HitSound.Play();
        Rein();
        if (Func.DistanceX(X, m_PosX) <= TramplingRun)
        {
            target.BeAttacked(this);
            return;
        }
        // The target, then those near it among the first in reach, copied first: blows change who is in reach.
        var (inReach, trampled) = (m_AttackRange.List_RangeUnit, ArrayPool<GameUnit>.Shared.Rent(MostTrampled + 1));
        var count = 0;
        trampled[count++] = target;
        for (var i = 0; i < Math.Min(MostTrampled, inReach.Count); i++)
        {
            if (inReach[i] is var enemy && enemy != target && Func.DistanceX(this, enemy) < TramplingRadius)
                trampled[count++] = enemy;
        }
        try
        {
            for (var i = 0; i < count; i++)
            {
                if (!trampled[i].BeAttacked(this))
                    trampled[i].StunSet(StunCode.SmallPush, null);
            }
        }
        finally
        {
            ArrayPool<GameUnit>.Shared.Return(trampled, clearArray: true);
        }
    }
}
