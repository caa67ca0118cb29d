/*
 * Takes a bird from its perch through one attack and back to its pool. SparrowGetIn must come
 * first, as it sets the master that FlyAway checks and Drop hands to the stone; SparrowFire then
 * starts the flight, which ends in FlyAway with or without a drop. The stone hangs on the bird
 * until Fire detaches it, gathers the units it touches while falling, and hurts them only on
 * reaching the ground.
 */
namespace Vellmoor.Game;

/// <summary>A bird that waits on its building, then flies outward and drops a stone on the first enemy below.</summary>
sealed class Sparrow : PooledNode
{
    const float Speed = 2, Range = 30;

    readonly Figure bird;
    readonly BoxCollider m_Box;
    SparrowStone? m_Stone;

    public Sparrow()
    {
        (bird, m_Box) = (AddFigure("sparrow"), AddSensor(new BoxCollider(0.4f, 3.4f) { LocalY = -1.5f }, _ => Drop()));
        bird.LocalY = -0.3f;
    }

    /// <summary>Its building; none once it is back in its pool.</summary>
    public Building? m_Master { get; private set; }

    protected override bool StopsAtGameOver => true;

    int Outward => Sign(X > 0);

    public void SparrowGetIn(Building master)
    {
        (m_Master, Position, m_Box.Enabled) = (master, new(master.X, -0.5f, -0.5f), false);
        (bird.Color, bird.FlipX) = (Color.White, X <= 0);
        bird.Play("landing");
        Tweens.Over(bird, bird.LengthOf("landing"), t => (bird.Alpha, bird.LocalY) = (t, 0.7f - TweenFunc.Accel(1, t)));
    }

    public void SparrowIdle() => bird.Loop(Defines.idle);

    public void SparrowFire() => Run(SparroFireC());

    public void FlyAway()
    {
        // Without a master the bird is already back in its pool and must not be moved or released
        // again.
        if (m_Master is null)
            return;
        m_Box.Enabled = false;
        // Ends the firing routine, which would otherwise call FlyAway a second time. It has to
        // precede the wait for the release below.
        StopRoutines();
        bird.Loop("fly");
        Tweens.MoveTo(new(8 * Outward, 8), 2, this);
        Tweens.FadeOut(2, 0, bird);
        After(Wait.Seconds(2.2f), () =>
        {
            // A stone that was never dropped is still held here and goes back together with the
            // bird.
            m_Stone?.StoneReset();
            Release();
        });
    }

    protected override void OnLifeEnded() => (m_Master, m_Stone) = (null, null);

    IEnumerator<Wait> SparroFireC()
    {
        bird.Play("take-off");
        m_Stone = Add(PoolMgr.Pool<SparrowStone>().GetNextObj());
        m_Stone.LocalPosition = new(0, -0.12f, 0.01f);
        Tweens.MoveTo(new(Outward, 2), 1, this);
        yield return Wait.Seconds(1);
        // The sensor wakes only after the climb, so an enemy beside the building does not set off
        // the drop during take-off.
        m_Box.Enabled = true;
        bird.Loop("fly");
        Tweens.MoveToR_Loop_PosX(Speed * Outward, 1, this);
        // 30 units at a speed of 2 make 15 seconds of searching before the bird gives up.
        yield return Wait.Seconds(Range / Speed);
        FlyAway();
    }

    void Drop()
    {
        m_Stone?.Fire(m_Master!);
        // Forgetting the stone before FlyAway keeps the delayed release there from recalling one
        // that has been dropped.
        m_Stone = null;
        FlyAway();
    }
}

/// <summary>A sparrow's stone, which hurts and stuns all whom it touched on the way down.</summary>
sealed class SparrowStone : Projectile
{
    static readonly Clip LandingSound = Sfx.ShieldHoofStoneBash;

    readonly List<GameUnit> List_GameUnit = [];
    Building m_Building = null!;

    public SparrowStone() : base("shot/stone", new CircleCollider(0.6f)) => Spr_Spear.UniformScale = 0.8f;

    protected override bool StopsAtGameOver => true;

    public void Fire(Building building)
    {
        // The list outlives a stay in the pool, so the units of the last fall must go first.
        List_GameUnit.Clear();
        m_Building = building;
        // Once off the bird, the stone no longer follows its flight.
        SetParent(PoolMgr.Pool<SparrowStone>());
        // Like every shot of ours it draws the plain trail, which shows at a glance where its short fall lands.
        Launch(XY, 0, trailDelay: 0);
        FlyStraight(0.5f, new(X, -1.66f));
    }

    public void StoneReset() => Release();

    protected override void ColideCheck(GameUnit unit) => List_GameUnit.Add(unit);

    protected override void SpearGroundDestroy()
    {
        LandingSound.Play();
        Effects.ActiveDustEffect(Position);
        // Read on landing, so the card's value at that moment counts, not the one at the drop.
        var damage = m_Building.m_CardInfo.Effect_ValueA;
        foreach (var enemy in List_GameUnit)
        {
            Wound(enemy, damage);
            FireCharge.Spend(m_Building, Position, damage);
            // The wound may have killed the enemy, and the dead are not stunned.
            if (!enemy.IsDead)
                enemy.StunSet(1, null);
        }
        StoneReset();
    }
}
