/*
 * Declares an enemy-side GameUnit with an invincibility flag and an empty InvincibilityKill.
 */
namespace Vellmoor.Game;

abstract partial class Enemy_D_Scorpion(UnitTemplate template) : GameUnit(template, UnitIndex.Enemy)
{
    // PENDING: the whole class.
    public bool m_Invincibility;
    public void InvincibilityKill() { }
}
