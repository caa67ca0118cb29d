namespace Vellmoor.Game;

// Choosing a target, and the swing. One play of the attack clip is one swing; its end decides on the next.
abstract partial class Soldier
{
    const string MuzzleFlash = "muzzle-flash";

    Flourish? muzzleFlash;

    Swing? swing;

    /// <summary>Seconds from the start of the present clip to its blow, at attack speed 1.</summary>
    protected virtual float m_AtkDelay => m_SkelAni.ImpactOf(m_SkelAni.Clip!);

    /// <summary>On a march it stops only for an enemy ahead.</summary>
    protected bool MayAttack => !IsDead && (m_State != UnitState.Order || m_Enemy is { } enemy && (enemy.X - X) * Facing > 0);

    public override void RangeAlarm(GameUnit unit)
    {
        if (IsDead)
            return;
        m_Enemy ??= unit;
        AttackSet();
    }

    public override void AttackSet()
    {
        if (!MayAttack)
            return;
        Begin(UnitState.Attack);
        StartAttack();
        if (m_Enemy is not null && Traits.CallsGarrisonWhenStriking)
            CallGarrison(m_Enemy);
    }

    public override void CompleteEvent()
    {
        if (m_State == UnitState.Idle && Traits.WandersWhenIdle && IsQuiet(X))
            FreeMove();
        if (!IsDead)
            RangeOutAlarm();
        if (Traits.RecallsAtBrokenWall && m_State == UnitState.Order && m_Wall is { m_Repair: true })
            GiveUpMarch();
    }

    public override void RangeOutAlarm()
    {
        m_AttackRange.RangeOutCheck();
        Decide();
    }

    /// <summary>What to do next. Targets that have fallen or left its reach have just been dropped.</summary>
    protected virtual void Decide()
    {
        switch (m_State)
        {
            case UnitState.Idle:
                Engage();
                break;
            case UnitState.Walk when m_Enemy is not null:
                BackMoveSet();
                break;
            case UnitState.Walk or UnitState.Attack:
                if (!Engage())
                    BackMoveSet();
                break;
        }
    }

    /// <summary>Attacks an enemy in reach, or else goes for one in sight.</summary>
    /// <returns>False when it knows of none.</returns>
    protected bool Engage()
    {
        if (FindTarget())
            AttackSet();
        else if (!SearchList(m_AttackRange.List_RangeUnit))
            return false;
        else if (m_State == UnitState.Attack && Traits.AdvancesAfterAttack)
            MoveSet();
        else
            MoveSet(m_Enemy!);
        return true;
    }

    /// <summary>Keeps its target, or takes the first enemy in reach.</summary>
    protected bool FindTarget() => m_Enemy is not null || SearchList(m_AttackRange.List_AttackUnit);

    /// <summary>Whether a list holds a possible target; with <paramref name="take"/> the first becomes the target.</summary>
    protected bool SearchList(List<GameUnit> units, bool take = true)
    {
        var found = units.Find(static unit => unit.m_HP >= 0);
        if (take && found is not null)
            m_Enemy = found;
        return found is not null;
    }

    protected void CallGarrison(GameUnit enemy)
    {
        if (Traits.CallsGarrison)
            m_Wall?.m_WallUI.CloseEnemyAlarm(enemy, this);
    }

    /// <summary>It has just entered the state Attack. The clip's start runs <see cref="AttackCheckC"/>.</summary>
    protected virtual void StartAttack() => PlayOnce(NextAttackClip());

    /// <summary>Asked once for each swing.</summary>
    protected virtual string NextAttackClip() => IfElite(Traits.EliteAttack) ?? Traits.Attack ?? IdleClip;

    /// <summary>A clip has started.</summary>
    protected virtual void StartEvent()
    {
        if (m_State == UnitState.Attack && m_Enemy is not null)
            Restart(ref _corHandle, AttackCheckC());
    }

    /// <summary>The wind-up and the blow, and the second blow of a kind that strikes twice.</summary>
    protected virtual IEnumerator<Wait> AttackCheckC() => (swing = swing is { IsBusy: false } ? swing : new(this)).Anew();

    /// <summary>Turns to the target and takes up its attack speed.</summary>
    /// <returns>The wait until the blow.</returns>
    protected Wait WindUp()
    {
        AtkSpeedUpdate();
        if (m_Enemy is not null)
            Face(m_Enemy.X);
        Traits.SwingSound.Play();
        return AtAttackSpeed(m_AtkDelay);
    }

    protected Wait AtAttackSpeed(float seconds) => Wait.Seconds(seconds / m_AtkSpeed);

    /// <summary>The moment of the blow. Without a target left it decides anew.</summary>
    protected virtual void OnImpact()
    {
        FlashMuzzle();
        Traits.HitSound.Play(Traits.HitVolume);
        AttackCheck();
    }

    /// <summary>Lights the flash at its gun's mouth, if it has a gun, the way it faces now.</summary>
    protected void FlashMuzzle()
    {
        if (Traits.Muzzle is { } muzzle)
            (muzzleFlash ??= Feet.Add(new Flourish(this, MuzzleFlash, muzzle, 1))).Show();
    }

    public override void AttackCheck()
    {
        if (!Traits.SparesTheFallen || IsDead)
        {
            base.AttackCheck();
            return;
        }
        m_AttackRange.RangeOutCheck();
        if (m_State != UnitState.Attack)
            return;
        if (m_Enemy is { m_HP: > 0 })
            base.AttackCheck();
        else
            CompleteEvent();
    }

    /// <summary>
    /// A wide blow: it strikes the first <paramref name="count"/> enemies in reach, each with a whole hit, whatever
    /// its target. <paramref name="gather"/> may first bring more of those that it sees within reach.
    /// </summary>
    protected void StrikeFirstInReach(int count, Action? gather = null)
    {
        if (IsDead)
            return;
        m_AttackRange.RangeOutCheck();
        if (m_State != UnitState.Attack)
            return;
        gather?.Invoke();
        var inReach = m_AttackRange.List_AttackUnit;
        if (inReach.Count == 0)
        {
            if (m_Enemy is null)
                CompleteEvent();
            return;
        }
        // A blow that drops one from the list strikes whoever then stands in the next place.
        var strikes = Math.Min(count, inReach.Count);
        for (var place = 0; place < strikes && place < inReach.Count && !IsDead; place++)
            Strike(inReach[place]);
    }

    /// <summary>Deals one blow, and tells the kind how it went.</summary>
    protected override void Strike(GameUnit enemy)
    {
        var isKill = enemy.BeAttacked(this);
        if (IsDead)
            return;
        if (isKill)
            OnKill(enemy);
        else if (!enemy.IsDead)
            OnHit(enemy);
    }

    /// <summary>Its blow has landed on an enemy that survived it.</summary>
    protected virtual void OnHit(GameUnit enemy) { }

    protected virtual void OnKill(GameUnit enemy) { }

    /// <summary>
    /// The steps of <see cref="AttackCheckC"/>, written out so that one record serves each soldier: every swing of a
    /// battle starts one.
    /// </summary>
    sealed class Swing(Soldier soldier) : StagedSteps<Swing>
    {
        public override bool MoveNext()
        {
            switch (Stage++)
            {
                case 0:
                    Current = soldier.WindUp();
                    return true;
                case 1:
                    soldier.OnImpact();
                    if (soldier.Traits.SecondHitAfter == 0)
                        return false;
                    Current = soldier.AtAttackSpeed(soldier.Traits.SecondHitAfter);
                    return true;
                case 2:
                    soldier.OnImpact();
                    return false;
                default:
                    return false;
            }
        }
    }
}
