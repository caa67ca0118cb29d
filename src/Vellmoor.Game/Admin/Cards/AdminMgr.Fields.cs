namespace Vellmoor.Game;

// Cards that lay a field on free ground, which pays out when its time is up.
sealed partial class AdminMgr
{
    // A field is laid once: the uses that were pending are dropped unpaid.
    Effect[] FieldCards =>
    [
        new(CardNo.Picnic, LayField<Picnic>((play, laid) => GrowPopulation(play.A, laid.Position)), Sfx.PicnicFeast)
        {
            Uses = Uses.Dropped,
        },
        new(CardNo.Forest, LayField<Forest>((play, _) => Deck.PlusNumSet(play.A)), Sfx.ForestMeadow) { Uses = Uses.Dropped },
        new(CardNo.HistoricSite, LayField<HistoricSite>((play, _) => RandomCardUpgrade(play.A)), Sfx.HistoricSitePickaxe)
        {
            Uses = Uses.Dropped,
        },
        new(CardNo.Withdrawal, play => Take<WithDrawal>().WithDrawalSet(play.Spot.X, play.Spot.Y, play.Spot.Z, play.A), Sfx.WithdrawalCollapse)
        {
            Uses = Uses.Repeated,
        },
    ];

    /// <summary>A field over the card's tiles for C seconds; its tiles are free again once it has paid.</summary>
    static Action<AdminPlay> LayField<T>(Action<AdminPlay, T> pay) where T : Meadow, new() => play =>
    {
        GameMgr._GroundTileMgr.ShowOffBluePrint();
        var field = Take<T>();
        field.MeadowPosSet(play.Card, _ =>
        {
            pay(play, field);
            MemoryPool.Return(field);
        });
    };
}
