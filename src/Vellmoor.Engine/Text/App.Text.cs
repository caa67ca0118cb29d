namespace Vellmoor.Engine;

public sealed partial class App
{
    /// <summary>Raised after <see cref="Language"/> changed. It outlives scenes, so a node must leave it again.</summary>
    public event Action? LanguageChanged;

    public Language Language
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (value == Language.Thai)
                LineBreaks.Prepare(Content);
            LanguageChanged?.Invoke();
        }
    } = Language.English;

    /// <summary>What labels are measured with: estimates, until a window puts its real fonts here.</summary>
    public IFontMetrics Fonts { get; set; } = EstimatedFonts.Shared;

    /// <summary>The layouts of the texts shown lately, which labels that show the same text alike share.</summary>
    internal TextLayouts Layouts { get; } = new();
}
