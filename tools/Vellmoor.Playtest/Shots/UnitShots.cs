/*
 * Stages one close-up in which three soldiers and an enemy carry as many overhead signs as
 * possible at once. The run is started and the units are called and given time to arrive before
 * they are moved by hand, and the buffs, blows and healing come after that. The camera moves in
 * last, so that the picture is taken while the signs are still up.
 */
namespace Vellmoor.Playtest;

/// <summary>What hangs over the heads of the fighters, close up: buff icons, bars, numbers and the outline.</summary>
sealed class UnitShots : IShots
{
    public IEnumerable<Shot> Shots => [new("unit-looks", Looks)];

    static void Looks(Driver game)
    {
        new RunChoices().Begin(game.App);
        game.StepSeconds(4);
        var wall = RunDriver.City.List_Wall[^1];
        GameMgr._WaveMgr.List_WaveDir.Add(WaveDir.Right);
        // The card is needed only to make the unit and goes back to the pool at once, so it must
        // not be kept. ToList makes the soldiers a single time; a lazy query would make new ones
        // on each pass.
        var soldiers = ((int[])[CardNo.MilitiaShield, CardNo.SwordM2, CardNo.MaceM]).Select(number =>
        {
            var card = GameMgr._CurDeck.MakeCard(number, curdeck: false);
            var soldier = GameMgr._PoolMgr.MakeUnit(card, wall)!;
            MemoryPool.Return(card);
            return soldier;
        }).ToList();
        game.StepSeconds(3);
        foreach (var (place, soldier) in soldiers.Index())
        {
            // Spaces the soldiers outward from the wall at offsets 0.6, 1.9 and 3.2.
            soldier.X = wall.X + 0.6f + place * 1.3f;
            soldier.FaceOutward();
        }

        var (learner, fighter, guard) = (soldiers[0], soldiers[1], soldiers[2]);
        learner.ExpUpdate(learner.m_MaxExp / 2);
        fighter.m_Buff.BuffSet(BuffIdx.AtkUp, 3, 5);
        fighter.m_Buff.BuffSet(BuffIdx.AtkUp, 2, 10);
        fighter.m_Buff.BuffSet(BuffIdx.Vampire, 10, 30);
        fighter.m_Buff.BuffSet(BuffIdx.Timer, 20, 20);
        guard.m_Buff.BuffSet(BuffIdx.Order, 1, 30);
        guard.m_Buff.BuffSet(BuffIdx.Curse, 2, NewBuff.Permanent);
        guard.MoveUI_On();

        var enemy = RunDriver.Call(UnitKind.Enemy4, right: true);
        // The enemy is moved and stunned only once it walks, when its arrival is over.
        game.StepUntil(() => enemy.m_State == UnitState.Walk);
        (enemy.X, enemy.m_Elite) = (wall.X + 6, false);
        enemy.StunSet(60, null);
        enemy.m_Buff.BuffSet(BuffIdx.AtkDown, -3, 60);
        enemy.m_Buff.BuffSet(BuffIdx.Vulnerable, 2, 60);
        enemy.m_Buff.BuffSet(BuffIdx.Fire, 4, 60);
        enemy.OutLineSet(true);
        // A blow and a smaller healing, a net loss of 1, bring up both kinds of number.
        fighter.SetHP(-6);
        fighter.SetHP(5);
        foreach (var damage in (int[])[4, 4, 4])
        {
            enemy.SetHP(-damage);
            game.StepSeconds(0.1f);
        }
        // Centres the view between the soldiers, at most 3.2 from the wall, and the enemy at 6.
        GameMgr._ScreenScroll.CameraMoveBy(new(wall.X + 3, game.Scene.Camera.Y), 0.1f);
        GameMgr._ScreenScroll.CameraZoom(3.5f, 0.1f);
        game.StepSeconds(0.2f);
    }
}
