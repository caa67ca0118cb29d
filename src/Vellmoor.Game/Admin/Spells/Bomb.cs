namespace Vellmoor.Game;

/// <summary>
/// A bomb with a fuse that counts down on its label. It blasts the enemies that stand by it when the fuse is out; those
/// who have walked away by then are spared.
/// </summary>
sealed class Bomb : AreaSpell
{
    const float BombY = -1.3f, BodyMiddle = 0.27f;

    static readonly Clip FuseSound = Sfx.BombFuse, BlastSound = Sfx.ShellBombExplosion;

    readonly SpriteNode Obj_Spr;
    readonly Label Txt_Timer;
    Routine _corhandle;

    public Bomb() : base(width: 3 * Tile)
    {
        Obj_Spr = AddSprite("spell/bomb");
        Obj_Spr.LocalY = Defines.GroundLine - BombY;
        // On the bomb's body, over the marks of whoever stands by it: the countdown must stay readable in a crowd.
        var canvas = Add(Canvas.InWorld(SortLayer.WorldUi + 1));
        canvas.LocalY = Obj_Spr.LocalY + BodyMiddle;
        Txt_Timer = canvas.Add(new Label { Wrap = false, FontSize = 34, Bold = true, Outline = 4, Color = UiColor.Gold });
    }

    /// <summary>The enemies by the bomb.</summary>
    public List<GameUnit> List_BombList => Inside;

    public int m_Dmg { get; private set; }

    /// <summary>The seconds that the label shows.</summary>
    public string Countdown => Txt_Timer.Active ? Txt_Timer.Text : "";

    protected override bool StopsAtGameOver => true;

    /// <summary>Lays the bomb with a fuse of the card's B seconds.</summary>
    public void BombActive(CardInfo info, Vector3 position, int dmg)
    {
        Inside.Clear();
        m_Dmg = Math.Min(dmg, Defines.MaximumDamage);
        Obj_Spr.Active = true;
        Position = position with { Z = 0 };
        m_Box.Enabled = true;
        _corhandle = Run(BombActiveC(info.Effect_ValueB));
    }

    public override void GameOverSet()
    {
        _corhandle.Stop();
        FuseSound.Stop();
    }

    protected override void OnLifeEnded()
    {
        base.OnLifeEnded();
        Txt_Timer.Active = false;
    }

    protected override bool Admits(GameUnit unit) => unit.IsEnemy;

    protected override void Leave(GameUnit unit)
    {
        // Once the fuse is out, the blast has chosen its victims.
        if (Obj_Spr.Active)
            base.Leave(unit);
    }

    IEnumerator<Wait> BombActiveC(float time)
    {
        Txt_Timer.Active = true;
        FuseSound.Loop();
        for (var i = 0; i < (int)time; i++)
        {
            Txt_Timer.Text = $"{time - i}";
            yield return Wait.Seconds(1);
        }
        (Txt_Timer.Active, Obj_Spr.Active) = (false, false);
        FuseSound.Stop();
        BlastSound.Play();
        foreach (var unit in Living())
        {
            if (!unit.IsDead)
                unit.SetHP(-m_Dmg);
        }
        m_Box.Enabled = false;
        Effects.ActiveBoomEffect(Position);
        Release();
    }
}
