namespace Vellmoor.Game;

// Cards for the leader's level and ability, for experience, and for kills that speed up timers.
sealed partial class AdminMgr
{
    /// <summary>The factor on all the experience that our units gain.</summary>
    public float m_ExpBoost = 1;

    Effect[] LeaderCards =>
    [
        new(CardNo.Glory, play => play.Enlist(GameMgr._HeroAbility.List_AdminInfo, new AdminInfo(play.Info)), new(3, 193))
        {
            Uses = Uses.Repeated,
        },
        new(CardNo.WarEconomy, play => play.Enlist(City.List_AdminCard, new AdminInfo(play.Info)), new(3, 253))
        {
            Uses = Uses.Repeated,
        },
        new(CardNo.Coronation, Crown, new(3, 195)),
        new(CardNo.Veterancy, play => play.Hold(play.A, percent => m_ExpBoost += percent * 0.01f), new(2, 106)),
    ];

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
