/*
 * Hangs a cloud over an x and hurts the units below it on a steady beat. StormC times the cloud
 * from fade-in to release and starts StrikeC, which goes through List_Enemy once a second. The
 * sensor keeps that list, adding units as they enter and removing them as they leave.
 */
namespace Vellmoor.Game;

/// <summary>A storm cloud that hurts everyone under it once a second.</summary>
sealed class ElectricEffect : PooledNode
{
    const float FadeSeconds = 0.5f;

    static readonly Clip StormSound = Sfx.BurningGroundLoopedBlaze;

    readonly Group clouds;
    readonly Emitter Obj_Storm;
    readonly BoxCollider m_Box;
    readonly List<GameUnit> List_Enemy = [];

    public ElectricEffect()
    {
        clouds = Add(new Group { SortOrder = SortLayer.Effects + 1, LocalY = 1 });
        foreach (var x in (float[])[-1.3f, 1.3f, 0])
            clouds.Add(new SpriteNode("particle/puff") { LocalX = x, LocalScale = new(2.2f, x == 0 ? 1.6f : 1.2f), Color = Color.Hex(0x6f6680) });
        Obj_Storm = AddEmitter("electric-blast");
        (Obj_Storm.Loops, Obj_Storm.Area, Obj_Storm.LocalY) = (true, new(3.6f, 2.2f), -0.8f);
        m_Box = AddSensor(new BoxCollider(4, 4), List_Enemy.Add, ContactLayer.Bodies);
        // Removes every entry of the unit, in case it was added more than once.
        m_Box.Exited += other => List_Enemy.RemoveAll(unit => unit == other.Owner);
    }

    protected override bool StopsAtGameOver => true;

    /// <summary>
    /// Only the x of the position counts. Storm and sensor stay off for the half second in which
    /// the clouds gather.
    /// </summary>
    public void ElectricActive(int dmg, Vector3 position, float time)
    {
        (Position, clouds.Alpha, Obj_Storm.Active, m_Box.Enabled) = (new(position.X, 0, 0), 0, false, false);
        Run(StormC(dmg, time));
    }

    IEnumerator<Wait> StormC(int damage, float seconds)
    {
        StormSound.Loop();
        Tweens.FadeIn(FadeSeconds, 1, clouds);
        yield return Wait.Seconds(FadeSeconds);
        (Obj_Storm.Active, m_Box.Enabled) = (true, true);
        // Strikes go on through the fade-out: a time of 3 gives beats at 0, 1, 2 and 3 seconds, as
        // the cloud is released at 3.5.
        Run(StrikeC(damage));
        yield return Wait.Seconds(seconds);
        Tweens.FadeOut(FadeSeconds, 0, clouds);
        yield return Wait.Seconds(FadeSeconds);
        StormSound.Stop();
        Release();
    }

    IEnumerator<Wait> StrikeC(int damage)
    {
        while (true)
        {
            // FindAll makes a new list, so a unit that leaves the sensor because of the blow
            // cannot upset the loop.
            List_Enemy.FindAll(unit => unit.IsAlive).ForEach(unit => unit.SetHP(-damage));
            yield return Wait.Seconds(1);
        }
    }
}
