/*
 * Builds the slot's picture, gauge ring, time plate and note, and keeps them in step with what the
 * slot holds. Dress sets everything for new contents, with a full ring and no time; ShowTime then
 * redraws the ring, its marker and the number from the time passed. The pointer opens and closes
 * the note, which takes its text from Title and Description.
 */
namespace Vellmoor.Game;

// How a slot looks: a picture in a ring that empties, and a note for the pointer.
sealed partial class BonusSlot
{
    const float GaugeRadius = 35.5f, SoulFlashSeconds = 1.3f, LastRightOpening = 900;
    static readonly Vector2 InfoBoxPlace = new(177, -24);

    readonly RoundPicture Img_illuste;
    readonly Image Img_PopIcon;
    readonly Label Txt_PopNum;
    readonly Node Tf_GaugeParticle;
    readonly Emitter Pcs_GaugeLineParticle, Pcs_RingParticle, Obj_SoulEffect;
    Routine _corSoulEffect;

    public BonusSlot()
    {
        Pcs_RingParticle = Add(new Emitter("slot-ring"));
        Img_illuste = Add(new RoundPicture { Size = new(64) });
        var frame = Add(new Image("slot/frame"));
        Img_Gauge = Add(new Image("slot/gauge") { FillMode = FillMode.Anticlockwise });
        // An empty pivot at the ring's centre: the spark and the marker sit one radius above it,
        // so turning this node carries both round the ring.
        Tf_GaugeParticle = Add(new Node());
        Pcs_GaugeLineParticle = Tf_GaugeParticle.Add(new Emitter("slot-spark") { At = new(0, GaugeRadius) });
        Tf_GaugeParticle.Add(new Image("slot/marker") { At = new(0, GaugeRadius) });
        var plate = Add(new Image("slot/plate") { At = new(0, -37) });
        Txt_Time = plate.Add(new Caption(TextStyle.Number with { Size = 18 }) { Size = new(36, 24), Wrap = false });
        // The time's plate belongs to the slot: the pointer on it is on the slot, off the field, and the note shows.
        frame.Add(new Widget { Size = plate.Size, At = plate.At, BlocksPointer = true });
        Img_PopIcon = Add(new Image("icon/population") { Size = new(28), At = new(-33, 30) });
        Txt_PopNum = Img_PopIcon.Add(new Caption(TextStyle.Number with { Size = 16 }) { At = new(-7, -12) });
        Obj_SoulEffect = Add(new Emitter("soul") { UniformScale = 0.7f, LocalY = -20 });
        Obj_Descript = Add(new Tooltip(330) { UniformScale = 0.78f, Pivot = new(0.5f, 0.7f) });
        frame.Pointer.Enter += MouseEnter;
        frame.Pointer.Exit += MouseExit;
    }

    public Image Img_Gauge { get; }
    public Label Txt_Time { get; }
    public Tooltip Obj_Descript { get; }
    public string Title { get; private set; } = "";

    public string Description
    {
        get;
        set
        {
            // Turns a written backslash and n into a real line break. An open note is shown again
            // below, since it would otherwise keep the old text.
            field = value.Replace("\\n", "\n");
            if (Obj_Descript.Active)
                Obj_Descript.Show(field, Title);
        }
    } = "";

    /// <summary>Flashes to show that souls have fed the slot.</summary>
    public void SoulUpActive()
    {
        // A second feeding during the flash neither restarts nor lengthens it.
        if (_corSoulEffect.IsRunning)
            return;
        Obj_SoulEffect.Active = true;
        _corSoulEffect = After(Wait.Seconds(SoulFlashSeconds), () => Obj_SoulEffect.Active = false);
    }

    static Color ColorOf(CardType type) => type switch
    {
        CardType.Product => Collector.m_Col_Green,
        CardType.Build => Collector.m_Col_Build,
        CardType.Army => Collector.m_Col_Army,
        _ => Collector.m_Col_SlotBlue,
    };

    void MouseEnter()
    {
        // The note is a child of the slot, so the slot has to come forward for the note to lie
        // over its neighbours.
        BringToFront();
        // Up to 900 the note opens to the right; beyond that its X is mirrored, so a slot at 950
        // gets -177.
        Obj_Descript.At = LocalX <= LastRightOpening ? InfoBoxPlace : InfoBoxPlace with { X = -InfoBoxPlace.X };
        Obj_Descript.Show(Description, Title);
    }

    void MouseExit() => Obj_Descript.Active = false;

    void Dress(string title, string description, Sprite picture, int population, Color color)
    {
        // The note closes before the texts change, so the setter of Description does not show it
        // again halfway through.
        Obj_Descript.Active = Obj_SoulEffect.Active = false;
        (Title, Description, Img_illuste.Sprite) = (title, description, picture);
        (Img_PopIcon.Active, Txt_PopNum.Text) = (population > 0, Defines.NumberText(population));
        (Img_Gauge.Fill, Txt_Time.Text) = (1, "");
        Img_Gauge.Color = Pcs_GaugeLineParticle.Color = Pcs_RingParticle.Color = color;
    }

    void ShowTime()
    {
        // With 15 of 60 passed the share is 0.25: the marker stands at -90 degrees and the ring is
        // 0.75 full.
        var passed = var_time / sum_time;
        (Tf_GaugeParticle.LocalAngle, Img_Gauge.Fill) = (-360 * passed, 1 - passed);
        // The cast drops the fraction, so 3.9 shows as 3, and an overrun time stays at 0 instead
        // of going negative.
        Txt_Time.Text = Defines.NumberText(Math.Max(0, (int)Remaining));
    }
}
