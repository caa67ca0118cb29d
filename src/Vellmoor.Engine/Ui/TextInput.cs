using System.Globalization;

namespace Vellmoor.Engine;

/// <summary>One line that the player types at the end of. A press gives it the keyboard; a press elsewhere takes it away.</summary>
public class TextInput : Image, IKeyboardFocus, IUpdate
{
    const float Margin = 18, BlinkSeconds = 1;
    const string Caret = "|";

    public TextInput(Vector2 size, Sprite? sprite = null) : base(sprite)
    {
        Size = size;
        Label = Add(Line());
        Placeholder = Add(Line());
        Pointer.Down += Focus;

        Label Line() => new() { Size = size - new Vector2(Margin * 2, 0), Align = TextAlign.Left, Wrap = false, BestFit = true };
    }

    public Label Label { get; }

    /// <summary>Shown while the line is empty and has no focus.</summary>
    public Label Placeholder { get; }

    /// <summary>Setting it does not raise <see cref="Changed"/>.</summary>
    public string Text { get; set; } = "";

    /// <summary>In characters as a reader counts them.</summary>
    public int MaxLength { get; set; } = 32;

    public Action<string>? Changed { get; set; }

    /// <summary>The player pressed Enter.</summary>
    public Action<string>? Submitted { get; set; }

    public bool HasFocus => Scene.Focus == this;

    public void Focus() => Scene.Focus = this;

    public void Update()
    {
        Label.Tags = false;
        Label.Text = HasFocus && Time.RealNow % BlinkSeconds < BlinkSeconds / 2 ? Text + Caret : Text;
        Placeholder.Active = Text == "" && !HasFocus;
    }

    void IKeyboardFocus.OnText(string text) => Edit(Text + string.Concat(text.Where(c => !char.IsControl(c))), MaxLength);

    void IKeyboardFocus.OnKey(Key key)
    {
        if (key == Key.Backspace)
            Edit(Text, new StringInfo(Text).LengthInTextElements - 1);
        if (key is Key.Enter or Key.Escape)
            Scene.Focus = null;
        if (key == Key.Enter)
            Submitted?.Invoke(Text);
    }

    protected override void OnDisable()
    {
        if (HasFocus)
            Scene.Focus = null;
    }

    void Edit(string text, int longest)
    {
        var letters = new StringInfo(text);
        if (letters.LengthInTextElements > longest)
            text = longest > 0 ? letters.SubstringByTextElements(0, longest) : "";
        if (text == Text)
            return;
        Text = text;
        Changed?.Invoke(text);
    }
}
