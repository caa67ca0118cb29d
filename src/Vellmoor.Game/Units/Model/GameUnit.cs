namespace Vellmoor.Game;

/// <summary>
/// Any figure on the battlefield: soldier, enemy or citizen. It holds what they all share and the rules of hits, death,
/// stuns and experience; its virtual operations let the game drive a figure without knowing its kind.
/// </summary>
abstract partial class GameUnit : Node
{
    /// <summary>The lowest that a body reaches up, so that level shots meet even the smallest.</summary>
    const float LeastBodyHeight = 0.7f;

    // One handle for each activity; a new order stops the routine that it replaces.
    public Routine _corHandle, _corMove, _corDeath, _corStun, _corFade, _corVine, _corExp, _corFreeFunc, _corBlink, _corFire;

    protected GameUnit(UnitTemplate template, UnitIndex side, AttackRange? range = null)
    {
        (Template, m_UnitIndex, m_FixSpeed) = (template, side, template.Speed);
        Feet = Add(new Node { Name = nameof(Feet) });
        m_SkelAni = Feet.Add(new Figure(template.Figure) { FootOffset = 0, Visible = false });
        Height = Math.Max(template.BodyHeight ?? m_SkelAni.Height, LeastBodyHeight);
        m_Box2d = Feet.Add(MakeBody(side));
        m_AttackRange = Feet.Add(range ?? new AttackRange());
        m_AttackRange.Build(this);
        m_HealEffect = Feet.Add(new HealEffect(Height));
        m_Buff = Feet.Add(new NewBuff { LocalY = Height + 0.42f });
        // The numbers rise above the row of buff icons, which they would otherwise cover.
        m_UnitDmg = AddText(UnitDmg.DamageColor, 0.8f);
        m_UnitHeal = AddText(Defines.Green, 1.05f);
        m_UnitHP = side == UnitIndex.Team ? AddBar(new(UnitHP.HealthColor), 0.2f) : null;
        m_UnitExp = template.HasExpBar ? AddBar(new(UnitHP.ExpColor), 0.1f) : null;
        m_UnitTimer = template.HasLifeBar ? AddBar(UnitHP.TimeLeft(), 0.1f) : null;
        ListenForCards();
    }

    public UnitTemplate Template { get; }
    public float Height { get; }

    /// <summary>Where the figure touches the ground. Kinds stand at different heights; all their parts hang on this.</summary>
    public Node Feet { get; }

    public Figure m_SkelAni { get; }
    public BoxCollider m_Box2d { get; }
    public AttackRange m_AttackRange { get; }

    /// <summary>
    /// Set by a look over many units on those that it already holds, to tell them at once from the others: a soldier's
    /// recheck marks the foes in its reach, a building's look-out the units that it lists. Each look takes a new mark
    /// from <see cref="NewMark"/>, so that no mark of an earlier one counts; nothing else runs while the marks are read.
    /// </summary>
    public long ReachMark { get; set; }

    /// <summary>Never given, so that it marks nobody.</summary>
    public const long NoMark = 0;

    [ThreadStatic]
    static long lastMark;

    public static long NewMark() => ++lastMark;
    public HealEffect m_HealEffect { get; }
    public NewBuff m_Buff { get; }
    public UnitDmg m_UnitDmg { get; }
    public UnitDmg m_UnitHeal { get; }
    public UnitDmg m_UnitLife => field ??= AddText(UnitHP.LifeColor, 1.3f);
    public UnitDmg m_UnitPlusExp => field ??= AddText(UnitHP.ExpColor, 1.3f);
    public UnitHP? m_UnitHP { get; }
    public UnitHP? m_UnitExp { get; }
    public UnitHP? m_UnitTimer { get; }

    public UnitIndex m_UnitIndex { get; set; }
    public UnitKind m_Index { get; set; }
    public UnitState m_State { get; set; }
    public int m_HP { get; set; }
    public int m_MaxHP { get; set; }
    public int m_Attack { get; set; }
    public int m_Attack2 { get; set; }

    /// <summary>The card's value D, which each kind reads in its own way.</summary>
    public float m_AtkBuf { get; set; }

    /// <summary>The unit that it fights or chases.</summary>
    public GameUnit? m_Enemy { get; set; }

    /// <summary>For a soldier the wall that it guards; for an enemy the wall that it attacks.</summary>
    public Wall? m_Wall { get; set; }

    /// <summary>The building that an enemy attacks.</summary>
    public Building? m_Building { get; set; }

    /// <summary>Hidden from the enemies' target boxes and from splash damage.</summary>
    public bool m_Ghost { get; set; }

    public int m_Level { get; set; }
    public BonusSlot? m_Slot { get; set; }

    /// <summary>A summoner's link number, by which a continued run finds its summons again.</summary>
    public int m_MotherIndex { get; set; }

    /// <summary>The link number of the summoner; -1 when there is none.</summary>
    public int m_ChildIndex { get; set; } = -1;

    /// <summary>Those that the present shot has hit already.</summary>
    public List<GameUnit> List_HitUnit => field ??= [];

    public bool IsOurs => m_UnitIndex == UnitIndex.Team;
    public bool IsEnemy => m_UnitIndex == UnitIndex.Enemy;
    public bool IsDead => m_State == UnitState.Death;

    /// <summary>On the field, and with HP left.</summary>
    public bool IsAlive => !IsDead && m_HP > 0;

    /// <summary>The next link number for a summoner. The count runs on from run to run.</summary>
    public static int NextMotherIndex() => ++App.Current.Singleton<SummonerCount>().m_MotherVar;

    /// <summary>Numbers given from now on lie past <paramref name="taken"/>.</summary>
    public static void RaiseMotherIndexTo(int taken)
    {
        var count = App.Current.Singleton<SummonerCount>();
        count.m_MotherVar = Math.Max(count.m_MotherVar, taken);
    }

    public int GetMotherIndex() => m_MotherIndex;

    /// <summary>The one way to change HP: negative is damage, positive is healing.</summary>
    public virtual void SetHP(int value) { }

    /// <summary>Stand still at the present place.</summary>
    public virtual void IdleSet(float time) { }

    /// <summary>Wander near the wall.</summary>
    public virtual void FreeMove() { }

    /// <summary>An order to take a post at a wall; <paramref name="setback"/> makes it a retreat.</summary>
    public virtual void FightMove(Wall wall, bool setback) { }

    /// <summary>Return to the post.</summary>
    public virtual void BackMoveSet() { }

    /// <summary>Go on with the present walk at the present speed.</summary>
    public virtual void MoveReCall() { }

    /// <summary>A stun for some seconds, or one of the <see cref="StunCode"/> motions.</summary>
    public virtual void StunSet(float time, GameUnit? unit) { }

    public virtual void AttackSet() { }

    /// <summary>Walk on: enemies towards the centre, soldiers the way they face.</summary>
    public virtual void MoveSet() { }

    /// <summary>Walk up to an enemy.</summary>
    public virtual void MoveSet(GameUnit unit) { }

    /// <summary>An attack, action or loop of the figure has ended.</summary>
    public virtual void CompleteEvent() { }

    /// <summary>A foe has come into reach.</summary>
    public virtual void RangeAlarm(GameUnit unit) { }

    /// <summary>Look at the targets again and decide what to do.</summary>
    public virtual void RangeOutAlarm() { }

    /// <summary>For the kinds that pass a wall instead of attacking it.</summary>
    public virtual void WallJump() { }

    /// <summary>A comrade has been struck down close by; an axeman flies into a rage.</summary>
    public virtual void RageSet() { }

    public virtual void PlayShowUpSound() { }

    /// <summary>Puts the feet on the ground line, at whatever height the unit itself was placed.</summary>
    public void StandOnGround() => Feet.Y = Defines.GroundLine;

    /// <summary>The top of its head in the world, as tall as it has grown.</summary>
    public float HeadY => Feet.Y + Height * Vector2.TransformNormal(Vector2.UnitY, Feet.ToWorld).Length();

    /// <summary>
    /// Where gold that it pays or costs rises from: over its head, where a crowd's bodies and blows leave it clear.
    /// </summary>
    public Vector3 OverHead => Position with { Y = HeadY };

    /// <summary>
    /// How far the unit must rise so that, grown or shrunk to this height of scale, its feet stay where they are: it
    /// scales about its origin, which most kinds hold some way above their feet.
    /// </summary>
    public float RiseToKeepFeetAt(float scale) => LocalScale.Y == 0 ? 0 : (Y - Feet.Y) * (scale / LocalScale.Y - 1);

    protected override void OnLifeEnded()
    {
        (m_KilledUnit, m_KillUnit, m_StunEffect, m_Enemy, m_Building) = (null, null, null, null, null);
        (StunCheck, m_Sleep, m_SoundDelay) = (false, false, false);
        m_SkelAni.UniformScale = 1;
        m_MoveUI?.SetActive(false);
        OutlineReset();
    }

    BoxCollider MakeBody(UnitIndex side) => new(Template.BodyWidth, Height)
    {
        LocalY = Height / 2,
        Owner = this,
        Enabled = false,
        Layer = side switch
        {
            UnitIndex.Team => ContactLayer.Soldier,
            UnitIndex.Enemy => ContactLayer.Enemy,
            _ => ContactLayer.Citizen,
        },
    };

    UnitDmg AddText(Color color, float aboveHead) =>
        Feet.Add(new UnitDmg { TextColor = color, LocalY = Height + aboveHead + barsLift, Active = false });

    UnitHP AddBar(UnitHP bar, float aboveHead)
    {
        (bar.Rest, bar.Active) = (Height + aboveHead, false);
        return Feet.Add(bar);
    }

    /// <summary>A bar of its kind's own beside those that every unit may have, such as an elite enemy's.</summary>
    protected virtual OverheadBar? OwnBar => null;

    /// <summary>How far <see cref="LiftBars"/> has lifted the bars, in the units of the feet.</summary>
    float barsLift;

    /// <summary>
    /// The box of the bars that show, and of the buff icons over them that rise with them, as they stand when nothing
    /// lifts them; null while neither shows. A soldier of ours whose bars the player has turned off, and an enemy that
    /// has none, still have their icons, which must keep clear of their neighbours' all the same.
    /// </summary>
    /// <param name="withIcons">False for the bars alone, as they stand while the icons are folded into a crowd's summary.</param>
    public Rect? BarsAtRest(bool withIcons = true) => withIcons ? WithIcons(BareBarsAtRest()) : BareBarsAtRest();

    /// <summary>
    /// What rises as one row over the unit as it stands at rest: its bars, and the arrows of a selected soldier over
    /// them, which the rows of its neighbours must not run under; null while neither shows.
    /// </summary>
    public Rect? RowAtRest(bool withIcons = true) => WithArrows(BarsAtRest(withIcons));

    /// <summary>
    /// <see cref="RowAtRest"/> with its icons and without, and <see cref="BarsAtRest"/> with them, measured at once:
    /// the rows of a battle's units are laid out every frame.
    /// </summary>
    public (Rect? Row, Rect? BareRow, Rect? Bars) RowsAtRest()
    {
        var bare = BareBarsAtRest();
        var bars = WithIcons(bare);
        return (WithArrows(bars), WithArrows(bare), bars);
    }

    Rect? BareBarsAtRest()
    {
        Rect? box = null;
        foreach (var bar in (ReadOnlySpan<OverheadBar?>)[m_UnitHP, m_UnitExp, m_UnitTimer, OwnBar])
        {
            if (bar is not { IsLive: true })
                continue;
            box = Union(box, bar.RestingBox);
        }
        return box;
    }

    Rect? WithIcons(Rect? bars)
    {
        if (m_Buff.IconsBox() is not { } icons)
            return bars;
        var lifted = barsLift * Vector2.TransformNormal(Vector2.UnitY, Feet.ToWorld).Length();
        return Union(bars, new(icons.Min - new Vector2(0, lifted), icons.Max - new Vector2(0, lifted)));
    }

    Rect? WithArrows(Rect? row) => m_MoveUI is { IsLive: true } arrows ? Union(row, arrows.RestingRoom) : row;

    static Rect Union(Rect? one, Rect other) =>
        one is { } so ? new Rect(Vector2.Min(so.Min, other.Min), Vector2.Max(so.Max, other.Max)) : other;

    /// <summary>The one bar of a thick crowd that this unit's bars are put away into while it stands in it, if any.</summary>
    public CrowdBar? SharedBar { get; private set; }

    /// <summary>Puts the bars away into a crowd's one bar, or with none shows them again.</summary>
    public void ShareBars(CrowdBar? shared)
    {
        if (shared == SharedBar)
            return;
        SharedBar = shared;
        foreach (var bar in (ReadOnlySpan<OverheadBar?>)[m_UnitHP, m_UnitExp, m_UnitTimer, OwnBar])
            bar?.Visible = shared is null;
    }

    /// <summary>Whether a bar of its own shows its health: a soldier's, or an elite's or a boss's.</summary>
    public bool CarriesHealthBar => (m_UnitHP ?? OwnBar) is { IsLive: true };

    /// <summary>
    /// Lifts the bars, and the buff icons, numbers and arrows over them, by that much of the world's height.
    /// </summary>
    public void LiftBars(float lift)
    {
        var local = lift / Vector2.TransformNormal(Vector2.UnitY, Feet.ToWorld).Length();
        if (local == barsLift)
            return;
        foreach (var bar in (ReadOnlySpan<OverheadBar?>)[m_UnitHP, m_UnitExp, m_UnitTimer, OwnBar])
            bar?.Lift = local;
        m_MoveUI?.Lift = local;
        var rise = local - barsLift;
        m_Buff.LocalY += rise;
        // By index: a battle lifts bars every frame, and the list's enumerator would be boxed each time.
        var onFeet = Feet.Children;
        for (var i = 0; i < onFeet.Count; i++)
        {
            if (onFeet[i] is UnitDmg text)
                text.Ride(rise);
        }
        barsLift = local;
    }

    sealed class SummonerCount
    {
        public int m_MotherVar;
    }
}
