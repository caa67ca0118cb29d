/*
 * Show opens the sheet's scene, then gives each cell a backing swatch, a caption and a holder
 * between them for its subject, and lastly steps the game so that the subjects play. It does not
 * check the page's length, so cells beyond CellsToAPage run off the bottom.
 */
namespace Vellmoor.Playtest;

/// <summary>Lays a page of a sheet out in rows, each subject on a card with its label underneath.</summary>
sealed class LabelledGrid(Sheet sheet, float zoom = 1)
{
    const float LabelHeight = 26, Gap = 4;

    /// <summary>
    /// Capped at the screen less the label, so a large zoom still leaves one column and one row;
    /// with no column, index % Columns would divide by zero.
    /// </summary>
    readonly Vector2 room = Vector2.Min(sheet.CellSize * zoom, Camera.ScreenSize - new Vector2(0, LabelHeight));

    public int CellsToAPage => Columns * (int)(Camera.ScreenSize.Y / Pitch.Y);

    Vector2 Pitch => room + new Vector2(0, LabelHeight);
    int Columns => (int)(Camera.ScreenSize.X / Pitch.X);

    public void Show(Driver game, IEnumerable<SheetCell> page)
    {
        sheet.OpenScene(game);
        var camera = game.Scene.Camera;
        camera.Background = Color.Hex(0x2b1d22);
        var (back, front) = (game.Add(new ScreenCanvas(int.MinValue)), game.Add(new ScreenCanvas(int.MaxValue)));
        foreach (var (index, cell) in page.Index())
        {
            // Rows count downwards from the top left: with 5 columns, index 7 is column 2, row 1.
            var topLeft = new Vector2(index % Columns, -(index / Columns)) * Pitch + Camera.ScreenSize * new Vector2(-0.5f, 0.5f);
            var box = new Rect(topLeft.X, topLeft.Y - room.Y, room.X, room.Y);
            back.Add(new Swatch { At = box.Centre, Size = room - new Vector2(Gap), Color = sheet.Background });
            front.Add(Caption(cell.Label, box));

            var holder = sheet.IsOnCanvas ? Canvas.InWorld(0) : new Node();
            // Cancels the camera's zoom, so a subject keeps its size on the screen whatever scene
            // was opened.
            holder.UniformScale *= zoom * camera.Size / Camera.DefaultSize;
            holder.At = camera.ScreenToWorld(Vector2.Round(box.Min + room * sheet.Origin));
            cell.Fill(game.Add(holder));
        }
        game.StepSeconds(sheet.Seconds);
    }

    static Label Caption(string text, Rect above) => new Label(text)
    {
        At = new(above.Centre.X, above.Min.Y - LabelHeight / 2 + Gap / 2),
        Size = new(above.Width - Gap, LabelHeight),
        Color = Color.White,
        Tags = false,
    }.FitBetween(8, 17);
}

/// <summary>A rectangle of flat colour.</summary>
sealed class Swatch : Widget
{
    public override void Draw(ISurface surface, in Paint paint)
    {
        var box = Bounds;
        // Two triangles that share the diagonal from (0, 0) to (1, 1).
        ReadOnlySpan<Vertex> corners = [Corner(0, 0), Corner(1, 0), Corner(1, 1), Corner(0, 0), Corner(1, 1), Corner(0, 1)];
        surface.DrawTriangles(null, corners, ToWorld, paint);

        Vertex Corner(float x, float y) => new(box.Min + box.Size * new Vector2(x, y), default, Color.White);
    }
}
