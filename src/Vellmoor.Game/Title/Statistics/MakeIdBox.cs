namespace Vellmoor.Game;

/// <summary>The box in which the player writes the name that the records show. A sign-in to the game service replaces it.</summary>
sealed class MakeIdBox : TitleDialog
{
    const int MaxLength = 20;

    public MakeIdBox() : base(SortLayer.Windows + 30, "Obj_MakeId", "title.name.title", new(760, 380))
    {
        m_InputField = Page.Add(new TextField(520, "title.name.hint") { At = new(0, 30), MaxLength = MaxLength });
        m_InputField.Submitted = _ => OK_Btn();
        Page.Add(new TextButton("title.name.ok", OK_Btn, ButtonStyle.Green) { At = new(0, -110) });
    }

    public TextInput m_InputField { get; }

    /// <summary>Called when a name has been taken, so that what shows it can follow.</summary>
    public Action? Named { get; set; }

    public void Show()
    {
        m_InputField.Text = SaveData.Profile.GameID ?? "";
        Open();
        m_InputField.Focus();
    }

    /// <summary>A name that is not empty becomes the player's; an empty one changes nothing and the box stays.</summary>
    public void OK_Btn()
    {
        var name = m_InputField.Text.Trim();
        if (name == "")
            return;
        SaveData.Profile.GameID = name;
        Close();
        SaveData.Instance.Save();
        Named?.Invoke();
    }
}
