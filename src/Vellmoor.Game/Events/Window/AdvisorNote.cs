/*
 * Lays out a picture, a heading and a text once, in the constructor; EventIconSet then refills
 * those three from one table row, so the same note can serve one advisor after another.
 */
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

    public void EventIconSet(int index)
    {
        // The index is stored before the row is looked up, so a lookup that throws leaves m_index
        // changed beside the old picture and texts.
        var row = AdvisorTable.Current[m_index = index];
        (Img_Icon.Sprite, Txt_Name.Text, Txt_Descript.Text) = (row.Picture, row.Name, row.Description);
    }
}
