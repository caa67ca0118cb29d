namespace Vellmoor.Playtest;

/// <summary>A raid of the Desert map, and each of its bosses at the moment that shows its phase.</summary>
sealed class DesertShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        new("desert-raid", game => BattleShots.Raid(game, MapThema.Desert, UnitKind.D_WeaselWarrior, UnitKind.D_WeaselWorker,
            UnitKind.D_LizardWarrior, UnitKind.D_LizardArcher, UnitKind.D_LizardFireMan, UnitKind.D_WeaselSummoner)),
        new("desert-pharaoh", Pharaoh),
        // A third of her HP gone: she lays her eggs in a ring of fire.
        new("desert-spider", game => BattleShots.Duel(game, UnitKind.D_Spider, "spawning2", 3.9f, MapThema.Desert)),
        // Dug in and invincible after its seventh attack.
        new("desert-fox", Fox),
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

    /// <summary>Its partner fallen, the fox howls and turns red with rage.</summary>
    static void Fox(Driver game)
    {
        var fox = BattleShots.Duel(game, UnitKind.D_Fox, Defines.attack1, 0.3f, MapThema.Desert);
        var partner = RunDriver.Call(UnitKind.D_Fox, right: true);
        game.StepUntil(() => partner.m_State == UnitState.Walk);
        partner.SetHP(-partner.m_MaxHP);
        game.StepUntil(() => fox.m_SkelAni.Clip == "howling");
        game.StepSeconds(0.8f);
    }
}
