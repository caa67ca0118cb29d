/*
 * Intercepts changes of HP so that a heal raises both current and maximum HP before the base class
 * applies it.
 */
namespace Vellmoor.Game;

/// <summary>Every heal first makes it tougher, even at full health.</summary>
sealed class Gladiator() : Soldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.Gladiator)
    {
        Card = CardNo.Gladiator,
        Spawn = new(1.3f),
        PostOffset = 1.4f,
        Reach = 1.6f,
        Greeting = Sfx.GladiatorGrunt,
        DeathCry = Sfx.GladiatorGroan[0],
        HitSound = Sfx.Sword,
    };

    public override void SetHP(int value)
    {
        if (value > 0 && IsAlive)
        {
            // With m_AtkBuf 5, a unit at 50 of 100 stands at 55 of 105 before the heal itself is
            // added.
            var growth = (int)m_AtkBuf;
            (m_HP, m_MaxHP) = (m_HP + growth, m_MaxHP + growth);
            ShowMaxHPGain(growth);
        }
        base.SetHP(value);
    }
}
