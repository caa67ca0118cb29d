namespace Vellmoor.Game;

// Cards dropped on the ground, which act there through spells of their own.
sealed partial class AdminMgr
{
    /// <summary>Where the golden spears are thrown from, over the City Hall.</summary>
    static readonly Vector3 SpearHand = new(0, 1.5f, 0);

    Effect[] StrikeCards =>
    [
        new(CardNo.GoldenSpear, PerUse(play => Take<GoldArrow>().ThrowGoldSpear(play.Spot.X < 0, SpearHand, play.Spot, play.H)), Sfx.GoldenSpearFliesSwish),
        new(CardNo.TrickAttack, play => Take<TrickAttack>().TrickAttackSet(play.Spot, play.H), Sfx.TrickAttackSlash),
        new(CardNo.Fetter, play => Take<FetterBox>().FetterOn(play.Spot, play.C), Sfx.FetterTrap),
        new(CardNo.Execution, Execute),
        new(CardNo.ForcedMarch, MarchFaster),
        new(CardNo.Demolition, Demolish),
    ];

    /// <summary>Brings a building or a wall down, with a blast of A around it whatever the uses.</summary>
    static void Demolish(AdminPlay play)
    {
        if (play.Building is { } building)
        {
            Take<Demolish>().DemolishOn(building.X, building.m_Box2D.Width, play.A);
            building.BuildingDestroy();
        }
        else if (play.Wall is { } wall)
        {
            Take<Demolish>().DemolishOn(wall.X, wall.m_BoxCollider.Width, play.A);
            KnockDown(wall);
        }
    }

    /// <summary>
    /// One field, as fast as all the uses together. A continued run lays it again, silently, until its slot ends; the
    /// soldiers on it come back with the speed it had given them.
    /// </summary>
    static void MarchFaster(AdminPlay play)
    {
        var replay = AdminPlay.IsReplay;
        if (!replay)
            Sfx.ForcedMarchVines.Start();
        var times = play.Times(play.Uses);
        var path = Take<SpeedArea>();
        path.ActiveVine(play.C, play.A * times, new(play.Spot.X, play.Spot.Y));
        AdminPlay.KeepTimes(replay ? play.Slot(_ => path.Close()) : play.Slot(), times);
    }

    static void Execute(AdminPlay play)
    {
        Take<ExecutionEffect>().ExecutionSet(play.Spot, play.H);
        GameMgr._AdminMgr.After(Wait.Seconds(0.3f), () => Sfx.ExecutionDrawBlade.Start());
    }
}
