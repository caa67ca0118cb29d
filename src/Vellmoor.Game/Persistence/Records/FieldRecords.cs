namespace Vellmoor.Game;

// What stands on the battlefield, as a saved run keeps it.

sealed partial class S_Vector
{
    public float x, y, z;

    public static S_Vector Get(Vector3 vector) => new() { x = vector.X, y = vector.Y, z = vector.Z };

    public Vector3 Set() => new(x, y, z);
}

sealed partial class WallData
{
    public bool Repair;

    /// <summary>The x of the wall's slot, half a unit further out than the wall.</summary>
    public float Pos_X;
    public int TileIndex, Level;

    /// <summary>The HP added to the maximum by cards and the stonemason.</summary>
    public int ValueI;
    public float Cur_HP;

    /// <summary>Gives a wall that has just been set up the hit points that it was saved with.</summary>
    public void RestoreHP(Wall wall)
    {
        wall.m_WallUI.HP_MaxUpdate(ValueI, true);
        wall.m_WallUI.m_HP = Cur_HP;
        wall.m_WallUI.SetHP(0);
    }
}

sealed partial class BuildingData
{
    public int Index, Level, BuildLevel, PrefabIndex;
    public S_Vector pos = new();
    public List<int> List_Tile = [];
    public int ValueE, ValueG, ValueI;
    public float SaveTime;
    public bool Destroy, Stop, IconOn;
    public Dictionary<int, S_Buff> Dic_Buff = [];

    /// <summary>The hits that a standing building can still take before it falls. A run saved before it was kept has 0 here, and its buildings come back whole.</summary>
    public int BuildingCount;

    /// <summary>
    /// Its card copy's <c>Effect_ValueB</c>: for a building that holds a deposit, what it pays out, which a level raised
    /// on it adds to beyond what the deposit gives. A run saved before it was kept has 0 here.
    /// </summary>
    public int ValueB;
}

/// <summary>The stacks of one kind of buff on a building: their values and their seconds left.</summary>
sealed partial class S_Buff
{
    public List<float> List_Value = [], List_Time = [];
}

sealed partial class MeadowData
{
    public List<int> TileIndex = [];
    public int CardIndex;
    public bool Upgrade, IsRight;
    public float m_CurTime;
}

sealed partial class StoneData
{
    public bool Upgrade;
    public int TileIndex;
}

sealed partial class UnitData
{
    public int HP, MaxHP, Attack;
    public float CurExp;
    public int EternalAtk, EternalHP, PlusAtk, PlusHP, PopCost, Notoriety, Stock, InjectionNum;

    /// <summary>The number that links a necromancer and the skeletons that it raised.</summary>
    public int MotherIndex, ChildIndex;
    public int Index;
    public bool Upgrade, ShadowUnit;
    public float VarTime, LifeTime, EventVarTime, Scale;
    public S_Vector Pos = new();
    public int Wall_TileIndex;
    public List<BuffData> List_Buff = [];
}

sealed partial class BuffData
{
    public int index;
    public float value, time;
    public int ID;
}

sealed partial class BoxData
{
    public int Level;
    public S_Vector Pos = new();
    public float time;
}
