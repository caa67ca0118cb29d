namespace Vellmoor.Game;

/// <summary>The face of the leader's ability over the draw pile: its icon, dial, level, lock and glows.</summary>
sealed class AbilityButton : Group
{
    const float PopupSeconds = 1, FlashSeconds = 2;

    readonly Group face, levelPlate;
    readonly Widget levelArea;
    readonly Image Obj_Lock;
    readonly Emitter Obj_ActiveEffect;
    Routine popup;

    public AbilityButton(Action pressed)
    {
        At = new(-870, -270);
        Obj_FadeHighlight = Add(new Image("ability/halo") { Active = false });
        face = Add(new Group());
        Img_Frame = face.Add(new Button("ability/frame") { Name = "Ability", Clicked = pressed });
        Img_Icon = face.Add(new Image { Size = new(88) });
        Img_FadeBox = Add(new Image("ability/shade") { FillMode = FillMode.Anticlockwise, Fill = 0 });
        Txt_Time = Add(new Caption(TextStyle.Number with { Size = 42 }) { Size = new(86, 58), Wrap = false, Active = false });
        Glow = Add(new Emitter("sparkle"));
        Obj_ActiveEffect = Add(new Emitter("stars") { Active = false });
        Obj_Lock = Add(new Image("icon/lock") { Size = new(60), Active = false });

        levelPlate = Add(new Group { At = new(0, -64) });
        levelPlate.Add(new Image(Panel.SpriteOf(PanelStyle.Plate)) { Size = new(108, 44) });
        Txt_Level = levelPlate.Add(new Caption(TextStyle.Number with { Size = 24 }) { Size = new(88, 34), Wrap = false });
        // The level belongs to the button: the pointer on it is on the ability, off the field, and a press uses it.
        levelArea = Img_Frame.Add(new Widget { Size = new(108, 44), At = levelPlate.At, BlocksPointer = true });
        Txt_LevelUpEffectValue =
            Add(new Caption(TextStyle.Number with { Color = UiColor.Green }) { At = new(0, 88), Active = false });
        Obj_InfoBox = Add(new Tooltip(420) { OnTop = true, Pivot = new(0, 0), At = new(80, -60) });
    }

    public Button Img_Frame { get; }

    /// <summary>The ability's picture, which the leader's page gives in its first step.</summary>
    public Image Img_Icon { get; }

    /// <summary>The share of the cooldown that is left; 0 when the ability is ready.</summary>
    public Image Img_FadeBox { get; }

    /// <summary>Shown exactly while a cooldown runs.</summary>
    public Label Txt_Time { get; }

    public Label Txt_Level { get; }

    public Label Txt_LevelUpEffectValue { get; }

    public Image Obj_FadeHighlight { get; }

    /// <summary>Sparkles in the leader's colour while the ability is ready.</summary>
    public Emitter Glow { get; }

    public Tooltip Obj_InfoBox { get; }

    public void Dress(LeaderAbility ability)
    {
        Img_Icon.Sprite = Func.LoadSprite(ability.Icon);
        (Glow.Color, Glow.Active) = (ability.Glow, true);
    }

    public void ShowLock(bool locked)
    {
        (Obj_Lock.Active, levelPlate.Active, levelArea.Active, Glow.Active) = (locked, !locked, !locked, !locked);
        face.Look = locked ? Collector.Mat_GrayScale : Look.Plain;
    }

    public void ShowLevelUp(int levels)
    {
        (Txt_LevelUpEffectValue.Text, Txt_LevelUpEffectValue.Active) = (Texts.Get("ability.levelUp", levels), true);
        popup.Stop();
        popup = After(Wait.Seconds(PopupSeconds), () => Txt_LevelUpEffectValue.Active = false);
    }

    public void Flash()
    {
        if (Obj_ActiveEffect.Active)
            return;
        Obj_ActiveEffect.Active = true;
        After(Wait.Seconds(FlashSeconds), () => Obj_ActiveEffect.Active = false);
    }
}
