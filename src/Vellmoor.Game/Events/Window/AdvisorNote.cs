namespace Vellmoor.Game;

/// <summary>Introduces an advisor who is on offer: portrait, name and what the advisor does.</summary>
sealed class AdvisorNote : Panel
{
    readonly Image Img_Icon;
    readonly Label Txt_Descript;

    public AdvisorNote() : base(new(340, 500), PanelStyle.Tooltip)
    {
        Img_Icon = Add(new Image { Size = new(220), LocalY = 116 });
        Txt_Name = Add(new Caption(TextStyle.Heading) { Size = new(300, 50), LocalY = -26 });
        Txt_Descript = Add(new Caption(TextStyle.Body) { Size = new(296, 176), LocalY = -144, Align = TextAlign.Top });
    }

    public int m_index { get; private set; }
    public Label Txt_Name { get; }

    // PENDING: take these three from the advisor table.
    public static Sprite PortraitOf(int index) => Art.Find($"Adviser_{index}") ?? Func.LoadSprite(Func.FallbackSprite);
    public static string NameOf(int index) => $"{(Advisor)index}";
    public static string DescriptionOf(int index) => "";

    public void EventIconSet(int index) =>
        (m_index, Img_Icon.Sprite, Txt_Name.Text, Txt_Descript.Text) =
        (index, PortraitOf(index), NameOf(index), DescriptionOf(index));
}
