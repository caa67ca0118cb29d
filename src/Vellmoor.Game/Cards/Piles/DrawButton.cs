/*
 * Builds the redraw button from layered images and captions and switches it between a waiting and
 * a ready look. It decides nothing about drawing: a click runs the action given to the
 * constructor, and callers report changes through the Show methods. ShowCooldown and ShowReady
 * share one private switch, so the parts of a look change together. The shade's fill and the
 * countdown text are exposed, so that the code that runs the cooldown can keep them up to date.
 */
namespace Vellmoor.Game;

/// <summary>
/// The redraw button over the discard pile: its cooldown, its price and the extra draws that are saved up.
/// </summary>
sealed class DrawButton : Group
{
    const string Spr_Drawable = "piles/redraw-ready", Spr_DrawDisable = "piles/redraw-waiting";
    /// <summary>
    /// Greys the price while a redraw is free; during the cooldown, when the price counts, it is
    /// white.
    /// </summary>
    static readonly Color NotDue = new(0.62f, 0.62f, 0.62f);

    readonly Button Img_DeckIcon;
    readonly Emitter Part_Effect, Obj_loopEffect;
    readonly Image Obj_Warning, Obj_PlusNumInfo, freeSign;
    readonly Label Tm_PlusNum;
    readonly Group price;
    readonly Widget freeSignArea;

    public DrawButton(Action pressed)
    {
        At = new(875, -288);
        Img_DeckIcon = Add(new Button(Spr_Drawable) { Name = "Redraw", Clicked = pressed });
        Img_FadeBack = Add(new Image("piles/redraw-shade") { FillMode = FillMode.Anticlockwise, Fill = 0 });
        Txt_DrawTime = Add(new Caption(TextStyle.Number with { Size = 44 }) { Size = new(90, 60), Wrap = false, Active = false });
        Obj_loopEffect = Add(new Emitter("sparkle"));
        // Starts switched off, unlike the looping sparkle above, so the stars first show with
        // ShowReady and not when the button is built.
        Part_Effect = Add(new Emitter("stars") { Active = false });
        Obj_Warning = Add(new Image("icon/hourglass") { Size = new(44), At = new(-50, 46), LocalAngle = 14, Active = false });

        price = Add(new Group { At = new(0, -72), Color = NotDue });
        price.Add(new Image(Panel.SpriteOf(PanelStyle.Plate)) { Size = new(128, 50) });
        price.Add(new Image("icon/gold") { Size = new(34), At = new(-38, 1) });
        Txt_Redraw =
            price.Add(new Caption(TextStyle.Number with { Size = 28 }) { Size = new(72, 40), At = new(17, 1), Wrap = false });
        freeSign = Add(new Image("piles/free") { At = new(-22, 58), LocalAngle = 14 });
        freeSign.Add(new Caption(TextStyle.Button with { Size = 22 }, "piles.redraw.free") { Size = new(104, 30), Wrap = false });
        // The price and the sign belong to the button: the pointer on them is on it, off the field, and a press redraws.
        Img_DeckIcon.Add(new Widget { Size = new(128, 50), At = price.At, BlocksPointer = true });
        // Kept in a field, unlike the price's area, because it must go off with the sign: left on,
        // it would catch the pointer where nothing is drawn.
        freeSignArea = Img_DeckIcon.Add(new Widget { Size = freeSign.Size, At = freeSign.At, LocalAngle = 14, BlocksPointer = true });

        Obj_PlusNumInfo = Add(new Image("piles/extra") { At = new(48, 48), Active = false });
        Tm_PlusNum =
            Obj_PlusNumInfo.Add(new Caption(TextStyle.Number with { Size = 22 }) { Size = new(40, 30), Wrap = false });

        Obj_InfoBox = Add(new Tooltip(400) { OnTop = true, Pivot = new(1, 0), At = new(-80, -60) });
        Img_DeckIcon.Pointer.Enter += Explain;
        Img_DeckIcon.Pointer.Exit += () => Obj_InfoBox.Active = false;
    }

    /// <summary>The share of the cooldown that is left; 0 when a redraw is free.</summary>
    public Image Img_FadeBack { get; }

    public Label Txt_Redraw { get; }
    public Label Txt_DrawTime { get; }
    public Tooltip Obj_InfoBox { get; }

    public void ShowCooldown()
    {
        Show(ready: false);
        (Img_FadeBack.Fill, Obj_InfoBox.Active) = (1, false);
    }

    /// <summary>
    /// Leaves the shade's fill as it is, so the shade is gone only once the caller has brought it
    /// down to 0.
    /// </summary>
    public void ShowReady() => Show(ready: true);

    /// <summary>Shows a new price, in the open tooltip too, which names it.</summary>
    public void ShowPrice(string text)
    {
        // The label changes first, because Explain reads the price back from it.
        Txt_Redraw.Text = text;
        if (Obj_InfoBox.Active)
            Explain();
    }

    /// <summary>
    /// The sign is always written: 3 shows as "+3" and -2 as "-2", while 0 hides the badge.
    /// </summary>
    public void ShowExtraDraws(int count) => (Obj_PlusNumInfo.Active, Tm_PlusNum.Text) = (count != 0, $"{count:+0;-0}");

    void Show(bool ready)
    {
        Img_DeckIcon.Sprite = Art.Get(ready ? Spr_Drawable : Spr_DrawDisable);
        Part_Effect.Active = Obj_loopEffect.Active = freeSign.Active = freeSignArea.Active = ready;
        price.Color = ready ? NotDue : Color.White;
        Obj_Warning.Active = Txt_DrawTime.Active = !ready;
    }

    void Explain() => Obj_InfoBox.Show(Texts.Get("piles.redraw.text", Txt_Redraw.Text), Texts.Get("piles.redraw.title"));
}
