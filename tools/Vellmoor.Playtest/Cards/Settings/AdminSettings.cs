/*
 * Prepares runs in which these cards have something to act on; CardTrial finds a setting by the
 * card's number. Before acts ahead of the first reading, so its changes do not count, while Then
 * acts once the card has run for a while. Proof replaces the comparison of readings, which do not
 * hold an enemy's position, for one. A card may stand in one setting only, since they are joined
 * in a dictionary that refuses a second entry.
 */
namespace Vellmoor.Playtest;

sealed class AdminSettings : ICardSettings
{
    /// <summary>
    /// No entry here sets Enemy, so those that use List_Enemy[0] depend on the card's aim, Enemy or
    /// Ground, for the foe that CardTrial puts there.
    /// </summary>
    public IEnumerable<CardSetting> Settings =>
    [
        new(CardNo.RollCall)
        {
            DrawPile = [CardNo.MilitiaBow, CardNo.MilitiaMace],
            // The usual hand is larger than the card's own value.
            Before = (game, card) => card.m_Info.Effect_ValueA = game.Hand.Count + 1,
        },
        new(CardNo.Execution) { Before = (_, _) => GameMgr._GoldUI.HuntGoldUpdate(5) },
        new(CardNo.Succession) { Hand = [CardNo.MilitiaBow, CardNo.MilitiaMace] },
        new(CardNo.WallRepair) { Before = (game, _) => game.Walls.ForEach(wall => wall.SetHP(-40)) },
        new(CardNo.ShiftChange) { PlayedFirst = [CardNo.Labour] },
        new(CardNo.Renewal, CardNo.Pension, CardNo.DangerPay, CardNo.Debriefing, CardNo.BackPay)
        {
            Before = (game, _) => game.Army.ForEach(unit => unit.TimeSet(60)),
        },
        new(CardNo.CapitalSentence)
        {
            Before = (_, _) => GameMgr._WaveMgr.List_Enemy[0].m_Buff.BuffSet(BuffIdx.Curse, 4, NewBuff.Permanent),
        },
        new(CardNo.Wail)
        {
            Before = (game, _) => GameMgr._WaveMgr.List_Enemy.Add(game.PutStrawFoe(GameMgr._WaveMgr.List_Enemy[0].X + 0.3f)),
            Then = game =>
            {
                game.Step();
                // The last enemy is the one that Before put 0.3 to the right of the first. It
                // takes the blow because the proof looks for the curse on the first.
                GameMgr._WaveMgr.List_Enemy[^1].SetHP(-StrawFoe.Plenty);
            },
            Proof = _ => GameMgr._WaveMgr.List_Enemy[0].m_Buff.BufCheck(BuffIdx.Curse),
        },
        new(CardNo.Pollen) { Proof = _ => GameMgr._WaveMgr.List_Enemy[0] is StrawFoe { Stuns.Count: > 0 } },
        new(CardNo.Tornado) { Proof = _ => GameMgr._WaveMgr.List_Enemy[0].X < 0 },
        new(CardNo.DimensionDoor)
        {
            Before = (_, card) => card.m_Info.Effect_ValueH = 2,
            Proof = game => GameMgr._WaveMgr.List_Enemy[0].X > game.RightWall.X + 10,
        },
        new(CardNo.SoulField) { Proof = _ => GameMgr._WaveMgr.List_Enemy[0].m_SoulPer > 1 },
        new(CardNo.SoulBlast, CardNo.MentalBreak, CardNo.VoodooDoll)
        {
            Before = (_, card) =>
            {
                // Set before the check below, so that the check works with 20.
                card.m_Info.Effect_ValueH = 20;
                card.SpecialValueCheck();
            },
        },
        new(CardNo.Garrisoning, CardNo.Overcharge) { PlayedFirst = [CardNo.PostGuard] },
        new(CardNo.GhostTown)
        {
            PlayedFirst = [CardNo.Farm],
            Before = (_, card) =>
            {
                // Kept as a list because it is used twice: the tiles are counted as covered, then
                // handed over together. The card's check comes last, so that it finds the ground
                // already covered.
                var tiles = GameMgr._GroundTileMgr.AllTiles.ToList();
                tiles.ForEach(tile => tile.m_CoverUpNum++);
                GameMgr._AdminMgr.CoverUpTiles(tiles);
                card.SpecialValueCheck();
            },
            Proof = _ => GameMgr._WaveMgr.m_AltarTime > 0,
        },
        new(CardNo.Withdrawal)
        {
            PlayedFirst = [CardNo.Forest],
            Proof = _ => GameMgr._AdminMgr.List_Meadow is [{ m_CurTime: > 1 }],
        },
        new(CardNo.ScrapRain) { DrawPile = [CardNo.Scrap, CardNo.Scrap] },
        new(CardNo.Oil)
        {
            Before = (game, _) => PoolMgr.Pool<Ignition>().GetNextObj()
                .FireWallActive(1, GameMgr._WaveMgr.List_Enemy[0].Position, Defines.FireTime),
            Proof = _ => PoolMgr.Pool<Ignition>().Children.OfType<Ignition>().Any(fire => fire.m_PerValue > 0),
        },
    ];
}
