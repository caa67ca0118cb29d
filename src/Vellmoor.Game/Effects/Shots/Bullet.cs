namespace Vellmoor.Game;

/// <summary>A shot that flies level along the ground line, the way that its shooter faces.</summary>
abstract class Bullet : Projectile
{
    protected const float BurstSeconds = 2.5f;

    // Each kind's trail and burst take the colour of its own shot, so that the player can tell whose shot
    // flew and where it struck: a laser, a spirit and a wisp look nothing alike.
    protected Bullet(string sprite, Collider shape, int tint) : base(sprite, shape) =>
        (Obj_Effect = AddEmitter("magic-burst")).Color = Trail.Color = Color.Hex(tint);

    protected Emitter Obj_Effect { get; }

    int Way => Sign(!Spr_Spear.FlipX);

    protected void Load(GameUnit master, bool right, float ahead, float y)
    {
        (m_Master, Obj_Effect.Active, Spr_Spear.FlipX, Spr_Spear.UniformScale) = (master, false, !right, 1);
        Position = new(master.X + ahead * Way, y, 0);
    }

    protected void Fire(float reach, float seconds, int easing = 1)
    {
        Launch(XY, 0, trailDelay: 0);
        FlyStraight(seconds, XY + new Vector2(Way * reach * (Advisor.RobinHood2.IsOwned ? 1.5f : 1), 0), easing);
    }

    /// <summary>A short shot that thins out to nothing as it slows.</summary>
    protected void FireBeam()
    {
        Fire(5, 0.7f);
        Tweens.Over(this, 0.6f, t => Spr_Spear.LocalScale = new(1, 1 - t * t));
    }

    protected override void ColideCheck(GameUnit unit)
    {
        if (unit.IsDead)
            return;
        Vanish(BurstSeconds, Obj_Effect);
        Strike(unit);
    }

    protected override void SpearGroundDestroy() => Vanish(BurstSeconds);
}

sealed class LaserBullet() : Bullet("shot/laser", new BoxCollider(0.6f, 0.12f), 0xff7a86)
{
    public void LaserBulletSet(GameUnit master, bool right)
    {
        Load(master, right, 0.35f, -1.32f);
        FireBeam();
    }
}

/// <summary>The spiritualist's shard, which is harmless while it gathers.</summary>
sealed class StoneBullet() : Bullet("shot/spirit", new BoxCollider(0.3f, 0.2f), 0x8fe8d8)
{
    const float ChargeSeconds = 0.5f;

    public void StoneBulletSet(GameUnit master, bool right)
    {
        Load(master, right, 0.35f, -1.32f);
        Tweens.Over(this, ChargeSeconds, t => Spr_Spear.UniformScale = t);
        After(Wait.Seconds(ChargeSeconds), FireBeam);
    }
}

/// <summary>A wail that curses the first enemy it meets, and lingers there for two more.</summary>
sealed class BansheeBullet() : Bullet("shot/wisp", new CircleCollider(), 0xc8a0ff)
{
    int m_HitNum;

    CircleCollider Circle => (CircleCollider)m_Box2D;

    public void BansheeBulletSet(GameUnit master, bool right)
    {
        Load(master, right, 0.25f, -1.2f);
        (m_HitNum, Circle.Radius, Spr_Spear.Color) = (3, 0.1f, Trail.Color);
        Fire(7, 0.8f);
    }

    protected override void ColideCheck(GameUnit unit)
    {
        if (m_HitNum < 1 || unit.IsDead || m_Master is null)
            return;
        m_HitNum--;
        if (!Obj_Effect.Active)
        {
            StopRoutines();
            (Circle.Radius, Spr_Spear.Active, Obj_Effect.Active) = (0.2f, false, true);
            ReleaseAfter(BurstSeconds);
        }
        Strike(unit);
        if (!unit.IsDead)
            unit.m_Buff.BuffSet(BuffIdx.Curse, m_Master.m_AtkBuf, NewBuff.Permanent);
    }

    protected override void SpearGroundDestroy() => Release();
}

/// <summary>A flight of moths, which strikes even an enemy that is dying.</summary>
sealed class MothBullet : Bullet
{
    readonly Figure[] moths;

    public MothBullet() : base("shot/spirit", new BoxCollider(0.5f, 0.3f), 0xe6cfa2)
    {
        Spr_Spear.Visible = false;
        Vector2[] places = [new(-0.25f, -0.05f), new(0, -0.35f), new(0.2f, -0.15f)];
        moths = [.. places.Select(at => Spr_Spear.Add(new Figure("moth-swarmer") { At = at, SortOrder = PropOrder }))];
    }

    public void MothBulletSet(GameUnit master, bool right)
    {
        Load(master, right, 0.4f, -1.22f);
        foreach (var (index, moth) in moths.Index())
        {
            (moth.FlipX, moth.TimeScale) = (!right, 1 + 0.3f * index);
            moth.Loop("fly");
        }
        Fire(7, 1.5f, easing: 0);
    }

    protected override void ColideCheck(GameUnit unit)
    {
        Strike(unit);
        Release();
    }

    /// <summary>Moths that met no one hover where their flight ended, still able to strike, before they scatter.</summary>
    protected override void SpearGroundDestroy() => After(Wait.Seconds(1.5f), () => Vanish(0.5f));
}
