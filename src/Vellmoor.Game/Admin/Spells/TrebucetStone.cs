namespace Vellmoor.Game;

/// <summary>
/// A stone from a trebuchet in the city: it arcs out over the wall on its own side, comes down where it was aimed and
/// hurts each enemy it meets on the way down.
/// </summary>
sealed class TrebucetStone : PooledNode
{
    public const string Fire = "Fire", Fire2 = "Fire2";

    /// <summary>From the throw to the ground.</summary>
    public const float Impact = 1.333f;

    const float Lingers = 2.3f, Reach = 7, Top = 8;

    static readonly Clip ImpactSound = Sfx.TrebuchetShotLandsSmash;

    readonly Group m_DropCol;
    readonly Animator m_Animator;
    readonly Emitter Obj_Effect;
    readonly BoxCollider box;

    public TrebucetStone()
    {
        m_DropCol = Add(new Group());
        var stone = m_DropCol.Add(new SpriteNode("shot/stone") { SortOrder = PropOrder, UniformScale = 1.6f });
        box = m_DropCol.Add(new BoxCollider(0.9f, 0.9f) { Layer = ContactLayer.Area, Mask = ContactLayer.Enemy, Enabled = false });
        box.Entered += other =>
        {
            if (box.Enabled && other.Owner is GameUnit { IsEnemy: true } enemy)
                enemy.SetHP(-m_Dmg);
        };
        Obj_Effect = AddEmitter("debris", shown: false);
        Obj_Effect.LocalY = Defines.GroundLine;
        m_Animator = Add(new Animator());
        Flight(Fire, side: -1, stone);
        Flight(Fire2, side: 1, stone);
    }

    public int m_Dmg { get; private set; }

    /// <summary>The flight that was played last.</summary>
    public string? Flight() => m_Animator.Current;

    public void StoneSet(float posX, int dmg)
    {
        Obj_Effect.Active = false;
        m_Dmg = dmg;
        Position = new(posX, 0, 0);
        m_Animator.Play(posX > 0 ? Fire : Fire2);
        Run(EffectOnC());
    }

    protected override void OnLifeEnded() => box.Enabled = false;

    /// <summary>It comes in from the City Hall's side of the spot, and its box is armed only as it nears the ground.</summary>
    void Flight(string name, int side, SpriteNode stone)
    {
        var ground = Defines.GroundLine + 0.35f;
        m_Animator.State(name, Impact + 0.2f)
            .Move(m_DropCol, (0, side * Reach, Top - 2), (Impact * 0.5f, side * Reach * 0.45f, Top), (Impact, 0, ground), (Impact + 0.2f, 0, ground))
            .Turn(stone, (0, 0), (Impact, -side * 400))
            .Switch(box, (0, false), (Impact - 0.15f, true), (Impact + 0.1f, false))
            .Show(stone, (0, true), (Impact + 0.15f, false));
    }

    IEnumerator<Wait> EffectOnC()
    {
        yield return Wait.Seconds(Impact);
        ImpactSound.Play();
        Obj_Effect.Active = true;
        yield return Wait.Seconds(Lingers);
        Release();
    }
}
