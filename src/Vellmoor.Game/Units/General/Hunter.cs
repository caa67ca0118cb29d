/*
 * Registers the hunter and its bounty when it is shown and withdraws both when it is gone;
 * shooting is left to Archer. The two hooks must stay mirror images.
 */
namespace Vellmoor.Game;

/// <summary>An archer before the wall, who raises the bounty on every enemy until it is gone.</summary>
sealed class Hunter() : Archer(Kind, bow: new(-0.1f, 0.1f))
{
    static readonly RangedKind Kind = new(UnitKind.HunterM)
    {
        MarkedReach = 6,
        Card = CardNo.Hunter,
        IsLong = true,
        Spawn = new(0.9f),
        PostOffset = 0.9f,
        Reach = 8,
        Sight = 9,
        Greeting = Sfx.HunterGreet,
        DeathCry = Sfx.HunterFall,
        HitSound = Sfx.ThrownStoneSwish,
    };

    static readonly Clip HuntingCall = Sfx.HunterCall;

    protected override void OnShown()
    {
        HuntingCall.Play();
        GameMgr._PoolMgr.List_HunterM.Add(this);
        GameMgr._GoldUI.HuntGoldUpdate((int)m_AtkBuf);
    }

    protected override void OnGone()
    {
        GameMgr._PoolMgr.List_HunterM.Remove(this);
        // Takes back what OnShown added, which balances only if m_AtkBuf is unchanged since; 2.7
        // adds 2 and removes 2.
        GameMgr._GoldUI.HuntGoldUpdate(-(int)m_AtkBuf);
    }
}
