namespace Vellmoor.Playtest;

/// <summary>Each boss of the Desert map against a small city's garrison, at the moment that shows its phase.</summary>
sealed class DesertShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        new("desert-pharaoh", Pharaoh),
        // A third of her HP gone: she lays her eggs in a ring of fire.
        new("desert-spider", game => BattleShots.Duel(game, UnitKind.D_Spider, "spawning2", 3.9f, MapThema.Desert)),
        // Dug in and invincible after its seventh attack.
        new("desert-scorpion", game => BattleShots.Duel(game, UnitKind.D_Scorpion, "backup_skill2", 1.2f, MapThema.Desert)),
    ];

    /// <summary>Fully charged by three redraws, in the middle of the summons that heals his guards.</summary>
    static void Pharaoh(Driver game)
    {
        var pharaoh = (Enemy_D_Pharaoh)BattleShots.Duel(game, UnitKind.D_Pharaoh, "summons", 4, MapThema.Desert);
        for (var draw = 0; draw < 3; draw++)
            pharaoh.SkillStackCheck();
        game.StepUntil(() => pharaoh.m_SkelAni.Clip == "advanced_summons");
        game.StepSeconds(1.3f);
    }
}
