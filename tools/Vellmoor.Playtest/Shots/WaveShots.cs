/*
 * Stages three pictures of the HUD in a run: a wave's gauges and alarms, the night event, and a
 * stack of refusal lines. Each staging method calls Begin first, which starts a run and steps the
 * game once. It then sets the managers' state directly through GameMgr's statics, and two of the
 * three step on until the scene has settled.
 */
namespace Vellmoor.Playtest;

/// <summary>The waves' part of the HUD.</summary>
sealed class WaveShots : IShots
{
    public IEnumerable<Shot> Shots =>
        [new("wave", Wave), new("night-events", NightEvents), new("centre-lines", CentreLines)];

    /// <summary>Wave 10 has just arrived, and the gauges count down to the next.</summary>
    static void Wave(Driver game)
    {
        Begin(game);
        var (waves, alarms) = (GameMgr._WaveMgr, GameMgr._AlarmMgr);
        waves.CallCheatWave(9, 0);
        // ToList takes a copy, so enemies that join the list after WaveStart are neither waited
        // for nor moved.
        var vanguard = waves.List_Enemy.ToList();
        waves.m_WaveIndex = 14;
        waves.WaveStart();
        game.StepUntil(() => vanguard.TrueForAll(enemy => enemy.IsAlive));
        // Places count from 0, so the enemies stand one unit apart, at 0.5, 1.5, 2.5 and so on.
        foreach (var (place, enemy) in vanguard.Index())
        {
            enemy.X = 0.5f + place;
            enemy.MoveReCall();
        }
        waves.b_time = waves.GetWaveAlarmTime() - 9;
        alarms.MakeTreasureAlarm(-20, TreasureAlarm.RareBox);
        alarms.MakeMerchantAlarm(0);
        alarms.MakeAttackAlarm(40);
        alarms.TxtAlarmSet(Mid_Alarm.Gold);
        GameMgr._RewardUI.m_TreasureAlarm_Left.AlarmUpdate(0.3f, TreasureAlarm.RareBox, -20, owner: alarms);
        game.Step(12);
        game.MoveTo(game.Find<WaveAlarm>().Face);
        game.Step(2);
    }

    /// <summary>The five longest refusals in a row, each pushing the last up, as they stand a moment later.</summary>
    static void CentreLines(Driver game)
    {
        Begin(game);
        Mid_Alarm[] longest = [Mid_Alarm.WallReady, Mid_Alarm.Build_Ground, Mid_Alarm.WallReady_Enemy, Mid_Alarm.Hero_Ability,
            Mid_Alarm.Repair];
        // At the end the first line is about 0.9 seconds old (five waits of 0.1, then 0.4) and the
        // fifth 0.5.
        foreach (var message in longest)
        {
            GameMgr._AlarmMgr.TxtAlarmSet(message);
            game.StepSeconds(0.1f);
        }
        game.StepSeconds(0.4f);
    }

    static void NightEvents(Driver game)
    {
        Begin(game);
        GameMgr._NightmareEvent.EventInfoSet(3, 4);
    }

    static void Begin(Driver game)
    {
        new RunChoices { Pollution = 3 }.Begin(game.App);
        game.Step();
    }
}
