namespace Vellmoor.Game;

// How far waves and events have come, as a saved run keeps it. Every "Time" of an event is its seconds left.

sealed partial class WaveData
{
    public int SheetNum;
    public bool Night_Rand;
    public int RandNum;
    public int WaveIndex = -1;
    public float b_time, Fix_WaveTime, AltarTime;
    public int RewardWave;
    public float BasicWaveTime;
    public bool BossTime;
    public int ClearNum;
    public bool CurNightmare;
    public List<SeedClass> List_Seed18 = [];
}

/// <summary>Numbers rolled ahead, so that continuing a run cannot roll them anew.</summary>
sealed partial class SeedClass
{
    public List<int> List_Int = [];

    public void SeedSet(int num, int min, int max)
    {
        for (var i = 0; i < num; i++)
            List_Int.Add(Rand.Range(min, max));
    }
}

sealed partial class RandEventData
{
    public List<RandEventForm> List_Event = [];
    public int PlagueNum;
    public bool SnowingCheck;
    public float SnowTime;
    public bool SandStormCheck;
    public float SandTime;
    public bool AuroraCheck1;
    public float AuroraTime1;
    public bool AuroraCheck2;
    public float AuroraTime2;
    public bool PirateCheck;
    public float PirateTime;
    public bool LandSlide;
    public int ExpBoost;
    public float ExpBoostTime;
    public int Event41Value;
    public float Event41Time;
    public bool Event48Check;
    public float Event48Time;
    public bool Event51Check;
    public float Event51Time;
    public bool Event52Check;
    public float Event52Time, Event52_Gold;
    public bool Event56Check;
    public float Event56Time;
    public bool Event57_0Check, Event57_1Check;
    public float Event57Time;
    public bool Event58Check;
    public float Event58Time;
    public bool Event59Check, FloodCheck, PlagueCheck;
}

/// <summary>One random event's state in this run.</summary>
sealed partial class RandEventForm
{
    public int index, illusteNum, type, conValueA;
    public int SelectBtnIndex = -1;
    public bool clear;
}

sealed partial class FixEventData
{
    public int ChoiceNum;
    public List<int> List_Record = [];
    public int AdminPlusPrice, BuildPlusPirce, Event37_1, Event37_2, Event37_3;
}

sealed partial class NightData
{
    public float Ad_Bd_BuffValue;
    public int ExpandBuff, NightPop;
}

sealed partial class NPC_Data
{
    /// <summary>1 for a visitor who brings an event, 0 for a scout.</summary>
    public int Index;
    public int EventIndex;
    public float time;
}
