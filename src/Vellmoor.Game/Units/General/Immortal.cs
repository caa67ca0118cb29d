/*
 * Alternates two attack clips and turns each kill into a heal through SetHP.
 */
namespace Vellmoor.Game;

/// <summary>Each kill heals a share of the HP that it is missing.</summary>
sealed class Immortal() : Soldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.Immortal)
    {
        Card = CardNo.Immortal,
        Spawn = new(1.3f),
        Speed = 1.3f,
        Reach = 1.5f,
        OtherAttacks = [Defines.attack2],
        Greeting = Sfx.ImmortalGrunt,
        DeathCry = Sfx.ImmortalGroan,
        HitSound = Sfx.Sword,
    };

    bool atk_swap;

    /// <summary>
    /// Flips first, then chooses, so a new unit opens with attack2.
    /// </summary>
    protected override string NextAttackClip() => (atk_swap = !atk_swap) ? Defines.attack2 : Defines.attack;

    protected override void OnKill(GameUnit enemy)
    {
        // Rounded up: 10 percent of 45 missing HP heals 5. At full health the result is 0 and
        // SetHP is skipped.
        if (Func.Ceil(m_AtkBuf * (m_MaxHP - m_HP) * 0.01f) is > 0 and var heal)
            SetHP(heal);
    }
}
