namespace Vellmoor.Playtest;

/// <summary>
/// Every kind of enemy face to face with two of our soldiers, at the size that they have on the field at the widest
/// zoom, over the forest's colour: whether the two sides are told apart at a glance.
/// </summary>
sealed class SidesSheet : Sheet
{
    /// <summary>A unit's pixels at the widest zoom, against the sheet's hundred.</summary>
    const float PlaySize = Camera.DefaultSize / 7.5f;

    const float Tallest = 1.5f;

    /// <summary>A swordsman and a bowman of our own, whose figures stand for the rest.</summary>
    static readonly string[] Ours = ["Sword2", "MilitiaBow"];

    public override string Kind => "sides";
    public override Vector2 CellSize => new(230, 120);
    public override Vector2 Origin => new(0.5f, 0.12f);
    public override Color Background => Color.Hex(0x5f7d70);

    public override IEnumerable<SheetCell> Cells(Driver game)
    {
        var library = game.App.Content.Get<FigureLibrary>();
        foreach (var kind in EnemyRoster.Kinds)
        {
            var name = kind.Index.ToString();
            if (library.Find(name) is not { } rig)
                continue;
            foreach (var skin in new[] { Figure.BasicSkin, "elite" }.Where(rig.Skins.Contains))
            {
                yield return new($"{name} {skin}", cell =>
                {
                    cell.Add(new Swatch { Size = new(CellSize.X / 100, 0.04f), Pivot = new(0.5f, 1), Color = Color.Hex(0x7f9c4c) });
                    Stand(cell, Ours[0], -0.95f, false, "attack", 0.5f);
                    Stand(cell, Ours[1], -0.45f, false, "idle", 0.3f);
                    var enemy = Stand(cell, name, 0.55f, true, kind.Attack, 0.45f);
                    enemy.Skin = skin;
                    // A boss stands far taller; it is shrunk to the cell, and its label says so.
                    enemy.UniformScale *= Math.Min(1, Tallest / Math.Max(rig.Height, 0.01f));
                });
            }
        }
    }

    static Figure Stand(Node cell, string figure, float x, bool facesLeft, string clip, float phase)
    {
        var shown = cell.Add(new Figure(figure) { TimeScale = 0, FootOffset = 0, UniformScale = PlaySize, LocalX = x, FlipX = facesLeft });
        if (shown.HasClip(clip))
        {
            shown.Play(clip);
            shown.Seek(shown.LengthOf(clip) * phase);
        }
        return shown;
    }
}
