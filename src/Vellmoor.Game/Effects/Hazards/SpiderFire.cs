/*
 * Burns soldiers and walls near a spider with a breath that grows, flickers and is put out.
 * FireActive lights the sprite and runs BurnC, which deals damage in at most 20 passes; putting it
 * out, by fade or by KillFireNow, stops that routine first. BurnC leaves the sprite showing after
 * its last pass, so the caller has to put it out.
 */
namespace Vellmoor.Game;

/// <summary>The desert spider's breath, which is a part of the spider. Give it the height of the mouth.</summary>
sealed class SpiderFire : Node
{
    const int Passes = 20, WallFactor = 3;
    const float GrowSeconds = 0.2f;

    readonly GameUnit m_Master;
    readonly SpriteNode Spr;

    public SpiderFire(GameUnit master)
    {
        m_Master = master;
        Spr = Add(new SpriteNode("shot/breath") { SortOrder = SortLayer.Effects, Active = false });
        Spr.Add(new Emitter("fire-wake") { SortOrder = SortLayer.Effects, LocalX = 0.9f, Area = new(0.8f, 0.4f), UniformScale = 1.6f });
    }

    public int m_Dmg { get; init; } = 2;

    /// <summary>Lights it or puts it out. <paramref name="right"/> says that the spider faces left.</summary>
    public void FireActive(bool value, bool right)
    {
        StopRoutines();
        if (!value)
        {
            // And-ing with the current Active keeps a breath that is already hidden from flashing
            // up for the fade.
            Func.tweens.Over(this, GrowSeconds, t => (Spr.Alpha, Spr.Active) = (1 - t, Spr.Active && t < 1));
            return;
        }
        var way = right ? -1 : 1;
        (LocalX, LocalAngle, Spr.Alpha, Spr.Active) = (1.18f * way, -10 * way, 1, true);
        Func.tweens.Over(this, GrowSeconds, t => LocalScale = new(way * t, t));
        Run(BurnC());
    }

    public void KillFireNow()
    {
        StopRoutines();
        Spr.Active = false;
    }

    protected override void OnLifeEnded() => Spr.Active = false;

    IEnumerator<Wait> BurnC()
    {
        yield return Wait.Seconds(GrowSeconds);
        for (var pass = 0; pass < Passes; pass++)
        {
            var damage = m_Dmg * PooledNode.EnemyFireFactor;
            foreach (var soldier in GameMgr._PoolMgr.List_OurUnit.FindAll(unit => Func.DistanceX(unit, m_Master) is > 1 and < 3))
                soldier.SetHP(-damage);
            // Multiplying by Facing keeps only walls ahead: facing -1, a wall 3 to the left gives
            // -3 * -1 = 3 and is hit, while one 3 to the right gives -3.
            foreach (var wall in GameMgr._BuildingMgr.List_Wall.FindAll(wall => (wall.X - m_Master.X) * m_Master.Facing is > 0 and < 4))
                wall.SetHP(-WallFactor * damage);
            Spr.LocalScale = new(1, pass % 2 == 0 ? 0.85f : 1.1f);
            yield return Wait.Seconds(0.1f);
        }
    }
}
