namespace Vellmoor.Engine;

/// <summary>A button that shows and hides its mark.</summary>
public class Toggle : Button
{
    public Toggle(Sprite? box = null, Sprite? mark = null) : base(box) => Mark = Add(new Image(mark) { Active = false });

    public Image Mark { get; }

    /// <summary>Setting it does not raise <see cref="Changed"/>.</summary>
    public bool IsOn { get => Mark.Active; set => Mark.Active = value; }

    /// <summary>The player flipped it.</summary>
    public Action<bool>? Changed { get; set; }

    protected override void OnClick()
    {
        IsOn = !IsOn;
        Changed?.Invoke(IsOn);
        base.OnClick();
    }
}
