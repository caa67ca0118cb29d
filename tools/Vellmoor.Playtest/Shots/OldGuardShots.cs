/*
 * Lines up one soldier of each chosen kind, and then an egg, across a strip centred on Middle.
 * Parade begins a run, turns the view to the right side, and fields the soldiers at the rightmost
 * entry of the wall list before spreading them out evenly.
 */
namespace Vellmoor.Playtest;

/// <summary>The fighters of no leader on parade at the right wall: the duck, an egg on the ground, and the earlier ones.</summary>
sealed class OldGuardShots : IShots
{
    const float Middle = 12, ParadeWidth = 17.5f;

    public IEnumerable<Shot> Shots => [new("army-old-guard", Parade)];

    static void Parade(Driver game)
    {
        new RunChoices().Begin(game.App);
        game.StepSeconds(4);
        GameMgr._WaveMgr.List_WaveDir.Add(WaveDir.Right);
        GameMgr._ScreenScroll.CameraMoveBy(new(Middle, game.Scene.Camera.Y), 0.1f);
        var wall = GameMgr._BuildingMgr.List_Wall[^1];

        // Keeps the kinds whose unit value runs from TreasureHunter up to, but not including,
        // zero, and that have no card of their own or the Duck's.
        var kinds = SoldierKinds.All.Where(kind => kind is { Unit: >= UnitKind.TreasureHunter and < 0, Card: 0 or CardNo.Duck }).ToList();
        foreach (var (place, kind) in kinds.Index())
        {
            var card = GameMgr._CurDeck.MakeCard(kind.Card == 0 ? CardNo.MilitiaShield : kind.Card, curdeck: false);
            var soldier = GameMgr._PoolMgr.Field(kind, card, wall);
            // The width is cut into one slot per kind plus one for the egg, each filled at its
            // middle. With six kinds a slot is 2.5 wide: the first soldier stands at 4.5 and the
            // egg at 19.5.
            soldier.X = Middle + ParadeWidth * ((place + 0.5f) / (kinds.Count + 1) - 0.5f);
            // Saved after X is set, so that the saved position is the place on parade.
            soldier.Pos_Save = soldier.Position;
            soldier.FaceOutward();
        }
        var egg = PoolMgr.Pool<Egg>().GetNextObj();
        egg.Position = new(Middle + ParadeWidth * ((kinds.Count + 0.5f) / (kinds.Count + 1) - 0.5f), Defines.GroundLine, -0.3f);
        egg.EggInit(upgrade: true, pop: 1);
        game.StepSeconds(1.2f);
    }
}
