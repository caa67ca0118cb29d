namespace Vellmoor.Game;

/// <summary>The tomb guard, which the pharaoh and the embalmer raise.</summary>
sealed class Enemy_D_WeaselMummy2() : Mummy(Kind, new Clip(1, 317))
{
    static readonly EnemyKind Kind = new(UnitKind.D_WeaselMummy2)
    {
        AttackSound = new Clip(1, 315),
        DeathSound = new Clip(1, 316),
        Clips = [(str_summon, 0), (str_summon_end, 0)],
    };
}
