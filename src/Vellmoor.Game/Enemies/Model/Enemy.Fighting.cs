namespace Vellmoor.Game;

// A fight is a chain of swings: the start of a clip sets its hit going, and its end decides what comes next.
abstract partial class Enemy
{
    protected const float CleaveWidth = 0.3f;

    const int MostBystanders = 5;

    static readonly float[] HealthMarks = [0.7f, 0.4f, 0.2f];

    int marksPassed;

    Swing? swing;

    /// <summary>Seconds from the start of the present clip to its hit.</summary>
    protected float m_AtkDelay => m_SkelAni.ImpactOf(m_SkelAni.Clip!) / m_SkelAni.TimeScale;

    /// <summary>A soldier comes before a wall, and a wall before a building.</summary>
    protected virtual Node? Target => m_Enemy ?? m_Wall ?? (Node?)m_Building;

    /// <summary>In a state in which its blows land.</summary>
    protected virtual bool IsSwinging => m_State == UnitState.Attack;

    /// <summary>A kind whose second track plays clips of their own hears their starts and ends as well.</summary>
    protected virtual bool HearsBothTracks => false;

    /// <summary>It is in the middle of something that no order, alarm or stun breaks off.</summary>
    protected virtual bool IsBusy => m_State == UnitState.Jump || isCrossing;

    // Neither a walk nor a change of pace starts during a stun: either would set it walking out of the stun.
    public override void MoveSet()
    {
        if (IsDead || StunCheck || IsBusy)
            return;
        (m_State, m_SkelAni.TimeScale) = (UnitState.Walk, 1);
        Advance();
        m_SkelAni.Loop(WalkClip);
    }

    public override void MoveReCall()
    {
        if (m_State == UnitState.Walk && !StunCheck)
            Advance();
    }

    public override void RangeAlarm(GameUnit unit)
    {
        if (IsBusy)
            return;
        m_Enemy ??= unit;
        AttackSet();
    }

    public override void AttackSet()
    {
        if (m_State is UnitState.Death or UnitState.Push || IsBusy || m_ArriveCheck)
            return;
        Halt(UnitState.Attack);
        // Every swing turns to its target, one taken up at the end of the last swing too: it would strike behind its
        // back otherwise.
        FaceTarget();
        m_SkelAni.Play(NextSwing());
    }

    // Only a dead rat is passed over, with no look at whether it sits in its pool: one that has gone back there is
    // dead, and the pool hands out none that still acts.
    public override void CompleteEvent()
    {
        if (!IsDead)
            RangeOutAlarm();
    }

    public override void RangeOutAlarm()
    {
        m_AttackRange.RangeOutCheck();
        if (m_State == UnitState.Attack)
            FightOn();
    }

    public override void AttackCheck()
    {
        if (IsDead)
            return;
        m_AttackRange.RangeOutCheck();
        if (Values.Cleaves)
            m_Enemy ??= m_AttackRange.List_AttackUnit.FirstOrDefault();
        if (!IsSwinging)
            return;
        if (Values is { Warns: true, Cleaves: false })
            GameMgr._AlarmMgr.WarningAtkCheck(this);
        LandBlow();
    }

    protected virtual string WalkClip => Values.Walk;

    /// <summary>Units a second at which it walks.</summary>
    protected virtual float Pace => m_MoveSpeed * m_Buff.GetSpdValue();

    /// <summary>Chooses the clip of the swing that begins now. It is asked once a swing, so it may count them.</summary>
    protected virtual string NextSwing() => Values.Attack;

    /// <summary>What happens during a swing. A stun pauses it; the next order stops it.</summary>
    protected virtual IEnumerator<Wait> AttackCheckC() => (swing = swing is { IsBusy: false } ? swing : new(this)).Anew();

    /// <summary>A soldier has survived its blow.</summary>
    protected virtual void OnHit(GameUnit soldier)
    {
        if (Values.HitStun > 0)
            soldier.StunSet(Values.HitStun, this);
    }

    /// <summary>A clip has started on the main track.</summary>
    protected virtual void StartEvent()
    {
        if (m_State != UnitState.Attack)
            return;
        if (Target is null)
            MoveSet();
        else
            Restart(ref _corHandle, AttackCheckC());
    }

    /// <summary>Swings at the best target that is left, or walks on.</summary>
    protected virtual void FightOn()
    {
        m_Enemy ??= m_AttackRange.List_AttackUnit.FirstOrDefault();
        AttackOrWalk();
    }

    protected virtual void FaceTarget()
    {
        if (Target is { } target)
            Face(target.X);
    }

    protected void AttackOrWalk()
    {
        if (Target is null)
            MoveSet();
        else
            AttackSet();
    }

    /// <summary>Drops its walk and its pending hit, and enters a state.</summary>
    protected void Halt(UnitState state)
    {
        _corHandle.Stop();
        StopWalk();
        m_State = state;
    }

    /// <summary>One blow at the target, whatever the state.</summary>
    protected void LandBlow()
    {
        if (m_Enemy is { } soldier)
            StrikeSoldier(soldier);
        else
            StrikeStructure();
    }

    protected void StrikeStructure()
    {
        if (m_Wall is not null)
            m_Wall.BeAttacked(this);
        else
            m_Building?.BeAttacked(this);
    }

    /// <summary>Who is caught by a cleaving blow at <paramref name="target"/>; only the first five are struck.</summary>
    protected virtual bool IsBystander(GameUnit soldier, GameUnit target) =>
        !soldier.m_Ghost && Func.DistanceX(soldier, target) < CleaveWidth;

    /// <summary>True once for each of 70, 40 and 20 per cent that its HP has fallen below in this life.</summary>
    protected bool TakeHealthMark()
    {
        if (marksPassed == HealthMarks.Length || (float)m_HP / m_MaxHP >= HealthMarks[marksPassed])
            return false;
        marksPassed++;
        return true;
    }

    /// <summary>The listed enemies nearer than a distance, itself included. A copy.</summary>
    protected Nearby EnemiesWithin(float distance) => Nearby.Within(Waves.List_Enemy, this, distance);

    /// <summary>Our units nearer than a distance, on either side. A copy.</summary>
    protected Nearby SoldiersWithin(float distance) => Nearby.Within(GameMgr._PoolMgr.List_OurUnit, this, distance);

    protected bool IsAhead(Node other) => (other.X - X) * Facing > 0;

    /// <summary>An amount that is multiplied by a factor for each endless clear, and stops at the largest integer.</summary>
    protected static int PerClear(int amount, int factor) =>
        int.CreateSaturating(amount * MathF.Pow(factor, Waves.m_ClearNum));

    void Advance()
    {
        _corHandle.Stop();
        FaceCentre();
        WalkOn(Pace);
    }

    void StrikeSoldier(GameUnit target)
    {
        if (Values.Cleaves)
        {
            var bystanders = GameMgr._PoolMgr.List_OurUnit.FindAll(other => other != target && IsBystander(other, target));
            foreach (var bystander in bystanders.Take(MostBystanders))
                Hit(bystander);
        }
        Hit(target);
        // One who is running away takes a single parting blow.
        if (m_AttackRange.m_RunUnit == target)
            m_AttackRange.m_RunUnit = m_Enemy = null;
    }

    /// <summary>Thorns may have killed the striker, and a shared blow the soldier, since the swing was aimed.</summary>
    void Hit(GameUnit soldier)
    {
        if (IsDead || soldier.IsDead)
            return;
        soldier.BeAttacked(this);
        if (soldier.IsAlive && !IsDead)
            OnHit(soldier);
    }

    void OnClipStarted(ClipEvent clip)
    {
        if ((clip.Track == 0 || HearsBothTracks) && !isOpening)
            StartEvent();
    }

    void OnClipCompleted(ClipEvent clip)
    {
        if ((clip.Track == 0 || HearsBothTracks) && !isOpening)
            CompleteEvent();
    }

    /// <summary>
    /// The steps of <see cref="AttackCheckC"/>: its sound, then its hit. Written out so that one record serves each enemy,
    /// since every swing of a battle starts one.
    /// </summary>
    sealed class Swing(Enemy enemy) : StagedSteps<Swing>
    {
        float hit, sound;

        public override bool MoveNext()
        {
            switch (Stage)
            {
                case 0:
                    (hit, sound) = (enemy.m_AtkDelay, Math.Min(enemy.Values.SoundDelay, enemy.m_AtkDelay));
                    Stage = 1;
                    if (sound > 0)
                    {
                        Current = Wait.Seconds(sound);
                        return true;
                    }
                    goto case 1;
                case 1:
                    enemy.Values.AttackSound.Play();
                    Stage = 2;
                    if (hit > sound)
                    {
                        Current = Wait.Seconds(hit - sound);
                        return true;
                    }
                    goto case 2;
                case 2:
                    Stage = 3;
                    enemy.AttackCheck();
                    return false;
                default:
                    return false;
            }
        }
    }
}
