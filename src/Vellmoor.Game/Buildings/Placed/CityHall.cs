/*
 * Runs the central building: its look for the leader, its door, and the count of hits that decides
 * the run. SetUp dresses it through CityHallSet, and the animator's two states drive the door
 * through SetDoor. BeAttacked lowers m_BuildingCount and restarts the timer that refills it; at
 * zero it either spends the high priest's rescue or ends the game through Fall.
 */
namespace Vellmoor.Game;

/// <summary>The building at the centre. It mends itself between attacks, and the run is lost when it falls.</summary>
sealed class CityHall : Building
{
    const float RefillSeconds = 5, BlockSeconds = 3, DoorSeconds = 0.4f, OpenDoorWidth = 0;

    static readonly Dictionary<LeaderKind, string> Airs = new()
    {
        [LeaderKind.Merchant] = "gold-glints",
        [LeaderKind.General] = "hall-embers",
        [LeaderKind.Scientist] = "hall-steam",
        [LeaderKind.Magician] = "soul-wisps",
        [LeaderKind.Navigator] = "hall-spray",
    };

    readonly SpriteNode doorway, door, shield;
    Emitter? air;
    Routine refill;

    public CityHall() : base(new BuildingKind(CardNo.CityHall, Template: 0) { HasLamp = true })
    {
        LocalPosition = new(0, Defines.GroundLine, -1);
        doorway = Body.Add(new SpriteNode { Color = UiColor.Ink });
        door = Body.Add(new SpriteNode());
        shield = Add(new SpriteNode("building/ward") { SortOrder = SortLayer.Buildings + 1, Active = false });
        m_Animator = Add(new Animator());
        // The pairs are time and width. The door narrows from 1 to 0 and uncovers the doorway,
        // which has the same sprite in ink.
        m_Animator.State("CityHallDoorOpen", DoorSeconds).Value(SetDoor, (0, 1), (DoorSeconds, OpenDoorWidth));
        m_Animator.State("CityHallDoorClose", DoorSeconds).Value(SetDoor, (0, OpenDoorWidth), (DoorSeconds, 1));
    }

    /// <summary>Plays "CityHallDoorOpen" and "CityHallDoorClose".</summary>
    public Animator m_Animator { get; }

    /// <summary>Dresses it for the run's leader.</summary>
    public void CityHallSet()
    {
        // The picture has to be shown before the air is made, because the emitter's height is
        // taken from Body.Height. A leader without an entry in Airs gets none.
        var leader = SaveData.LeaderIndex;
        Body.Show(Func.LoadSprite($"{BuildingBody.Folder}Cityhall_{(int)leader + 1}_0"));
        door.Sprite = doorway.Sprite = Func.LoadSprite($"{BuildingBody.Folder}Door_{leader}");
        FitBox(3 * GroundTile.Width);
        air?.Destroy();
        air = Airs.TryGetValue(leader, out var preset)
            ? Add(new Emitter(preset) { LocalY = Body.Height * 0.55f, Area = new(2, 1), SortOrder = SortLayer.Buildings + 1 })
            : null;
    }

    public override void BeAttacked(GameUnit unit)
    {
        if (m_BuildingCount < 1 || GameMgr._EventMgr.m_WinEvent.m_GameWin || unit.m_Index == UnitKind.B_Mushroom)
            return;
        Sfx.StructureHit.Play();
        // A new blow cancels the pending refill, so the full count returns only after 5 seconds
        // without one, and no old timer can revive a hall that has reached zero.
        refill.Stop();
        if (--m_BuildingCount > 0)
            refill = After(Wait.Seconds(RefillSeconds), () => m_BuildingCount = MostHits);
        else if (Advisor.HighPriest2.IsOwned && GameMgr._AdvisorUI.m_HighPriest)
            Run(HighPriestBlockC());
        else
            Fall();
    }

    protected override void SetUp() => CityHallSet();

    void SetDoor(float width) => door.LocalScale = new(width, 1);

    void Fall()
    {
        Sfx.StructureFalls.Play();
        m_BuildingDmg.ActiveParticle();
        GameMgr._EventMgr.GameOver();
    }

    /// <summary>
    /// The count stays at zero during the 3 seconds of the block, so BeAttacked turns further blows
    /// away. Clearing m_HighPriest before the count is restored makes the next fall final.
    /// </summary>
    IEnumerator<Wait> HighPriestBlockC()
    {
        shield.Active = true;
        if (GameMgr._AdvisorUI.SearchAdvisor(Advisor.HighPriest2) is { } icon)
            icon.m_GrayScale = true;
        foreach (var foe in Crowds.Foes)
            foe.SetHP(-Advisor.HighPriest2.ValueA);
        yield return Wait.Seconds(BlockSeconds);
        GameMgr._AdvisorUI.m_HighPriest = false;
        m_BuildingCount = MostHits;
    }
}
