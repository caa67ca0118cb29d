/*
 * Drops a boulder at a given x and hurts enemies through a sensor once it has landed.
 * DropStoneActive resets the pooled node and stores the damage for the sensor, then DropC times
 * the fall, the crumbling and the release.
 */
namespace Vellmoor.Game;

/// <summary>A boulder that falls from the sky and hurts every enemy that touches it while it breaks up.</summary>
sealed class DropStone : PooledNode
{
    static readonly Clip FallSound = Sfx.StoneAboveFalling, CrumbleSound = Sfx.ShieldHoofStoneBash;

    readonly SpriteNode boulder;
    readonly Emitter rubble;
    readonly BoxCollider m_DropCol;
    int m_Dmg;

    public DropStone()
    {
        (boulder, rubble) = (AddSprite("shot/stone"), AddEmitter("debris"));
        m_DropCol = AddSensor(new BoxCollider(1.8f, 1.6f) { LocalY = -1 }, enemy => enemy.SetHP(-m_Dmg));
        (boulder.UniformScale, rubble.UniformScale, rubble.LocalY) = (3, 2, Defines.GroundLine);
    }

    public void DropStoneActive(Vector3 pos, int dmg)
    {
        (m_Dmg, Position, boulder.Alpha, rubble.Active) = (Math.Min(dmg, Defines.MaximumDamage), new(pos.X, 0, 0), 1, false);
        FallSound.Play();
        Run(DropC());
    }

    IEnumerator<Wait> DropC()
    {
        // Squaring t makes the fall speed up: halfway through the time, only a quarter of the way
        // is done, at a height of about 5.7.
        Tweens.Over(this, 0.5f, t => boulder.LocalY = float.Lerp(8, -1.05f, t * t));
        yield return Wait.Seconds(0.5f);
        (m_DropCol.Enabled, rubble.Active) = (true, true);
        yield return Wait.Seconds(1);
        CrumbleSound.Play();
        rubble.Play();
        Tweens.FadeOut(0.4f, 0, boulder);
        yield return Wait.Seconds(0.4f);
        // The sensor has been on for 1.4 seconds by now, fade included.
        m_DropCol.Enabled = false;
        // Leaves the rubble a second to settle after the boulder has faded.
        ReleaseAfter(1);
    }
}
