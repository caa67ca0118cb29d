/*
 * Runs a storm from ThunderSet, which places the cloud, empties the list, arms the box and starts
 * ThunderSetC. That routine waits, calls Strike at even intervals, fades the cloud and releases
 * the node. Strike draws its targets from Inside, which Admits filters, and hands each to
 * ElectronicStack, so m_Dmg sets the pace of the strikes and not their harm.
 */
namespace Vellmoor.Game;

/// <summary>
/// A thunder cloud that hangs over the field for some seconds and keeps charging random enemies under it with its bolts.
/// </summary>
sealed class ThunderStorm : AreaSpell
{
    const float CloudY = 4.22f, Gathers = 0.4f, Clears = 0.5f;

    readonly SpriteNode Obj_ThunderCloud;
    readonly LightningBolt Obj_Point;
    Routine _corhandle;

    // The box reaches from the cloud down to the feet of those on the ground.
    public ThunderStorm() : base(width: 5 * Tile, height: CloudY - Defines.GroundLine + 1)
    {
        Obj_ThunderCloud = AddSprite("spell/thunder-cloud");
        Obj_Point = Add(new LightningBolt { SortOrder = SortLayer.Effects, Width = 0.09f, Active = false });
        Obj_Point.Start.LocalY = -0.3f;
        m_Box.LocalY = -(CloudY - Defines.GroundLine) / 2;
    }

    /// <summary>The enemies under the cloud.</summary>
    public List<GameUnit> List_Enemy => Inside;

    /// <summary>Strikes a second.</summary>
    public int m_Dmg { get; private set; }

    /// <summary>Bolts a strike.</summary>
    public int m_UseNum { get; private set; }

    public Node Tf_End => Obj_Point.End;

    protected override bool StopsAtGameOver => true;

    public void ThunderSet(float x, int dmg, float time, int UseNum)
    {
        (Obj_ThunderCloud.Active, Obj_Point.Active) = (true, false);
        Obj_ThunderCloud.Alpha = 1;
        List_Enemy.Clear();
        Position = new(x, CloudY, 0);
        (m_Dmg, m_UseNum) = (dmg, UseNum);
        m_Box.Enabled = true;
        _corhandle = Run(ThunderSetC(time));
    }

    public override void GameOverSet() => _corhandle.Stop();

    protected override bool Admits(GameUnit unit) => !unit.IsDead && unit.IsEnemy;

    IEnumerator<Wait> ThunderSetC(float time)
    {
        yield return Wait.Seconds(Gathers);
        // A part of a second counts as a whole pass: time 2.5 runs i = 0, 1 and 2, so m_Dmg 4
        // makes 12 strikes, 0.25 seconds apart.
        for (var i = 0; i < time; i++)
        {
            for (var strike = 0; strike < m_Dmg; strike++)
            {
                Obj_Point.Active = false;
                Strike();
                yield return Wait.Seconds(1f / m_Dmg);
            }
        }
        Tweens.FadeOut(Clears, 0, Obj_ThunderCloud);
        yield return Wait.Seconds(Clears);
        Obj_ThunderCloud.Active = Obj_Point.Active = false;
        Release();
    }

    void Strike()
    {
        // A unit may have died since it was let in, so the dead go before the pick.
        List_Enemy.RemoveAll(unit => unit.IsDead);
        for (var bolt = 0; bolt < m_UseNum && List_Enemy.Count > 0; bolt++)
        {
            Obj_Point.Active = true;
            // The same unit can be picked again within one strike, and the single bolt node ends
            // up at the last pick.
            var unit = Rand.Pick(List_Enemy);
            Tf_End.Position = new(unit.X, unit.Y + 0.5f, 0);
            if (Rand.Range(0, 3) == 0)
                GameMgr._BEffectMgr.UnitLightningHitEffect(Tf_End.Position);
            GameMgr._AdminMgr.ElectronicStack(unit);
            if (unit.IsDead)
                List_Enemy.Remove(unit);
        }
    }
}
