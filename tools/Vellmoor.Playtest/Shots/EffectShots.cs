/*
 * Plays groups of battle effects, each on a target of its own, and stops the clock at a chosen
 * age. A group is an array of actions that take a unit; Stage begins a run, spreads one StrawFoe
 * per action over the visible field, fires them all in the same instant and then steps the game.
 * Most actions draw their effect from the pool through Take and aim it with Hand and Aim. The
 * actions rely on the managers of a begun run, so they must only be called from Stage.
 */
namespace Vellmoor.Playtest;

/// <summary>The battle effects side by side on the field, each group at an early, a middle and a late moment.</summary>
sealed class EffectShots : IShots
{
    /// <summary>
    /// Middle is the x the camera is sent to, and Width the stretch of field that a group shares,
    /// in world units.
    /// </summary>
    const float Middle = 8, Width = 18;

    /// <summary>
    /// Seconds are counted from the instant the whole group is fired, not from the start of the
    /// run.
    /// </summary>
    static readonly (string Name, float Seconds)[] Moments = [("early", 0.15f), ("middle", 0.6f), ("late", 1.7f)];

    /// <summary>
    /// Seven groups at three moments make 21 shots. Each one begins its own run and fires its group
    /// afresh, so "blasts-late" does not continue "blasts-early" and any shot can be taken alone.
    /// </summary>
    public IEnumerable<Shot> Shots => Moments.SelectMany(moment => new Shot[]
    {
        new($"statuses-{moment.Name}", game => Stage(game, Statuses, moment.Seconds)),
        new($"blasts-{moment.Name}", game => Stage(game, Blasts, moment.Seconds)),
        new($"missiles-{moment.Name}", game => Stage(game, Missiles, moment.Seconds, areHittable: false)),
        new($"hazards-{moment.Name}", game => Stage(game, Hazards, moment.Seconds)),
        new($"fliers-{moment.Name}", game => Stage(game, Fliers, moment.Seconds, areHittable: false)),
        new($"spells-{moment.Name}", game => Stage(game, Spells, moment.Seconds)),
        new($"barrages-{moment.Name}", game => Stage(game, Barrages, moment.Seconds)),
    });

    /// <summary>
    /// Looked up at each use and not kept in a field, since every shot begins another run.
    /// </summary>
    static BEffectMgr Effects => GameMgr._BEffectMgr;

    /// <summary>
    /// Built anew at each read, but nothing in it happens until Stage calls an action with its
    /// unit. The order of the entries is their order from left to right, and adding one narrows the
    /// slot of every other.
    /// </summary>
    static Action<GameUnit>[] Statuses =>
    [
        unit => unit.m_HealEffect.EffectActive(),
        unit => unit.m_HealEffect.PowerEffectActive(),
        unit => unit.m_HealEffect.LifeEffectActive(),
        unit => unit.m_HealEffect.SoulChainEffectActive(3),
        unit => unit.m_HealEffect.InvincibilityEffect(3),
        unit => unit.m_HealEffect.ShielEffectActive(true),
        unit => unit.m_HealEffect.ShieldUpEffect(),
        unit => unit.TeamStun(3),
        unit => unit.TeamStun(StunCode.Sleep),
        unit => Take<CurseEffect>().CurseEffectSet(unit),
        unit => Take<ConfusingEffect>().ConfusingSet(unit, 3),
        unit => Take<OverloadEffect>().EffectSetC(unit.m_HealEffect, 3),
        unit => Take<CleanPlantEffect>().CP_EffectSet(unit),
        unit => Take<TimerOutEffect>().TimerOutEffectSet(unit),
        unit => Take<SacrificeEffect>().SacrificeEffectSet(unit.Position),
        unit => Take<SummonEffect>().SummonEffectSet(unit),
        unit => Take<PurpleGhostEffect>().PurpleGhostEffectSet(unit, 3),
        unit => Take<UnitChangeEffect>().SetEffect(unit.X),
    ];

    static Action<GameUnit>[] Blasts =>
    [
        unit => Effects.ActiveGoldBonus_Enemy(unit.Position + Vector3.UnitY, 12),
        unit => Effects.ActiveGoldBonus(unit.Position + Vector3.UnitY, -150),
        unit => Effects.ActivePopBonus(unit.Position + Vector3.UnitY, 2),
        unit => Effects.AcitveDeathEffect(unit.Position),
        unit => Effects.SwordAtkEffect(unit.Position),
        unit => Effects.ActiveBoomEffect(unit.Position),
        unit => Effects.ActiveBallEffect(unit.Position),
        unit => Take<PoisonBoomEffect>().EffectSet(unit.X),
        unit => Effects.ActiveLionEffect(unit.Position),
        unit => Take<ExplosionElec>().EffectSet(unit.X),
    ];

    /// <summary>
    /// These fly past their neighbours: eleven entries stand 18 / 11 = 1.6 apart, while Aim reaches
    /// 4 ahead, beyond the next two foes. That is why the group is staged with the foes' boxes off.
    /// The lizard's arrow and the grenade go the other way, with a negative distance to match.
    /// </summary>
    static Action<GameUnit>[] Missiles =>
    [
        unit => Take<BowArrow>(arrow => arrow.SpearSet(unit)).ThrowSpear(false, Hand(unit), Aim(unit)),
        unit => Take<RedArrow>(arrow => arrow.SpearSet(unit)).ThrowSpear(false, Hand(unit), Aim(unit)),
        unit => Take<WatchSpear>(spear => spear.SpearSet(unit)).ThrowSpear(false, Hand(unit), Aim(unit)),
        unit => Take<Pill2>().SpearSet(unit, Hand(unit), Aim(unit)),
        unit => Take<CannonBall>().TeamBallFire(Hand(unit), Aim(unit), 1),
        unit => Take<LaserBullet>().LaserBulletSet(unit, true),
        unit => Take<MothBullet>().MothBulletSet(unit, true),
        unit => Take<BansheeBullet>().BansheeBulletSet(unit, true),
        unit => Take<LizardArrow>(arrow => arrow.SpearSet(unit)).ThrowSpear(true, 0, unit.Position, Aim(unit, -4)),
        unit => Take<Grenade>(grenade => grenade.SpearSet(unit)).ThrowSpear(true, Hand(unit), Aim(unit, -4)),
        unit => Take<WaterBall>().Fire(unit.Position, false, unit),
    ];

    /// <summary>
    /// The second trap is set one unit to the left of its foe. With ten entries 1.8 apart, that
    /// puts it 0.8 from the first trap, so the two are seen as a pair. SpiderFire is not pooled but
    /// added as a child of the unit, so its LocalY is measured from the unit.
    /// </summary>
    static Action<GameUnit>[] Hazards =>
    [
        unit => Ignition.Kindle(1, unit.Position),
        unit => Take<Ignition>().FireWallActive(1, unit.Position, 3),
        unit => Take<Trap>().TrapSet(unit.Position, true, 1),
        unit => Take<Trap>().TrapSet(unit.Position - Vector3.UnitX, true, 1),
        unit => Take<DruidVine>().VineSet(unit, 1, 10),
        unit => Take<Coffin>().DoorActive(unit.X - 0.8f, unit, 0),
        unit => Take<BeeMgr>().BeeActive(unit.Position, 3, 0),
        unit => Take<BugTron>().BugTronSet(true, unit.X, unit),
        unit => Take<DropStone>().DropStoneActive(unit.Position, 1),
        unit => unit.Add(new SpiderFire(unit) { LocalY = 0.7f }).FireActive(true, true),
    ];

    /// <summary>
    /// Some of these need a partner before they can start: the sparrow is first put into a
    /// birdhouse erected for it, and the egg and the spore are each handed a new StrawMother. The
    /// boxes are off here too, as several of them travel across other slots.
    /// </summary>
    static Action<GameUnit>[] Fliers =>
    [
        unit => Take<Sparrow>(bird => bird.SparrowGetIn(RunDriver.Erect(CardNo.Birdhouse))).SparrowFire(),
        unit => Take<BeeMgr>().BeeActive(unit.Position, 3, 0),
        unit => Take<Trap>().TrapSet(unit.Position + Vector3.UnitX, true, 1),
        unit => Take<SpiderEgg>().EggActive(unit.Position, true, new StrawMother()),
        unit => Take<Spore>().SporeActive(new StrawMother(), Hand(unit), true),
        unit => unit.Add(new WeaselPike()).PikeSetting(true, Aim(unit, -2).XY),
        unit => Take<StoneBullet>().StoneBulletSet(unit, true),
        unit => Take<Balt>(bolt => bolt.SpearSet(unit)).ThrowSpear(false, Hand(unit)),
        unit => Take<ElectricEffect>().ElectricActive(1, Aim(unit, -2), 3),
    ];

    /// <summary>The spells of the administration cards that strike the ground.</summary>
    static Action<GameUnit>[] Spells =>
    [
        unit => Take<GoldArrow>().ThrowGoldSpear(false, unit.Position + new Vector3(-5, 3.5f, 0), unit.Position, 1),
        unit => Take<TrickAttack>().TrickAttackSet(unit.Position, 1),
        unit => Take<FetterBox>().FetterOn(unit.Position, 3),
        unit => Take<GoldNiddle>().GoldNiddleSet(unit.Position, 3, 1),
        unit => Take<ExecutionEffect>().ExecutionSet(unit.Position, 1),
        unit => Take<BlueThunder>().BlueThunderSet(unit.Position),
        unit => Take<RiseOil>().RiseOilSet(unit.Position, 10),
        unit => Take<Bomb>().BombActive(new CardInfo { Effect_ValueB = 3 }, unit.Position with { Y = -1.3f }, 1),
        unit => Take<PillEffect>().ActivePillEffect(1, unit.Position, 5),
        unit => Take<BioAttackField>().BioAttackFieldSet(unit.X, Defines.GroundLine, -1, 1, 3),
        unit => Take<BigBioAttack>().BigBioAttackSet(unit.X, Defines.GroundLine, -1, 1),
        unit => Take<FrogPotion>().FrogPotionSet(unit.X, 0, 0),
        unit => Take<Pike>().PikeSet(unit.X, 0, 0, 0),
        unit => Take<DarkMagic>().DarkMagicSet(unit.X, 0, 0, 1),
        unit => Take<CursedGround>().CursedGroundSet(unit.X, Defines.GroundLine, -1, 3, 1),
        unit => Take<CapitalSentence>().DarkMagicSet(unit.X, 0, 0, 100),
        unit => Take<WailArea>().WailAreaSet(unit.X, -1.3f, -1, 3, 1),
        unit => Take<VoodooEffect>().VoodooSet(unit),
        unit => Take<Egg>(egg => egg.Position = new(unit.X - 0.4f, Defines.GroundLine, 0)).EggInit(upgrade: true, pop: 0),
        unit => Take<SoulArea>().SoulAreaSet(unit.X, Defines.GroundLine, -1, 3, 50),
        unit => Take<SoulCallEffect>().SoulCallSet(unit.X, 0, 0),
        unit => Take<SoulAttack2>().SoulAttackSet(unit.X, -1.2f, -1, 0, 1),
        unit => Take<MentalBreakEffect>().MentalBreakSet(unit),
        unit => Take<SoulAttackEffect>().SoulAttack(unit.X, Defines.GroundLine + 0.5f, 0, 4, 0),
    ];

    /// <summary>The spells of the administration cards that come down from the sky.</summary>
    static Action<GameUnit>[] Barrages =>
    [
        unit => Take<DemolishLaser>().LaserSet(unit.X, 1),
        unit => Take<ChainLightning>().ActiveChainLightning(unit, 1, single: false, ChainLightning.ChargeStrike, 0),
        unit => Take<ThunderStorm>().ThunderSet(unit.X, 3, 3, 1),
        unit =>
        {
            // Two effects share this slot and start together at the same position: one is run by
            // the manager, the other is taken from the pool.
            GameMgr._AdminMgr.Run(GameMgr._AdminMgr.AdminEffect594C(6, unit.Position, 1));
            Take<MetalScrapFireEffect>().Effect(unit.Position, 1);
        },
        unit => Take<SniperEffect>().SniperEffectSet(unit, 3, 1),
        unit => Take<CannonFireEffect>().CannonFireEffectSet(unit.Position),
        unit => Take<CannonArea>(area => area.CannonAreaSet(unit.Position, 3, 1, 4)).CannonCall(),
        unit => Take<TrebucetStone>().StoneSet(unit.X, 1),
        unit => Take<CivilDefense>().AttackRangeSet(unit.X - 1.5f, 0, 1, 3, RunDriver.AddWall()),
        unit => Take<Pollen>().PollenSet(unit.X, 0, 0),
        unit => Take<Vine>().ActiveVine(3, 30, new(unit.X, -1.29f)),
        unit => Take<Tornado>().TorandoSet(unit.X + 3, 0, 0),
        unit => Take<DimensionDoor>().DimensionSet(unit.X + 3, 0, 0, 0),
    ];

    /// <summary>
    /// Fetches the pool's next T and runs the preparation, if there is one, before handing it back.
    /// This keeps an entry to a single expression while holding to the order it needs, such as
    /// SpearSet before ThrowSpear.
    /// </summary>
    static T Take<T>(Action<T>? prepare = null) where T : Node, new()
    {
        var taken = PoolMgr.Pool<T>().GetNextObj();
        prepare?.Invoke(taken);
        return taken;
    }

    /// <summary>
    /// A launching point 1.7 above the unit's position.
    /// </summary>
    static Vector3 Hand(GameUnit unit) => unit.Position + new Vector3(0, 1.7f, 0);

    /// <summary>
    /// A point level with the unit's position, to its right by default and to its left when the
    /// distance is negative.
    /// </summary>
    static Vector3 Aim(GameUnit unit, float ahead = 4) => unit.Position + new Vector3(ahead, 0, 0);

    /// <summary>
    /// The waits before the loop let the run start and the camera arrive; there is none inside it,
    /// so all effects have the same age when the picture is taken.
    /// </summary>
    static void Stage(Driver game, Action<GameUnit>[] effects, float seconds, bool areHittable = true)
    {
        new RunChoices().Begin(game.App);
        game.StepSeconds(4);
        GameMgr._ScreenScroll.CameraMoveBy(new(Middle, game.Scene.Camera.Y), 0.1f);
        game.StepSeconds(0.5f);
        // Measured from where the camera really is and not from Middle, so the foes stay in view
        // even if the scroll ended elsewhere.
        var left = game.Scene.Camera.X - Width / 2;
        foreach (var (place, effect) in effects.Index())
        {
            // The half puts each foe in the middle of its slot: with the camera at 8 and ten
            // effects, left is -1, the first stands at -0.1 and the last at 16.1.
            var unit = StrawFoe.Place(left + Width * (place + 0.5f) / effects.Length);
            // Must come before the effect, which may look for something to hit as soon as it
            // starts.
            unit.m_Box2d.Enabled = areHittable;
            effect(unit);
        }
        game.StepSeconds(seconds);
    }
}

file static class Stunning
{
    /// <summary>
    /// TeamStunTopScript takes its time by reference, which a literal cannot satisfy. The parameter
    /// serves as the variable, and whatever is written back to it is dropped.
    /// </summary>
    public static void TeamStun(this GameUnit unit, float seconds) => unit.TeamStunTopScript(ref seconds, null);
}
