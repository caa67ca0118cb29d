namespace Vellmoor.Game;

/// <summary>The stacks of one kind, oldest first, and their icon.</summary>
readonly record struct NewBuffInfo(BuffSlot m_Slot, List<BufInfo2> list_bufinfo, BuffIdx Index);

/// <summary>
/// Every timed or permanent modifier of one unit, wall or building. Rules read a kind's running sum; the holder shows
/// one icon for each kind in a row.
/// </summary>
sealed partial class NewBuff : Node
{
    /// <summary>A stack given for this long stays until it is removed.</summary>
    public const float Permanent = 999999;

    const int FirstUnitID = 3;
    const int LastID = 100000;

    readonly float[] m_ArrSum = new float[Enum.GetValues<BuffIdx>().Length];
    readonly OrderedDictionary<BuffIdx, NewBuffInfo> kinds = [];

    /// <summary>The emptied lists of kinds that ran out, for the next kinds; a banner's bearer renews them every few seconds.</summary>
    readonly Stack<List<BufInfo2>> spareLists = [];

    /// <summary>Records of stacks given with <see cref="Give"/> that are gone, for the next: a banner's bearer gives dozens every few seconds.</summary>
    readonly Stack<BufInfo2> spareStacks = [];
    GameUnit? m_Master;
    Wall? m_Wall;

    /// <summary>The kinds that are present, in the order in which they came.</summary>
    public IReadOnlyDictionary<BuffIdx, NewBuffInfo> Dic_BuffSlot => kinds;

    public IEnumerable<BufInfo2> Stacks => kinds.Values.SelectMany(kind => kind.list_bufinfo);

    /// <summary>This enemy has met the totems already.</summary>
    public bool m_TotemCheck { get; set; }

    /// <summary>The last stack id handed out.</summary>
    public int m_ArrID { get; set; }

    /// <summary>The seconds that the Timer stack has run.</summary>
    public float m_VarTime { get; private set; }

    public void BuffInit(GameUnit unit) => (m_Master, m_TotemCheck, m_ArrID) = (unit, false, FirstUnitID);

    // The sums stay: a building bound again keeps the stacks it has, and each takes its value off as it runs out,
    // so sums set to zero here would go below it.
    public void BuffInit(Building building) => m_TotemCheck = false;

    public void BuffInit(Wall wall)
    {
        (m_Wall, m_TotemCheck, LocalX) = (wall, false, wall.X > 0 ? 0.1f : 0.19f);
        ClearWallLook();
    }

    /// <summary>
    /// Whether the icons are folded away into the summary over a crowd that has no room for them; the kinds, their
    /// sums and the place that the icons would take stay as they are.
    /// </summary>
    public bool Folded
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            foreach (var kind in kinds.Values)
                kind.m_Slot.Visible = !value;
        }
    }

    /// <summary>
    /// Until when, in real seconds, the icons stay folded after their crowd last lacked room for them: a banner's
    /// speed that comes and goes, or a soldier who steps forward to strike, would otherwise fold and unfold them by turns.
    /// </summary>
    public float FoldedUntil { get; set; }

    /// <summary>
    /// The box of the icons that show, with their numbers, in world units, also while they are <see cref="Folded"/>;
    /// null while none shows.
    /// </summary>
    public Rect? IconsBox()
    {
        Rect? box = null;
        foreach (var kind in kinds.Values)
        {
            if (kind.m_Slot is not { IsLive: true } slot)
                continue;
            var own = slot.Box;
            box = box is { } so ? new Rect(Vector2.Min(so.Min, own.Min), Vector2.Max(so.Max, own.Max)) : own;
        }
        return box;
    }

    /// <summary>
    /// Counts each kind that is present in <paramref name="counts"/>, by kind, and adds the kinds met for the first time
    /// to <paramref name="met"/> with their icon's picture, in the order in which they came: for a crowd's summary,
    /// every frame, so walked by index rather than through an enumerator.
    /// </summary>
    public void CountKinds(int[] counts, List<(BuffIdx Kind, Sprite? Picture)> met)
    {
        for (var i = 0; i < kinds.Count; i++)
        {
            var (kind, stacks) = kinds.GetAt(i);
            if (counts[(int)kind]++ == 0)
                met.Add((kind, stacks.m_Slot.Picture));
        }
    }

    public bool BufCheck(BuffIdx idx) => kinds.ContainsKey(idx);

    public float GetValue(BuffIdx idx) => m_ArrSum[(int)idx];

    public float GetAtkValue() => GetValue(BuffIdx.AtkUp) + GetValue(BuffIdx.AtkDown);

    /// <summary>The factor on walking speed; never below a tenth.</summary>
    public float GetSpdValue() => SpeedChange < -0.9f ? 0.1f : 1 + SpeedChange;

    public bool IsSpeedUp() => SpeedChange >= 0;

    float SpeedChange => GetValue(BuffIdx.SpdUp) + GetValue(BuffIdx.SpdDown);

    /// <summary>Applies one stack. Its value counts as soon as this returns.</summary>
    /// <returns>The stack, also when it was refused.</returns>
    public BufInfo2 BuffSet(BuffIdx idx, float value, float time)
    {
        if (idx == BuffIdx.Confusing)
            time *= 1 + Advisor.Hypnotist.Fraction;
        return Apply(new BufInfo2(idx, value, time));
    }

    /// <summary>
    /// Applies one stack as <see cref="BuffSet(BuffIdx, float, float)"/> does, for a giver that keeps no handle to it:
    /// its record is used again once it is gone.
    /// </summary>
    public void Give(BuffIdx idx, float value, float time)
    {
        if (idx == BuffIdx.Confusing)
            time *= 1 + Advisor.Hypnotist.Fraction;
        var stack = spareStacks.TryPop(out var spare) ? spare.Renew(idx, value, time) : new BufInfo2(idx, value, time, isSpare: true);
        if (Refuses(stack))
            Recycle(stack, gone: true);
        else
            Apply(stack);
    }

    BufInfo2 Apply(BufInfo2 stack)
    {
        var idx = stack.Index;
        if (Refuses(stack))
            return stack;

        var isFirst = !BufCheck(idx);
        if (isFirst)
            kinds.Add(idx, new NewBuffInfo(TakeIcon(stack), spareLists.TryPop(out var spare) ? spare : [], idx));
        kinds[idx].list_bufinfo.Add(stack);
        stack.m_ID = ++m_ArrID;
        if (m_ArrID > LastID)
            m_ArrID = 0;
        Count(stack, +1);
        OnApplied(stack, isFirst);
        if (idx is not (BuffIdx.FireReady or BuffIdx.Curse))
        {
            (stack.Clock, stack.IsCounting) = ((this, false), true);
            if (idx == BuffIdx.Timer || stack.time == Permanent || GameMgr._EventMgr.m_GameOver)
            {
                stack._corhandle = Run(stack);
            }
            else
            {
                GameMgr._EventMgr.m_BuffClocks.Share(stack);
                stack._corhandle = Park(stack);
            }
        }
        PosSetting();
        return stack;
    }

    /// <summary>Removes a whole kind, without what its stacks would have done at their end.</summary>
    public void BuffOff(BuffIdx idx)
    {
        if (!kinds.Remove(idx, out var kind))
            return;
        foreach (var stack in kind.list_bufinfo)
            stack._corhandle.Stop();
        foreach (var stack in kind.list_bufinfo)
            Recycle(stack, gone: true);
        kind.list_bufinfo.Clear();
        spareLists.Push(kind.list_bufinfo);
        m_ArrSum[(int)idx] = 0;
        MemoryPool.Return(kind.m_Slot);
        OnKindGone(idx);
        PosSetting();
    }

    public void AllBuffOff()
    {
        while (kinds.Count > 0)
            BuffOff(kinds.GetAt(kinds.Count - 1).Key);
        (m_TotemCheck, Folded, FoldedUntil) = (false, false, 0);
        if (m_Master is not null)
            m_ArrID = FirstUnitID;
    }

    /// <summary>Removes one stack, if it is still there: its timer stops and its value comes off once.</summary>
    public bool Remove(BufInfo2? stack)
    {
        if (stack is null || !kinds.TryGetValue(stack.Index, out var kind) || !kind.list_bufinfo.Remove(stack))
            return false;
        stack._corhandle.Stop();
        Count(stack, -1);
        if (kind.list_bufinfo.Count == 0)
            BuffOff(stack.Index);
        if (stack.Index is BuffIdx.SpdUp or BuffIdx.SpdDown or BuffIdx.Fetter)
            m_Master?.RefreshSpeed();
        PosSetting();
        Recycle(stack, gone: true);
        return true;
    }

    /// <summary>
    /// Keeps the record of a spare stack for the next <see cref="Give"/> once it is both gone and done counting; its
    /// clock may end after its removal, at the end of its own step, where the end of its time is carried out.
    /// </summary>
    internal void Recycle(BufInfo2 stack, bool gone = false)
    {
        stack.IsGone |= gone;
        if (stack is not { IsSpare: true, IsGone: true, IsCounting: false, IsKept: false })
            return;
        stack.IsKept = true;
        spareStacks.Push(stack);
    }

    /// <summary>Removes the oldest stack that was given with this value for this long.</summary>
    public void SelectValueOff(BuffIdx idx, float value, float time) =>
        Remove(Oldest(idx, stack => stack.Value == value && stack.Duration == time));

    public void SelectValueOff(BuffIdx idx, float value) => Remove(Oldest(idx, stack => stack.Value == value));

    public void SelectValueOff(BuffIdx idx, Routine handle) => IsCorRunning(idx, handle);

    /// <summary>Removes the oldest stack of this value that has at most <paramref name="cond"/> seconds left.</summary>
    public void SelectValueOff_Cond(BuffIdx idx, float value, float cond) =>
        Remove(Oldest(idx, stack => stack.Value == value && stack.time <= cond));

    /// <summary>Removes the stack with this timer, and tells whether there was one.</summary>
    public bool IsCorRunning(BuffIdx idx, Routine handle) => Remove(Oldest(idx, stack => stack._corhandle == handle));

    /// <summary>Takes the oldest of the queued fire charges.</summary>
    public float PopFireReady()
    {
        if (Oldest(BuffIdx.FireReady, _ => true) is not { } charge)
        {
            Log_Controller.ErLog("PopFireReady() - None Value");
            return 0;
        }
        Remove(charge);
        return charge.Value;
    }

    /// <summary>Brings the icons' numbers up to date and centres the row.</summary>
    public void PosSetting()
    {
        for (var i = 0; i < kinds.Count; i++)
        {
            var kind = kinds.GetAt(i).Value;
            kind.m_Slot.Show(NumberOf(kind), i, kinds.Count);
        }
    }

    protected override void OnLifeEnded() => AllBuffOff();

    bool Refuses(BufInfo2 stack) => stack.Index switch
    {
        BuffIdx.FireReady => false,
        // A curse hurts its owner's HP every few seconds, so it needs a unit: a wall or a building that wore
        // one would have nothing to hurt. No card curses either of them.
        BuffIdx.Curse => m_Master?.m_Index is null or UnitKind.Observer or UnitKind.WarriorM,
        BuffIdx.Timer when BufCheck(BuffIdx.Timer) => true,
        _ => stack.time <= 0,
    };

    /// <summary>Fire charges are a queue and have no sum.</summary>
    void Count(BufInfo2 stack, int sign)
    {
        if (stack.Index != BuffIdx.FireReady)
            m_ArrSum[(int)stack.Index] += sign * stack.Value;
    }

    BufInfo2? Oldest(BuffIdx idx, Predicate<BufInfo2> match) =>
        kinds.TryGetValue(idx, out var kind) ? kind.list_bufinfo.Find(match) : null;

    BuffSlot TakeIcon(BufInfo2 first)
    {
        var icon = Add(PoolMgr.Pool<BuffSlot>().GetNextObj());
        icon.Become(first.Index, BuffSlot.PictureOf(first.Index, first.Value));
        icon.Visible = !Folded;
        return icon;
    }

    float NumberOf(NewBuffInfo kind) => kind.Index switch
    {
        BuffIdx.AtkDown => Math.Abs(GetValue(kind.Index)),
        BuffIdx.Timer => MathF.Ceiling(GetValue(kind.Index) - m_VarTime),
        BuffIdx.FireReady => kind.list_bufinfo.Count,
        _ => GetValue(kind.Index),
    };
}
