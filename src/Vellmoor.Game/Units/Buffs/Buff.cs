/*
 * Keeps the timed buffs of one unit, summed by kind. Each application runs its own routine, which
 * adds a value to the kind's pile, waits out its seconds and then goes through RunOut to remove
 * it. The Off methods can end a buff sooner without stopping that routine, so RunOut has to allow
 * for a value already gone. List_Buff holds the kinds in the order of their icons, while the piles
 * hold the sums that the getters read. BuffInit comes first, since applications without a living
 * unit are ignored.
 */
namespace Vellmoor.Game;

/// <summary>The earlier buff holder, with a list of values and a fixed icon for each kind. Play uses <see cref="NewBuff"/>.</summary>
sealed class Buff : Node
{
    const int LongestRow = 7;

    readonly Dictionary<BuffIdx, Pile> piles = [];
    readonly List<BuffIdx> List_Buff = [];
    GameUnit? m_Gameunit;
    /// <summary>
    /// The handle of the latest application, which is also what a refused call returns.
    /// </summary>
    Routine _corReturn;

    public bool m_TotemCheck { get; set; }

    public void BuffInit(GameUnit unit) => (m_Gameunit, m_TotemCheck) = (unit, false);

    public Routine BuffSet(BuffIdx idx, float value, float time)
    {
        if (m_Gameunit is not { IsAlive: true })
            return _corReturn;
        this[idx].Icon.Active = true;
        BuffSet2(idx, value, time);
        PosSetting();
        return _corReturn;
    }

    /// <summary>Applies a buff without showing its icon.</summary>
    public Routine BuffSet2(BuffIdx idx, float value, float time)
    {
        if (m_Gameunit is not { IsAlive: true } unit)
            return _corReturn;
        // A kind is listed once however often it is applied, so its icon keeps its place in the
        // row.
        if (!BufCheck(idx))
            List_Buff.Add(idx);
        return _corReturn = Run(BuffTimeSetC(idx, IsWhole(idx) ? (int)value : value, time, unit));
    }

    public void BuffSet(BuffIdx first, BuffIdx second, float firstValue, float secondValue, float time)
    {
        BuffSet(first, firstValue, time);
        BuffSet(second, secondValue, time);
    }

    public bool BufCheck(BuffIdx idx) => List_Buff.Contains(idx);

    public float Sum(BuffIdx idx) => this[idx].Sum;

    /// <summary>
    /// Losses are stored as negative numbers, so both sums are added: 5 and -2 give 3.
    /// </summary>
    public int GetAtkValue() => (int)(Sum(BuffIdx.AtkUp) + Sum(BuffIdx.AtkDown));

    /// <summary>
    /// A factor on speed with a floor of a tenth: 0.3 and -0.5 give 0.8, while -0.95 gives 0.1.
    /// </summary>
    public float GetSpdValue() => SpeedChange < -0.9f ? 0.1f : 1 + SpeedChange;

    public bool IsSpeedUp() => SpeedChange >= 0;

    float SpeedChange => Sum(BuffIdx.SpdUp) + Sum(BuffIdx.SpdDown);

    public void TrainOff(int value) => TakeOff(BuffIdx.Training, value);

    public void FireOff(int value) => TakeOff(BuffIdx.Fire, value);

    public void TotemOff(int atk) => TakeOff(BuffIdx.AtkDown, atk);

    public void PoisonFogOff(float value) => TakeOff(BuffIdx.HealDbuff, value);

    /// <summary>
    /// Takes the slow's strength as a positive number and looks for it negated: 0.3 removes a
    /// stored -0.3.
    /// </summary>
    public void VineOff(float value) => TakeOffSpeed(BuffIdx.SpdDown, -value);

    public void SpeedAreaOff(float value) => TakeOffSpeed(BuffIdx.SpdUp, value);

    public void BuffOff(BuffIdx idx)
    {
        var pile = this[idx];
        if (!pile.Icon.Active)
            return;
        if (idx == BuffIdx.Fire)
        {
            DropOldest(idx, newSum: pile.Sum);
        }
        else if (idx is BuffIdx.Order or BuffIdx.Setback or BuffIdx.HealDbuff or BuffIdx.HealBuff)
        {
            // Emptied first, so that however many applications there were, the icon goes at once.
            pile.Values.Clear();
            DropOldest(idx, newSum: 0);
        }
    }

    public void AllBuffOff()
    {
        // Must come first: a routine still waiting would later run out against a new, empty pile.
        StopRoutines();
        foreach (var pile in piles.Values)
            pile.Icon.Destroy();
        piles.Clear();
        List_Buff.Clear();
        m_TotemCheck = false;
    }

    public void PosSetting()
    {
        // With more than seven kinds listed, no icon is moved or renumbered.
        for (var i = 0; i < List_Buff.Count && List_Buff.Count <= LongestRow; i++)
            this[List_Buff[i]].Icon.Show(Sum(List_Buff[i]), i, List_Buff.Count);
    }

    static bool IsWhole(BuffIdx idx) =>
        idx is BuffIdx.AtkUp or BuffIdx.AtkDown or BuffIdx.Fire or BuffIdx.Thorn or BuffIdx.Training or BuffIdx.OverHeal;

    /// <summary>
    /// Makes the pile and its hidden icon on first use, so even reading the sum of a kind never
    /// given adds an entry of zero.
    /// </summary>
    Pile this[BuffIdx idx]
    {
        get
        {
            if (piles.TryGetValue(idx, out var pile))
                return pile;
            var icon = Add(new BuffSlot { Active = false });
            icon.Become(idx, BuffSlot.PictureOf(idx, 0));
            return piles[idx] = new Pile(icon);
        }
    }

    IEnumerator<Wait> BuffTimeSetC(BuffIdx idx, float value, float time, GameUnit unit)
    {
        // Kinds numbered after OverHeal get no value or sum here.
        if (idx > BuffIdx.OverHeal)
            yield break;
        var pile = this[idx];
        pile.Values.Add(value);
        // Order and Setback replace the sum, others add up: 2 then 3 gives 5, but an Order of 1
        // then -1 gives -1.
        pile.Sum = idx is BuffIdx.Order or BuffIdx.Setback ? value : pile.Sum + value;
        if (idx == BuffIdx.Order)
            pile.Icon.Become(idx, value > 0 ? "GameScene/UI/UI_Icon_Moveing_Right" : "GameScene/UI/UI_Icon_Moveing_Left");
        yield return Wait.Seconds(time);
        RunOut(idx, value, unit);
    }

    void RunOut(BuffIdx idx, float value, GameUnit unit)
    {
        var pile = this[idx];
        switch (idx)
        {
            // TotemOff may have taken the value already; subtracting it again would leave a sum
            // with nothing behind it.
            case BuffIdx.AtkDown when pile.Values.Count == 0:
                break;
            case BuffIdx.AtkUp or BuffIdx.AtkDown or BuffIdx.Poison or BuffIdx.Fire:
                TakeOff(idx, value);
                break;
            case BuffIdx.SpdUp:
                TakeOff(idx, value);
                unit.RefreshSpeed();
                break;
            case BuffIdx.SpdDown or BuffIdx.Fetter:
                TakeOff(idx, value);
                // A slow that ends only lets the walk go on; a fetter also has the speed worked out again.
                if (pile.Values.Count == 0 && idx == BuffIdx.Fetter)
                    unit.RefreshSpeed();
                else if (pile.Values.Count == 0)
                    unit.MoveReCall();
                break;
            // An overheal that runs out takes its icon with it too, which would otherwise stay up for a buff long gone.
            default:
                // A hidden icon means the kind was ended early, for example by TrainOff, and there
                // is nothing left to drop.
                if (idx == BuffIdx.OverHeal ? BufCheck(idx) : pile.Icon.Active)
                    DropOldest(idx, idx is BuffIdx.Order or BuffIdx.Setback ? 0 : pile.Sum - value);
                break;
        }
    }

    void TakeOffSpeed(BuffIdx idx, float value)
    {
        // The value must equal a stored one exactly, or nothing is taken off.
        if (m_Gameunit is not { IsDead: false } unit || !this[idx].Values.Contains(value) || Sum(idx) == 0)
            return;
        TakeOff(idx, value);
        if (!BufCheck(idx))
            unit.MoveReCall();
    }

    void TakeOff(BuffIdx idx, float value)
    {
        this[idx].Sum -= value;
        this[idx].Values.Remove(value);
        GoOffIfEmpty(idx);
    }

    void DropOldest(BuffIdx idx, float newSum)
    {
        this[idx].Sum = newSum;
        if (this[idx].Values.Count > 0)
            this[idx].Values.RemoveAt(0);
        GoOffIfEmpty(idx);
    }

    /// <summary>
    /// The count of values, not the sum, decides when a kind ends. Its pile and icon are kept for
    /// the next application, and the remaining icons close up.
    /// </summary>
    void GoOffIfEmpty(BuffIdx idx)
    {
        if (this[idx].Values.Count > 0)
            return;
        List_Buff.Remove(idx);
        this[idx].Icon.Active = false;
        PosSetting();
    }

    sealed record Pile(BuffSlot Icon)
    {
        public List<float> Values { get; } = [];
        public float Sum { get; set; }
    }
}
