namespace Vellmoor.Game;

/// <summary>A winged rat that leaps walls.</summary>
sealed class Enemy_Noctune() : JumpingEnemy(Kind)
{
    static readonly EnemyKind Kind = new(UnitKind.Noctune)
    {
        Enters = new(EnemyFamily.Rat, Y: -1.6f, Z: -1.105f),
        Rank = EnemyRank.Elite,
        Sent = new(EnemyBand.Early, null, 1),
        Reach = 1.2f,
        BodyWidth = 0.7f,
        HasBar = true,
        Stun = StunGate.EasyOnly,
        Clips = [(Defines.jump, 0)],
        AttackSound = Sfx.WallJumperSnarl,
        DeathSound = Sfx.WallJumperWhimper,
    };

    /// <summary>Away from buildings it always turns to the soldier who has been in reach the longest.</summary>
    protected override void FightOn()
    {
        if (m_Building is null)
            m_Enemy = m_AttackRange.List_AttackUnit.FirstOrDefault();
        AttackOrWalk();
    }
}
