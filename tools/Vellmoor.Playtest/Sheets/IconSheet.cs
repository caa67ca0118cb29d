namespace Vellmoor.Playtest;

/// <summary>The icons and cursors at play size, and the logo made small.</summary>
sealed class IconSheet : ArtSheet
{
    static readonly string[] Prefixes = ["icon/", "ScreenUI/Cursor_", "logo/"];

    public override string Kind => "icons";
    public override Vector2 CellSize => new(137, 100);
    public override Color Background => Color.Hex(0x54464c);

    protected override bool Shows(string path) => Prefixes.Any(path.StartsWith);
}
