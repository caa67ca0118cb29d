/*
 * Builds a looping glow and a large portrait around one centre, with a box for name and
 * description below. Dress fills in the advisor, and WhiteFill passes straight to the portrait. To
 * reveal the text, call InfoTransparent first and InfoFadeIn later; Dress leaves the transparency
 * untouched.
 */
namespace Vellmoor.Game;

/// <summary>A newly unlocked advisor on the screen that follows a run: a portrait, a glow while it arrives, and its text.</summary>
sealed class UnlockAdvisorUI : Group
{
    const float PortraitSize = 220;

    readonly AdvisorPortrait portrait;

    public UnlockAdvisorUI()
    {
        Obj = this;
        m_Animator = Add(new Group { At = new(0, 110) });
        m_Animator.Add(new Emitter("unlock-advisor") { IsLocal = true, Loops = true });
        portrait = Add(new AdvisorPortrait(PortraitSize) { At = new(0, 110) });
        Img_Icon = portrait;
        Obj_InfoBox = Add(new Group { At = new(0, -160) });
        Img_Back = Obj_InfoBox.Add(new Panel(new(400, 270), PanelStyle.Tooltip));
        Txt_Name = Obj_InfoBox.Add(new Caption(TextStyle.Heading) { Size = new(360, 50), At = new(0, 95) });
        Img_Line = Obj_InfoBox.Add(new Divider(320) { At = new(0, 58) });
        Txt_Descript = Obj_InfoBox.Add(new Caption(TextStyle.Body) { Size = new(360, 160), At = new(0, -38) });
    }

    public AdvisorPortrait Img_Icon { get; }
    public Caption Txt_Name { get; }
    public Caption Txt_Descript { get; }
    public Divider Img_Line { get; }
    public Panel Img_Back { get; }
    public Group m_Animator { get; }
    public Group Obj { get; }
    public Group Obj_InfoBox { get; }

    /// <inheritdoc cref="AdvisorPortrait.WhiteFill"/>
    public float WhiteFill { get => portrait.WhiteFill; set => portrait.WhiteFill = value; }

    public void Dress(AdvisorRow row)
    {
        // The portrait applies its current WhiteFill again when its sprite changes, so Dress may
        // come before or after the whitening.
        portrait.Sprite = row.Picture;
        Txt_Name.Text = row.Name;
        Txt_Descript.Text = row.Description;
    }

    /// <summary>Makes the texts and their backing see-through, keeping their colours.</summary>
    public void InfoTransparent()
    {
        foreach (var part in InfoParts)
            part.Alpha = 0;
    }

    public void InfoFadeIn(float time)
    {
        // Starts all the fades together and returns at once; a caller that must wait for them has
        // to time that itself.
        foreach (var part in InfoParts)
            Func.tweens.FadeIn(time, 1, part);
    }

    /// <summary>
    /// Both reveal methods go through this list, so a part added to the box but not here would stay
    /// visible throughout.
    /// </summary>
    Visual[] InfoParts => [Txt_Name, Txt_Descript, Img_Line, Img_Back];
}
