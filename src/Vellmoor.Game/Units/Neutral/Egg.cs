namespace Vellmoor.Game;

/// <summary>
/// A speckled egg laid on the ground. The enemy takes it for one of ours and breaks it with the first blow; left alone,
/// it hatches into a card when its slot runs out. It holds population while it lies there.
/// </summary>
sealed class Egg : GameUnit
{
    /// <summary>What any blow does to it.</summary>
    const int Blow = 100;

    // Its figure is never shown: the egg is a picture on the ground.
    static readonly UnitTemplate Shell = new(nameof(UnitKind.MonsterEgg)) { Speed = 0, Reach = 0, BodyWidth = 0.4f, BodyHeight = 0.5f };

    readonly SpriteNode m_Spr;

    public Egg() : base(Shell, UnitIndex.Team)
    {
        m_Spr = Feet.Add(new SpriteNode("GameScene/Object/Egg_1") { SortOrder = SortLayer.Field });
        m_UnitHP?.Active = false;
    }

    /// <summary>The population that it holds, and gives back when it breaks.</summary>
    public int m_popcost { get; private set; }

    public string Picture { get; private set; } = "";

    public void EggInit(bool upgrade, int pop)
    {
        Picture = upgrade ? "GameScene/Object/Egg_2" : "GameScene/Object/Egg_1";
        m_Spr.Sprite = Func.LoadSprite(Picture);
        (m_UnitIndex, m_popcost, m_State, m_Index) = (UnitIndex.Team, pop, UnitState.Idle, UnitKind.Egg);
        m_Box2d.Enabled = true;
        (m_MaxHP, m_HP) = (1, 1);
    }

    /// <summary>Any blow breaks it, whatever the attacker's strength.</summary>
    public override bool BeAttacked(GameUnit unit)
    {
        SetHP(-Blow);
        return true;
    }

    /// <summary>It cannot be healed, and breaks only once.</summary>
    public override void SetHP(int value)
    {
        if (value < 0 && m_HP >= 1)
            m_HP += value;
        if (m_HP >= 1 || IsDead)
            return;
        Break();
    }

    /// <summary>A hatched egg is out of play as a broken one is, so that no blow can free its population again.</summary>
    public void Hatch()
    {
        (m_State, m_Box2d.Enabled) = (UnitState.Death, false);
        MemoryPool.Return(this);
    }

    void Break()
    {
        if (m_Slot is { } slot)
        {
            GameMgr._PopUI.SetPopNum(-m_popcost);
            slot.m_SlotOver = true;
        }
        (m_State, m_Box2d.Enabled) = (UnitState.Death, false);
        MemoryPool.Return(this);
    }
}
