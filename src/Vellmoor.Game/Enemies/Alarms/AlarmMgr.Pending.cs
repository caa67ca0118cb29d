namespace Vellmoor.Game;

/// <summary>Side notices and centre messages.</summary>
sealed partial class AlarmMgr : Node
{
    // PENDING: the whole class.

    public void WarningAtkCheck(GameUnit attacker) { }
    public void TxtAlarmSet(Mid_Alarm alarm) { }
    public void MakeAttackAlarm(float x) { } // PENDING: the side notice
    public void AlarmDelete(AlarmATT kind) { }
    public void MakeMerchantAlarm(float x) { }
}
