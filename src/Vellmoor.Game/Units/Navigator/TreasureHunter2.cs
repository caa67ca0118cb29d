namespace Vellmoor.Game;

/// <summary>
/// A fortune seeker with a long gun, who keeps marching to her post even when its wall falls. Every treasure box that
/// is opened sharpens her aim for good.
/// </summary>
sealed class TreasureHunter2() : Soldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.TreasureHunter2)
    {
        MarkedReach = 7,
        Card = CardNo.TreasureHunter2,
        IsClose = false,
        IsLong = true,
        Spawn = new(1.3f, -1.65f),
        PostOffset = 1.3f,
        Reach = 8,
        Sight = 10,
        Muzzle = new(0.68f, 0.36f),
        Greeting = Sfx.TreasureHunterGreet,
        DeathCry = Sfx.TreasureHunterFall,
        HitSound = Sfx.Pistol20,
    };

    public override void OnBoxOpened()
    {
        ShowAttackGain((int)m_AtkBuf);
        Empower(m_AtkBuf, NewBuff.Permanent);
    }
}
