using System.Globalization;

namespace Vellmoor.Playtest;

/// <summary>
/// What a saved run must bring back, as lines of text, so that two runs can be compared line by line. Clocks that go on
/// while a continued run loads are left out; <see cref="Timers"/> holds them apart.
/// </summary>
static class RunPicture
{
    /// <summary>
    /// The seconds of play that a continued run may spend loading: the restore rebuilds the field and then fills its
    /// loading bar in game time, so what had less than this left may end before the copy can be looked at.
    /// </summary>
    public const float LoadingSlack = 3;

    /// <param name="continued">
    /// Whether this is the copy that was continued. A unit's buff stack with at most <see cref="LoadingSlack"/> seconds
    /// left is left out of the saved picture; the copy restores it for what it had left, so the copy leaves out the
    /// stacks given for no longer than that, whether they ran out while it loaded or not.
    /// </param>
    public static List<string> Of(bool continued = false)
    {
        var (deck, city) = (GameMgr._CurDeck, GameMgr._BuildingMgr);
        List<string> lines =
        [
            .. Accounts.Now().Lines,
            $"wave {GameMgr._WaveMgr.m_WaveIndex}, cleared {GameMgr._RewardUI.m_RewardWave}, countdown of {Number(GameMgr._WaveMgr.GetWaveAlarmTime())} s",
            $"redraw cooldown {deck.m_DrawCoolTime}, extra draws {deck.m_PlusDraw}, thief {deck.m_ThiefValue}, price {deck.m_DrawCost}"
            // While a cooldown runs its one-time seconds are in what it has left, which the timers hold.
            + (deck.m_Corhandle3.IsRunning ? "" : $", next cooldown {Number(deck.m_OnceDrawCoolTime)} s more"),
            $"discards owed {GameMgr._ProductMgr.m_DropPhaseNum}, transshipped stock {GameMgr._AdminMgr.m_Admin729Num}"
            + $", ransom notoriety {GameMgr._ProductMgr.m_Product720Value_2}, sum {GameMgr._AdminMgr.List_CalInfo.Sum(sum => sum.value)}",
            $"story {string.Join(' ', GameMgr._FixEvent.MakeFixEventData().List_Record)}",
            $"merchant {GameMgr._RewardUI.m_MerchantState}, boxes {GameMgr._RewardUI.List_RewardBoxUI.Count}",
            $"visitors {string.Join(' ', GameMgr._PoolMgr.List_NPC.Select(npc => npc.MakeNPC_Data().EventIndex))}",
            $"advisors {string.Join(' ', GameMgr._AdvisorUI.List_AdIcon.Select(icon => $"{icon.m_index}:{icon.m_Value}"))}",
        ];
        // The hand is drawn anew from the top of the draw pile, so the two count as one pile.
        lines.AddRange(deck.ShowCardList.Concat(deck.CurCardList).Select(card => "draw " + Describe(card)));
        lines.AddRange(GameMgr._DropDeck.DropCardList.Select(card => "discard " + Describe(card)));
        lines.AddRange(city.List_AllWall.Select(wall =>
            $"wall {(wall.IsRight ? "right" : "left")} {wall.m_TileIndex} level {wall.m_level}"
            + $" hp {wall.m_WallUI.m_HP}/{wall.m_WallUI.m_MaxSum} {(wall.m_Repair ? "broken" : "standing")}"));
        lines.AddRange(city.List_Building.Select(building =>
            $"building {building.m_BuildIndex} level {building.Level} at {Number(building.X)}"
            + $" on {string.Join(' ', building.List_GroundTile.Select(tile => tile.m_Index))}"
            + $"{(building.m_Destroy ? " down" : $" hits {building.m_BuildingCount}")} buffs {Buffs(building.m_Buff)}"));
        lines.AddRange(GameMgr._PoolMgr.List_OurUnit.Select(unit =>
            $"unit {unit.m_CardIndex}{(unit.m_Upgrade ? "+" : "")} hp {unit.m_HP}/{unit.m_MaxHP} attack {unit.m_Attack}"
            + $" bonus {unit.m_PlusAtk}/{unit.m_PlusHP}/{unit.m_EternalAtk}/{unit.m_EternalHP} stock {unit.m_Stock}"
            + $" notoriety {unit.m_Notoriety} buffs {UnitBuffs(unit, continued)}"));
        lines.AddRange(GameMgr._SlotMgr.List_BSlot.Select(SlotName));
        return lines;
    }

    /// <summary>The gold and population accounts, as the picture's first two lines show them.</summary>
    public readonly record struct Accounts(int Gold, int Tax, int Bounty, int Population, int MostPopulation, int Citizens)
    {
        public static Accounts Now()
        {
            var (gold, pop) = (GameMgr._GoldUI, GameMgr._PopUI);
            return new(gold.m_GoldValue, gold.m_TaxFixValue, gold.m_HuntFixValue, pop.m_CurPopNum - HeldByTheFallen(),
                pop.m_MaxPopNum, pop.m_SumPopValue);
        }

        public string[] Lines =>
        [
            $"gold {Gold}, tax {Tax}, bounty {Bounty}",
            $"population {Population}/{MostPopulation} of {Citizens}",
        ];

        public static bool IsLine(string line) =>
            line.StartsWith("gold ", StringComparison.Ordinal) || line.StartsWith("population ", StringComparison.Ordinal);

        public static Accounts operator +(Accounts a, Accounts b) => new(a.Gold + b.Gold, a.Tax + b.Tax, a.Bounty + b.Bounty,
            a.Population + b.Population, a.MostPopulation + b.MostPopulation, a.Citizens + b.Citizens);

        public static Accounts operator -(Accounts a, Accounts b) => new(a.Gold - b.Gold, a.Tax - b.Tax, a.Bounty - b.Bounty,
            a.Population - b.Population, a.MostPopulation - b.MostPopulation, a.Citizens - b.Citizens);
    }

    /// <summary>
    /// The population that soldiers who have fallen but not yet left the field still hold: they give it back as their
    /// death ends, and a continued run, which does not bring them back, has given it back already. One who ran, retired
    /// or was taken back gave it back as he went.
    /// </summary>
    static int HeldByTheFallen() => Scene.Current.Root.Descendants().OfType<GameUnit>()
        .Where(unit => unit is not Enemy && unit.IsLive && unit.IsDead && unit._corDeath.IsRunning && !unit.m_ShadowUnit)
        .Sum(unit => unit.m_PopCost);

    /// <summary>The clocks, in seconds, which go on while a continued run loads.</summary>
    public static Dictionary<string, float> Timers()
    {
        var deck = GameMgr._CurDeck;
        Dictionary<string, float> timers = new()
        {
            ["wave countdown"] = GameMgr._WaveMgr.b_time,
            ["play clock"] = GameMgr._EventMgr.m_Time,
            ["redraw cooldown"] = deck.m_Corhandle3.IsRunning ? deck.m_DrawParentTime - deck.m_DrawVarTime : 0,
            ["leader's ability"] = GameMgr._HeroAbility.Obj_Timer.Active ? GameMgr._HeroAbility.m_SaveTime : 0,
        };
        // By what they show, the longest first, so that one that ends while the copy loads leaves the others in step.
        foreach (var slots in GameMgr._SlotMgr.List_BSlot.GroupBy(SlotName))
        {
            foreach (var (slot, i) in slots.OrderByDescending(slot => slot.Remaining).Select((slot, i) => (slot, i)))
                timers[$"{slots.Key} #{i + 1}"] = slot.Remaining;
        }
        // A cycle whose product waits has started again from nothing, and a continued one is put back full: both count as full.
        foreach (var (building, i) in GameMgr._BuildingMgr.List_Building.Select((building, i) => (building, i)))
        {
            var waits = building.m_BuildUI?.HasProduct == true && !building.Kind.FeedsOnSouls;
            timers[$"building {i} ({building.m_BuildIndex}{(building.m_Destroy ? ", down" : "")})"] =
                waits ? building.m_CheckTime : building.m_SaveTime;
        }
        return timers;
    }

    public static string SlotName(BonusSlot slot) =>
        $"slot {slot.m_CardInfo?.Index.ToString(CultureInfo.InvariantCulture) ?? Path.GetFileName(slot.EventPicture)}";

    static string Describe(Card card)
    {
        var info = card.m_Info;
        return $"{card.Index}{(card.m_Upgrade ? "+" : "")} cost {info.MouseCost}/{info.PopCost}"
            + $" less {card.m_Discount}/{card.m_FixDiscount} shows {card.m_CurCost}"
            + $" values {info.Effect_ValueA} {info.Effect_ValueB} {info.Effect_ValueC} {info.Effect_ValueD} {info.Effect_ValueE} {info.Effect_ValueH}"
            + $" stock {info.Effect_ValueJ} notoriety {info.Sum_ValueK} kept {card.m_CantDrop} skill {card.m_TypeSkill}"
            + $" bonus {card.m_PlusAtk}/{card.m_PlusHP}/{card.m_EternalAtk}/{card.m_EternalHp}{(card.m_OneUse ? " once" : "")}"
            + (GameMgr._ProductMgr.List_Product234SaleList.Contains(card) ? " laid away" : "");
    }

    static string UnitBuffs(GameUnit unit, bool continued)
    {
        var kept = Buffs(unit.m_Buff, stack => stack.Index != BuffIdx.Order && !BuildingMgr.UnitBuffsNotKept.Contains(stack.Index)
            && (stack.Index == BuffIdx.Timer || (continued ? stack.Duration : stack.time) > LoadingSlack));
        if (unit.m_Buff.Stacks.FirstOrDefault(stack => stack.Index == BuffIdx.Order) is not { } order)
            return kept;
        // An order's value is the way to its post when it was given, and a continued run gives it anew from where the
        // soldier stands. So it is shown by its direction, and left out when the soldier may arrive while the copy loads.
        // The order draws the post's jitter anew, so the way is measured to the middle of where a post may fall.
        var way = (continued ? order.Value : unit.Pos_Save.X - unit.X) - PostJitter(unit);
        return MathF.Abs(way) <= LoadingSlack * unit.m_MoveSpeed ? kept
            : $"{kept} {BuffIdx.Order}:{(way > 0 ? "right" : "left")}".TrimStart();
    }

    /// <summary>How far the post lies from the middle of the spread its wall gives the soldier's kind.</summary>
    static float PostJitter(GameUnit unit) => unit is Soldier { m_Wall: { } wall } soldier
        ? soldier.Pos_Save.X - (wall.X + (wall.X > 0 ? 1 : -1) * soldier.Traits.PostOffset)
        : 0;

    /// <summary>
    /// Each stack by its value; a life timer by the whole seconds it has left, as its icon counts them, since a continue
    /// gives what was left as its length and the copy is looked at a frame or two after its loading bar.
    /// </summary>
    static string Buffs(NewBuff buffs, Func<BufInfo2, bool>? shown = null) => string.Join(' ', buffs.Stacks
        .Where(stack => shown?.Invoke(stack) != false)
        .Select(stack => $"{stack.Index}:{Number(stack.Index == BuffIdx.Timer ? LifeLeft(buffs, stack) : stack.Value)}"));

    static float LifeLeft(NewBuff buffs, BufInfo2 stack) => MathF.Ceiling(stack.Value - buffs.m_VarTime);

    static string Number(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
