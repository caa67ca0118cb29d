/*
 * RouletteStart takes the screen and sets the wheel turning, StopBtn halts it, and PayOut closes
 * the window and pays after a short pause. The prize is read from the angle at which the wheel
 * comes to rest, so the pictures in the constructor and the arithmetic in PayOut must follow the
 * same layout. The stop button's Interactable flag doubles as the record that the wheel has been
 * stopped.
 */
namespace Vellmoor.Game;

/// <summary>The wheel of fortune. It takes the screen over from the random event's window, and runs on real time.</summary>
sealed class RouletteUI : ScreenCanvas
{
    const int GoldPrize = 300, PopulationPrize = 5, FullTurns = 60;
    const float SpinSeconds = 30, PayAfter = 2.5f, Sector = 45, PrizeRadius = 232;

    /// <summary>Every other sector, by the wheel's angle from 0; those between are blank.</summary>
    static readonly (string Picture, Action Pay)[] Prizes =
    [
        ("reward/gold", PayGold), ("reward/upgrade", OfferUpgrade),
        ("event/advisor", SendAdvisor), ("event/population", AddPeople),
    ];

    readonly Group Obj_Main;
    Routine _corhandle;

    public RouletteUI() : base(SortLayer.Windows)
    {
        Obj_Main = Add(new Group { Active = false });
        Obj_Main.Add(new Dimmer(0.45f));
        Tf_Roulette = Obj_Main.Add(new Image("event/wheel") { LocalY = 60 });
        foreach (var (place, prize) in Prizes.Index())
        {
            // Spokes are placed against the sign of the wheel's angle: prize 1 sits at -90, so a
            // wheel standing at 90 brings it under the pointer.
            var spoke = Tf_Roulette.Add(new Group { LocalAngle = -2 * Sector * place });
            spoke.Add(new Image(prize.Picture) { Size = new(140), LocalY = PrizeRadius });
        }
        Obj_Main.Add(new Image("event/wheel-pointer") { LocalY = 424 });
        Obj_StopBtn = Obj_Main.Add(new TextButton("wheel.stop", StopBtn, ButtonStyle.Gold) { LocalY = -380 });
    }

    public Node Tf_Roulette { get; }
    public TextButton Obj_StopBtn { get; }
    public bool IsShown => Obj_Main.Active;

    /// <summary>The wheel has been stopped.</summary>
    public bool m_BtnCheck => !Obj_StopBtn.Interactable;

    public void RouletteStart()
    {
        GameMgr._RandEvent.Obj_Main.Active = GameMgr._RandEvent.Img_Fade.Active = false;
        (Obj_Main.Active, Obj_StopBtn.Interactable, Tf_Roulette.LocalAngle) = (true, true, 0);
        _corhandle = Func.tweens.RotationBy_RT(SpinSeconds, -(Rand.Range(0, 360) + FullTurns * 360), Tf_Roulette);
        After(Wait.For(_corhandle), StopBtn);
    }

    public void StopBtn()
    {
        // A click and the end of the spin both lead here. Whichever comes second finds the button
        // disabled and returns, so a spin pays once.
        if (m_BtnCheck)
            return;
        Obj_StopBtn.Interactable = false;
        _corhandle.Stop();
        After(Wait.RealSeconds(PayAfter), PayOut);
    }

    static void PayGold() =>
        GameMgr._GoldUI.SetGoldValue(GoldPrize, GameMgr._GoldUI.Pos_CityHall, GoldType.Event);

    static void OfferUpgrade()
    {
        var (deck, chooser) = (GameMgr._CurDeck, GameMgr._DeckViewMgr);
        // The offer is held back until the deck is at rest, no chooser is in use and the pointer
        // is free.
        deck.When(() => deck.IsAtRest && !chooser.m_UseCheck && Modal.IsPointerFree, () => chooser.Ask(new(ChooserMode.Reinforce)));
    }

    static void SendAdvisor() => GameMgr._AdvisorUI.GetRandomAdvisor();

    static void AddPeople()
    {
        GameMgr._PopUI.MaxPopUpdate(PopulationPrize);
        GameMgr._BEffectMgr.ActivePopBonus(GameMgr._GoldUI.Pos_CityHall, PopulationPrize);
    }

    void PayOut()
    {
        Obj_Main.Active = false;
        GameMgr._RandEvent.RandFrameExit(false);
        // The remainder keeps the sign of the negative turn, hence the added 360: -21690 gives
        // -90, then 270.
        var angle = (Tf_Roulette.LocalAngle % 360 + 360) % 360;
        // Sectors are centred on multiples of 45. An angle of 270 gives Ceil(5.5) = 6, which is
        // prize 3; 350 gives 8, which wraps to 0; 30 gives 1, a blank.
        var sector = Func.Ceil(angle / Sector - 0.5f) % (Prizes.Length * 2);
        if (sector % 2 == 0)
            Prizes[sector / 2].Pay();
    }
}
