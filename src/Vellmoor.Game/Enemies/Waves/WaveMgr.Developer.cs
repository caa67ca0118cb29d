namespace Vellmoor.Game;

// The developer panel's commands.
sealed partial class WaveMgr
{
    const int DemoBatches = 10;
    const float DemoPause = 10;

    static readonly (UnitKind Kind, int Pairs)[] DemoBatch =
        [(UnitKind.WeaselShield, 4), (UnitKind.Enemy4, 2), (UnitKind.Enemy5, 2)];

    bool m_DemoSet;

    /// <summary>Brings one enemy of kind <paramref name="index"/> + 1 at once, on the side that the developer panel has chosen.</summary>
    public void MakeEnemyBtn(int index) => MakeEnemy((UnitKind)(index + 1), GameMgr._EventMgr.m_QWEBOXUI.m_WaveRight, AtOnce);

    /// <summary>Stops the countdown, and drops the enemies that have not come out yet.</summary>
    public void CheatWaveStop()
    {
        Cor_Wave.Stop();
        foreach (var waiting in List_Enemy.FindAll(enemy => !enemy.Active))
        {
            waiting.StopRoutines();
            ListUnitDelete(waiting);
        }
    }

    /// <summary>Brings one wave of a sheet at once. Later waves keep to that sheet.</summary>
    public void CallCheatWave(int wave_num, int sheet_num)
    {
        (m_WaveIndex, m_SheetNum) = (wave_num, sheet_num);
        var wave = Prepare();
        GaugesOff();
        if (!GameMgr._EventMgr.m_GameOver)
            Arrive(wave);
    }

    public void DemoWave() => Restart(ref Cor_Demo, DemoWaveC());

    IEnumerator<Wait> DemoWaveC()
    {
        GameMgr._PoolMgr.CheatUnitFightState();
        m_DemoSet = true;
        for (var batch = 0; batch < DemoBatches; batch++)
        {
            foreach (var kind in DemoBatch.SelectMany(group => Enumerable.Repeat(group.Kind, group.Pairs)))
            {
                MakeEnemy(kind, right: true, AtOnce);
                MakeEnemy(kind, right: false, AtOnce);
            }
            yield return Wait.Seconds(DemoPause);
        }
    }
}
