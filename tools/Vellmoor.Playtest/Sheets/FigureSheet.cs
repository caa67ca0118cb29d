namespace Vellmoor.Playtest;

/// <summary>Every figure on the ground line: its skins, then key frames of the clips that the game plays on it.</summary>
class FigureSheet : Sheet
{
    const float TallestShown = 1.2f, WidestShown = 1.5f, Margin = 0.96f, MostShrunk = 0.5f;
    static readonly string[] UsualClips = ["run", "attack"];

    public override string Kind => "figures";
    public override Vector2 CellSize => new(160, 154);
    public override Vector2 Origin => new(0.45f, 0.08f);
    public override bool IsOnCanvas => true;

    public override IEnumerable<SheetCell> Cells(Driver game)
    {
        var library = game.App.Content.Get<FigureLibrary>();
        foreach (var rig in library.Names.Select(name => library.Find(name)!))
        {
            var fit = FitOf(rig);
            foreach (var skin in rig.Skins)
                yield return Cell($"{rig.Name} {skin}", rig, fit, figure => figure.Skin = skin);
            foreach (var clip in ClipsOf(rig))
            {
                foreach (var seconds in KeyMoments(clip))
                    yield return Cell($"{rig.Name} {clip.Name} {seconds:0.00}", rig, fit, figure => Hold(figure, clip, seconds));
            }
        }
    }

    /// <summary>
    /// One size for all of a figure's cells: a tall or long boss is shrunk to the usual height, and any figure so far
    /// that every pose shown keeps to its cell, so that a shot's flash or a fall never spills into the next one.
    /// </summary>
    float FitOf(FigureRig rig)
    {
        var width = rig.Bounds().Size.X / Sprite.PixelsPerUnit;
        var usual = Math.Min(1, Math.Min(TallestShown / rig.Height, WidestShown / width));
        var (fit, room) = (usual, CellSize * Margin);
        var poses = rig.Skins.Select(skin => rig.Bounds(skin))
            .Concat(ClipsOf(rig).SelectMany(clip => KeyMoments(clip).Select(seconds => rig.Bounds(Figure.BasicSkin, clip.Name, seconds))));
        foreach (var pose in poses)
        {
            fit = Math.Min(fit, Within(-pose.Min.X, room.X * Origin.X));
            fit = Math.Min(fit, Within(pose.Max.X, room.X * (1 - Origin.X)));
            fit = Math.Min(fit, Within(pose.Max.Y, room.Y * (1 - Origin.Y)));
        }
        // A building's parts are placed about its own origin, far from the cell's; they stay large enough to be seen.
        return Math.Max(fit, usual * MostShrunk);

        static float Within(float reach, float room) => reach > room ? room / reach : 1;
    }

    protected virtual IEnumerable<FigureClip> ClipsOf(FigureRig rig) =>
        UsualClips.Union(rig.OwnClips).Select(rig.FindClip).OfType<FigureClip>();

    static float[] KeyMoments(FigureClip clip) =>
        [clip.Impact * 0.4f, clip.Impact * 0.8f, clip.Impact, float.Lerp(clip.Impact, clip.Length, 0.4f), clip.Length];

    static void Hold(Figure figure, FigureClip clip, float seconds)
    {
        figure.Play(clip.Name);
        figure.Seek(seconds);
    }

    SheetCell Cell(string label, FigureRig rig, float fit, Action<Figure> pose) => new(label, cell =>
    {
        cell.Add(new Swatch { Size = new(CellSize.X * 0.85f, 6), Pivot = new(0.48f, 1), Color = Color.Hex(0x7f9c4c) });
        pose(cell.Add(new Figure(rig.Name) { TimeScale = 0, FootOffset = 0, UniformScale = fit }));
    });
}

/// <summary>As the figure sheet, with every clip that a figure's plan brings. Best used with a filter.</summary>
sealed class FigureClipSheet : FigureSheet
{
    public override string Kind => "clips";

    protected override IEnumerable<FigureClip> ClipsOf(FigureRig rig) => rig.Clips;
}
