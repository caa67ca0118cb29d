namespace Vellmoor.Game;

/// <summary>Pikes that shoot out of the ground and impale so many ordinary enemies, the first that they find.</summary>
sealed class Pike : GroundSpell
{
    const float PikeY = -1.21f, Stands = 1.5f;

    static readonly Clip ImpaleSound = Sfx.PikeTrapStab;

    readonly Group Obj;

    public Pike() : base(width: 2 * Tile)
    {
        Obj = Add(new Group { SortOrder = PropOrder, Active = false });
        Obj.LocalY = Defines.GroundLine - PikeY;
        foreach (var i in Enumerable.Range(0, 7))
        {
            var pike = Obj.Add(new SpriteNode("spell/pike") { SortOrder = PropOrder });
            (pike.LocalX, pike.Angle, pike.UniformScale) = (-0.75f + i * 0.25f, (i - 3) * 6, 0.8f + 0.1f * (i % 3));
        }
    }

    /// <summary>How many more it may kill.</summary>
    public int m_Num { get; private set; }

    public void PikeSet(float pos_x, float pos_y, float pos_z, int num)
    {
        (Position, m_Num, Obj.Active) = (new(pos_x, PikeY, 0), num, true);
        // Two frames, so that the pikes find their victims whenever in the frame they are raised.
        Strike(frames: 2, Stands);
    }

    protected override void OnLifeEnded()
    {
        base.OnLifeEnded();
        Obj.Active = false;
    }

    protected override void Touch(GameUnit unit)
    {
        if (m_Num < 1 || !unit.IsEnemy || unit.m_Elite || unit.IsDead)
            return;
        ImpaleSound.Start();
        m_Num--;
        FrogPotion.Fell(unit);
    }
}
