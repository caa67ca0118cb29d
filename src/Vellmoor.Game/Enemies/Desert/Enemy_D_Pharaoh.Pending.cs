namespace Vellmoor.Game;

abstract partial class Enemy_D_Pharaoh(UnitTemplate template) : GameUnit(template, UnitIndex.Enemy)
{
    // PENDING: the whole class.
    public void SkillStackCheck() { }
}
