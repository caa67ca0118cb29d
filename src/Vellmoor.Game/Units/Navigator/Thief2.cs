namespace Vellmoor.Game;

/// <summary>
/// A cutpurse whose every blow lifts as much gold as it deals damage. While she is on the field the redraw takes longer,
/// by her card's value D in seconds.
/// </summary>
sealed class Thief2() : Soldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.Thief2)
    {
        Card = CardNo.Thief2,
        Spawn = new(1.3f, -1.67f),
        PostOffset = 1.3f,
        Greeting = Sfx.ThiefGreet,
        DeathCry = Sfx.ThiefFall,
        HitSound = Sfx.BluntWeaponBlow,
        RecallsAtBrokenWall = true,
    };

    static List<GameUnit> Thieves => GameMgr._PoolMgr.List_Thief2;

    protected override void OnShown() => Thieves.Add(this);

    protected override void OnLeaving() => Thieves.Remove(this);

    protected override void Strike(GameUnit enemy)
    {
        base.Strike(enemy);
        GameMgr._GoldUI.SetGoldValue(GetDmg(), new(X, Y + 1, 0), GoldType.Card);
    }
}
