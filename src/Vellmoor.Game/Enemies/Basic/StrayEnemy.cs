namespace Vellmoor.Game;

/// <summary>An enemy that no wave brings. Its death pays gold, but gives no souls, experience or treasure.</summary>
abstract class StrayEnemy(EnemyKind kind, AttackRange? range = null) : Enemy(kind, range)
{
    public override void UnitDeathCheck()
    {
        m_SkelAni.TimeScale = 1;
        m_Buff.AllBuffOff();
        m_HealEffect.AllEffectOff();
        GameMgr._GoldUI.GetEnemyGold(this);
        GameMgr._RewardUI.EnemyDeathCheck();
    }

    protected override void OnGone()
    {
        Waves.ListIncludeCheck(this);
        GameMgr._RewardUI.RewardCheck(this);
    }
}
