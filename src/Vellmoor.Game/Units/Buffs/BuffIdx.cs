namespace Vellmoor.Game;

/// <summary>The kinds of buff and debuff. Saved runs rely on the numbers.</summary>
enum BuffIdx
{
    AtkUp, SpdUp, Poison, Fire, Order, Setback, HealDbuff, AtkDown, SpdDown, Vampire, Thorn, AtkSpdUp, Fetter,
    Training, HealBuff, OverHeal, Shield, ShieldThorn, Rage, Persistence, Fight, FriendShip, FireReady, Working,
    Electronic, Invincibility, Bomb, Escape, Vulnerable, Mining, Overload, AtkUpPercent, ElecReturn, Curse,
    CurseReflect, Confusing, Timer, CivilDefense, FireReflect,
}
