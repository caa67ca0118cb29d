namespace Vellmoor.Game;

/// <summary>A cargo boat that an animator sails; the keys of its path tell it when to unload.</summary>
abstract class Boat : Node
{
    protected const string Laden = "seafaring(cago_on)", Unloading = "cago_out", Empty = "seafaring(cago_off)";

    public readonly Figure m_SkelAni;
    public readonly Animator m_Animator;

    protected Boat(string figure) => (m_SkelAni, m_Animator) = (Add(new Figure(figure)), Add(new Animator()));

    protected static bool IsRunOver => GameMgr._EventMgr.m_GameOver;

    /// <summary>Sails away empty, unless the run is over.</summary>
    protected void Depart(string path)
    {
        if (IsRunOver)
            return;
        m_Animator.Play(path);
        m_SkelAni.Loop(Empty);
    }
}

/// <summary>Sails up to the city, lands a treasure box and sails on.</summary>
sealed class TreasureShip : Boat
{
    const float VoyageSeconds = 6, Waterline = -2.75f, Berth = -2.2f, OpenSea = 22;

    public bool m_elite;

    public TreasureShip() : base("treasure-ship")
    {
        m_SkelAni.SortOrder = SortLayer.Water + 5;
        m_Animator.State("GoCItyAni", VoyageSeconds).Smooth()
            .MoveX(m_SkelAni, (0, -OpenSea), (VoyageSeconds, Berth)).Fade(m_SkelAni, (0, 0), (1.5f, 1))
            .Call(0, StartKey).Call(VoyageSeconds, MakeBoxKey);
        m_Animator.State("GoSeaAni", VoyageSeconds).Smooth()
            .MoveX(m_SkelAni, (0, Berth), (VoyageSeconds, OpenSea)).Fade(m_SkelAni, (VoyageSeconds - 1.5f, 1), (VoyageSeconds, 0))
            .Call(VoyageSeconds, EndKey);
    }

    public void TreasureShipActive(bool elite)
    {
        GameMgr._RewardUI.m_ShipsBringingBoxes++;
        (m_elite, Position) = (elite, new(0, Waterline, 0));
        m_SkelAni.Skin = elite ? Defines.elite : "defalt";
        m_Animator.Play("GoCItyAni");
    }

    void StartKey() => m_SkelAni.Loop(Laden);

    void MakeBoxKey() => Run(MakeBoxC());

    void EndKey() => MemoryPool.Return(this);

    IEnumerator<Wait> MakeBoxC()
    {
        m_SkelAni.Play(Unloading);
        yield return Wait.Seconds(2.9f);
        // Landed, the box is in the run that a save holds, and its drop asks for the save that the voyage held back.
        GameMgr._RewardUI.m_ShipsBringingBoxes--;
        if (!IsRunOver)
            GameMgr._RewardUI.CheatRewardBox(m_elite ? 2 : 1);
        yield return Wait.Seconds(0.5f);
        Depart("GoSeaAni");
    }
}

/// <summary>The boat of the beach's wharf, which comes in, unloads and drops from sight again for the whole run.</summary>
sealed class WharfBoat : Boat
{
    const float VoyageSeconds = 14, Offing = 16;

    public WharfBoat() : base("wharf-boat")
    {
        m_Animator.State("Arrive_Ani", VoyageSeconds).Smooth()
            .Move(m_SkelAni, (0, Offing, 0.8f), (VoyageSeconds, 0, 0))
            .Stretch(m_SkelAni, (0, -0.6f, 0.6f), (VoyageSeconds, -1, 1))
            .Fade(m_SkelAni, (0, 0), (3, 1)).Call(0, Start_Key).Call(VoyageSeconds, Arrive_Key).AutoPlay();
        m_Animator.State("UnderSeaAni", VoyageSeconds).Smooth()
            .Move(m_SkelAni, (0.8f, 0, 0), (VoyageSeconds, Offing, 0.8f))
            .Stretch(m_SkelAni, (0, -1, 1), (0.8f, 1, 1), (VoyageSeconds - 3, 0.6f, 0.6f), (VoyageSeconds, 0.5f, 0))
            .Call(VoyageSeconds, UnderSea_Key);
    }

    void Start_Key() => m_SkelAni.Loop(Laden);

    void Arrive_Key() => Run(Arrive_KeyC());

    void UnderSea_Key()
    {
        if (!IsRunOver)
            m_Animator.Play("Arrive_Ani");
    }

    IEnumerator<Wait> Arrive_KeyC()
    {
        if (IsRunOver)
            yield break;
        m_SkelAni.Play(Unloading);
        yield return Wait.Seconds(3.35f);
        Depart("UnderSeaAni");
    }
}
