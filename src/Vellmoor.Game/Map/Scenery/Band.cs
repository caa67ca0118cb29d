/*
 * Draws a strip of pictures across the view by cutting the world into numbered cells and visiting
 * just those near the visible span. Nothing is stored per cell: picture, size and place are
 * recomputed from the cell number and seed at each draw, so a cell looks the same whenever it
 * returns to view.
 */
namespace Vellmoor.Game;

/// <summary>One endless layer of the landscape. It draws only the few pictures that are in view.</summary>
sealed class Band : Visual
{
    /// <summary>
    /// Reach widens the visited span by the largest scaled width, so pictures partly in view at the
    /// rim are not dropped.
    /// </summary>
    readonly float spacing, reach;
    readonly int seed;

    public Band(BandPlan plan, int sortOrder)
    {
        (Plan, SortOrder, LocalY, seed) = (plan, sortOrder, plan.Y, sortOrder);
        var width = plan.Sprites.Max(sprite => sprite.Size.X) / Sprite.PixelsPerUnit;
        (spacing, reach) = (plan.IsTiled ? width : plan.Every, width * plan.Scale.Y);
    }

    public BandPlan Plan { get; }

    /// <summary>Squeezes each picture's height and leaves it in its place.</summary>
    public float Flatness { get; set; } = 1;

    public override void Draw(ISurface surface, in Paint paint)
    {
        var origin = X + Plan.Drift * Time.Now;
        var last = (int)MathF.Ceiling((surface.View.Max.X + reach - origin) / spacing);
        for (var cell = (int)MathF.Floor((surface.View.Min.X - reach - origin) / spacing); cell <= last; cell++)
        {
            // A roll of 0.7 gives (int)1.05 = 1, so that cell takes the following picture.
            var sprite = Plan.Sprites[Plan.IsTiled ? InTurn(cell) : InTurn(cell + (int)(Chance(cell, 0) * 1.5f))];
            var (size, place) = (new Vector2(1, Flatness) / Sprite.PixelsPerUnit, new Vector2(origin + cell * spacing, Y));
            if (!Plan.IsTiled)
            {
                size *= float.Lerp(Plan.Scale.X, Plan.Scale.Y, Chance(cell, 1));
                place += new Vector2((0.15f + 0.7f * Chance(cell, 2)) * spacing, Chance(cell, 3) * Plan.Rise);
            }
            var toWorld = Matrix3x2.CreateScale(size) * Matrix3x2.CreateTranslation(place);
            surface.DrawSprite(sprite, Rect.Unit, sprite.Bounds, toWorld, paint);
        }
    }

    /// <summary>
    /// C# remainders keep the sign: with three pictures, cell -1 gives -1, then 2.
    /// </summary>
    int InTurn(int cell) => (cell % Plan.Sprites.Length + Plan.Sprites.Length) % Plan.Sprites.Length;

    float Chance(int cell, int purpose) => Scatter.At(cell + seed * 1000, purpose);
}
