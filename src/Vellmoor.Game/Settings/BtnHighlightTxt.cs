namespace Vellmoor.Game;

/// <summary>How a menu button answers the pointer: its caption lights up yellow, and it grows when pressed.</summary>
sealed class BtnHighlightTxt
{
    readonly CaptionedButton button;

    public BtnHighlightTxt(CaptionedButton button, float scaleSize = 1.06f, Node? highlight = null)
    {
        (this.button, ScaleSize, Obj_Highlight) = (button, scaleSize, highlight);
        m_Color = button.Caption.Color;
        button.Pointer.Enter += PointerEnter;
        button.Pointer.Exit += PointerExit;
        button.Pointer.Down += PointerClick;
        button.Pointer.Up += EventActive;
    }

    public float ScaleSize { get; }

    /// <summary>The caption's own colour, shown while the button is pressed.</summary>
    public Color m_Color { get; }

    public Node? Obj_Highlight { get; }

    /// <summary>Acts on a release over the button.</summary>
    public Action? m_Event { get; set; }

    public bool IsEnter { get; private set; }

    Label Txt => button.Caption;

    public void PointerEnter()
    {
        IsEnter = true;
        button.UniformScale = 1;
        Light(true);
    }

    public void PointerEnterSize()
    {
        PointerEnter();
        button.UniformScale = ScaleSize;
    }

    public void PointerEnterNoSize() => Light(true);

    public void PointerClick()
    {
        button.UniformScale = ScaleSize;
        (Txt.Color, button.Color) = (m_Color, m_Color);
        Obj_Highlight?.Active = false;
    }

    public void PointerExit()
    {
        IsEnter = false;
        button.UniformScale = 1;
        Light(false);
    }

    public void PointerExitNoSize() => Light(false);

    public void EventActive()
    {
        if (IsEnter)
            m_Event?.Invoke();
    }

    public void HightlightEnter() => button.Look = Collector.Mat_Highlight;

    public void HighlightExit() => button.Look = Look.Plain;

    /// <remarks>
    /// Unlit, the caption takes its own colour back rather than white: on our paper buttons it is dark ink, which
    /// white would wash out; on the others it is white already.
    /// </remarks>
    void Light(bool on)
    {
        (Txt.Color, button.Color) = (on ? Collector.m_Col_Yel : m_Color, Collector.Color_White);
        Obj_Highlight?.Active = on;
    }
}
