namespace Vellmoor.Game;

// Cards that strike the ground where they are dropped, through spells of their own.
sealed partial class AdminMgr
{
    /// <summary>Where the golden spears are thrown from, over the City Hall.</summary>
    static readonly Vector3 SpearHand = new(0, 1.5f, 0);

    Effect[] StrikeCards =>
    [
        new(CardNo.GoldenSpear, PerUse(play => Take<GoldArrow>().ThrowGoldSpear(play.Spot.X < 0, SpearHand, play.Spot, play.H)), new(3, 52)),
        new(CardNo.TrickAttack, play => Take<TrickAttack>().TrickAttackSet(play.Spot, play.H), new(1, 389)),
        new(CardNo.Fetter, play => Take<FetterBox>().FetterOn(play.Spot, play.C), new(3, 80)),
        new(CardNo.Execution, Execute),
    ];

    static void Execute(AdminPlay play)
    {
        Take<ExecutionEffect>().ExecutionSet(play.Spot, play.H);
        GameMgr._AdminMgr.After(Wait.Seconds(0.3f), () => new Clip(2, 111).Start());
    }
}
