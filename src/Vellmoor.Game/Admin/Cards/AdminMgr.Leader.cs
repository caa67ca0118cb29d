namespace Vellmoor.Game;

// Cards for the leader's level and ability, for experience, and for kills that speed up timers.
sealed partial class AdminMgr
{
    /// <summary>The factor on all the experience that our units gain.</summary>
    public float m_ExpBoost = 1;

    /// <summary>Seconds taken off the ability's cooldown whenever one of our units dies.</summary>
    public int m_Admin542Num;

    /// <summary>Seconds by which every building's work advances at each use of the ability.</summary>
    public int m_Admin543Num;

    /// <summary>Seconds taken off the ability's cooldown for each hand card that changes.</summary>
    public int m_Admin566Value;

    Effect[] LeaderCards =>
    [
        new(CardNo.Glory, play => play.Enlist(GameMgr._HeroAbility.List_AdminInfo, new AdminInfo(play.Info)), Sfx.GloryDrums)
        {
            Uses = Uses.Repeated,
        },
        new(CardNo.WarEconomy, play => play.Enlist(City.List_AdminCard, new AdminInfo(play.Info)), Sfx.WarEconomySteam)
        {
            Uses = Uses.Repeated,
        },
        new(CardNo.Coronation, Crown, Sfx.CoronationFanfare),
        new(CardNo.Veterancy, play => play.Hold(play.A, percent => m_ExpBoost += percent * 0.01f), Sfx.VeterancyFanfare),
        new(CardNo.Doctorate, Graduate, Sfx.DoctorateFanfare),
        new(CardNo.Autopsy, PerUse(play => play.Hold(play.A, seconds => m_Admin542Num += seconds)), Sfx.AutopsyHeartbeat),
        new(CardNo.Automation, PerUse(play => play.Hold(play.A, seconds => m_Admin543Num += seconds)), Sfx.AutomationSparkle),
        new(CardNo.Catalyst, PerUse(play => play.Hold(play.A, seconds => m_Admin566Value += seconds))),
        new(CardNo.RobotNetwork, play => GameMgr._HeroAbility.m_SaveTime += play.H * play.Uses, Sfx.RobotNetworkClock),
    ];

    /// <summary>A levels for the leader with each use.</summary>
    static void Graduate(AdminPlay play)
    {
        var hero = GameMgr._HeroAbility;
        hero.m_LeaderPlus += play.A * play.Uses;
        hero.LevelUpEffect(play.A * play.Uses);
        hero.InfoTxtUpdate();
    }

    /// <summary>A levels for the leader, whatever the uses, for a provocation in the draw pile.</summary>
    static void Crown(AdminPlay play)
    {
        var hero = GameMgr._HeroAbility;
        hero.LevelUpEffect(play.A);
        hero.m_LeaderPlus += play.A;
        hero.InfoTxtUpdate();
        AddToDrawPile(CardNo.Provocation);
    }
}
