namespace Vellmoor.Engine;

/// <summary>Lays a picture out in a frame: the backdrop, a row of subjects, and what has a spot.</summary>
sealed class FrameLayout(Composer composer, PictureFormat format)
{
    const float RowWidth = 0.88f, RowOverlap = 0.06f, SideProp = 0.58f, UnderRider = 0.78f, FigureShare = 0.82f;

    /// <summary>Where scattered copies go, as in <see cref="Spot"/>, with their turn in degrees.</summary>
    static readonly (float X, float Y, float Size, float Turn)[] Scatter =
    [
        (-0.76f, 0.76f, 0.2f, 18), (-0.36f, 0.86f, 0.14f, -12), (-0.8f, 0.38f, 0.15f, -20), (0.06f, 0.9f, 0.12f, 8),
        (0.44f, 0.82f, 0.18f, -16), (0.8f, 0.64f, 0.14f, 22), (0.76f, 0.28f, 0.19f, 10),
    ];

    readonly Dictionary<Phrase, Cutout> rowPlaces = [];
    readonly List<Cutout> pieces = [];
    Rect previous;

    float Ground => format.Ground - format.Size.Y / 2;

    /// <summary>The height from the ground line to the top edge.</summary>
    float Stage => format.Size.Y - format.Ground;

    float BadgeSize => Math.Min(format.Size.Y * 0.3f, 96);

    public Cutout Build()
    {
        var phrases = composer.Picture.Phrases.Where(phrase => phrase.Kind != "format").ToList();
        if (composer.Picture.IsBare)
        {
            // Without its backdrop: see-through around the figures.
        }
        else if (phrases is [{ Kind: "" } first, ..] && AddBackdrop(first.Name, first))
            phrases.RemoveAt(0);
        else if (format.Backdrop is { } usual)
            AddBackdrop(usual, new Phrase(composer.Picture.Source, usual, []));

        var row = phrases.FindAll(IsInRow);
        if (format.Bust && row.Find(phrase => phrase.Kind == "figure") is { } sitter)
            PlaceBust(sitter, row);
        else if (row.Count > 0)
            PlaceRow(row);

        previous = Rect.Around(Point(0, 0.4f), new(Stage * 0.8f));
        phrases.ForEach(Add);
        return pieces.Count > 0 ? Cutout.Stack(pieces) : throw composer.Picture.Source.Error("the picture is empty");
    }

    bool AddBackdrop(string name, Phrase phrase)
    {
        if (composer.IsFramed(name, format))
            pieces.Add(composer.Subject(phrase));
        else if (composer.Has($"backdrop/{name}"))
            pieces.Add(Covering(phrase.Dress(composer.Piece($"backdrop/{name}", phrase))));
        return pieces.Count > 0;
    }

    /// <summary>Scaled to cover the frame with its ground line on ours.</summary>
    Cutout Covering(Cutout scenery)
    {
        var box = scenery.Bounds;
        var scale = Math.Max(format.Size.X / box.Width, Math.Max(Stage / box.Max.Y, format.Ground / -box.Min.Y));
        return scenery.Scaled(scale).Moved(0, Ground);
    }

    bool IsAccent(Phrase phrase) => phrase.Kind == "" && composer.Has($"accent/{phrase.Name}");

    bool IsInRow(Phrase phrase) => phrase.SpotName is null && phrase.Kind != "badge" && !IsAccent(phrase)
        && !phrase.Has("on") && !phrase.Has("over") && !phrase.Has("scatter");

    /// <summary>
    /// Figures and the content's own kinds take the full height, figures shrink to the scale of what they stand beside
    /// and props beside them take less; then all shrink to fit the width.
    /// </summary>
    void PlaceRow(List<Phrase> row)
    {
        var hasActors = row.Exists(phrase => phrase.Kind != "");
        var figures = row.Select(composer.KindOf).OfType<PhraseKind>().Select(kind => kind.FiguresBeside).DefaultIfEmpty(FigureShare).Min();
        float Share(Phrase phrase) => phrase.Kind switch
        {
            "figure" => figures,
            _ when composer.KindOf(phrase) is { } kind => kind.Share,
            _ => hasActors ? 0.8f * SideProp : phrase == row[0] ? 0.78f : 0.6f,
        };

        var subjects = row.ConvertAll(phrase => Subject(phrase).Fitted(Stage * Share(phrase) * 1.7f, Stage * Share(phrase)));
        var step = 1 - (row.Count > 1 ? RowOverlap : 0);
        var tallest = composer.Picture.Phrases.Any(phrase => phrase.Has("on")) ? UnderRider : 1;
        var shrink = Math.Min(tallest, format.Size.X * RowWidth / subjects.Sum(subject => subject.Bounds.Width * step));
        subjects = [.. subjects.Select((subject, i) => subject.Scaled(shrink * row[i].Size))];

        var x = -subjects.Sum(subject => subject.Bounds.Width * step) / 2;
        foreach (var (phrase, subject) in row.Zip(subjects))
        {
            var width = subject.Bounds.Width * step;
            rowPlaces[phrase] = subject.Hovers || format.Backdrop is null
                ? subject.CentredAt(new(x + width / 2, format.Backdrop is null ? 0 : Point(0, 0.44f).Y))
                : Shadowed(subject, new(x + width / 2, Ground));
            x += width;
        }
    }

    /// <summary>The sitter fills the frame from the waist up; what else has no spot goes to the lower corners.</summary>
    void PlaceBust(Phrase sitter, List<Phrase> row)
    {
        // Hats and spears may leave the frame, so that faces stay large; only giants are fitted by their own height.
        const float shortest = 84, tallest = 108, giant = 150;
        var figure = Subject(sitter);
        var height = figure.Bounds.Max.Y > giant ? figure.Bounds.Max.Y : Math.Clamp(figure.Bounds.Max.Y, shortest, tallest);
        var scale = format.Size.Y * 1.12f / height * sitter.Size;
        rowPlaces[sitter] = figure.Scaled(scale).Moved(format.Size.X * -0.07f, format.Size.Y * -0.7f);
        var side = 1;
        foreach (var phrase in row.Where(phrase => phrase != sitter))
        {
            var size = format.Size.Y * 0.33f * phrase.Size;
            rowPlaces[phrase] = Subject(phrase).Fitted(size, size).CentredAt(format.Size * new Vector2(0.28f * side, -0.3f));
            side = -side;
        }
    }

    void Add(Phrase phrase)
    {
        if (phrase.Kind == "badge")
            pieces.Add(Badge(phrase));
        else if (IsAccent(phrase))
            pieces.Add(Accent(phrase));
        else if (phrase.Has("scatter"))
            pieces.AddRange(Scatter.Select(place => Scattered(phrase, place)));
        else
        {
            pieces.Add((rowPlaces.GetValueOrDefault(phrase) ?? Placed(phrase)).Moved(phrase.Shift));
            previous = pieces[^1].Bounds;
        }
    }

    Cutout Placed(Phrase phrase)
    {
        if (phrase.SpotName is not { } name)
        {
            var share = Math.Min(Math.Max(previous.Width, previous.Height) * 0.45f, Stage * 0.36f) * phrase.Size;
            var rider = Subject(phrase).Fitted(share, share);
            return phrase.Has("on")
                ? rider.StandingAt(new(previous.Centre.X, previous.Max.Y - previous.Height * 0.14f))
                : rider.CentredAt(previous.Centre);
        }
        var spot = Spot.Named[name];
        var size = Stage * spot.Size * phrase.Size;
        var subject = Subject(phrase).Fitted(size * (spot.X == 0 ? 1.6f : 1.1f), size);
        return spot.OnGround ? Shadowed(subject, Point(spot.X, spot.Y)) : subject.CentredAt(Point(spot.X, spot.Y));
    }

    Cutout Subject(Phrase phrase)
    {
        var one = composer.Subject(phrase);
        if (!phrase.Has("many"))
            return one;
        var (behind, apart) = (one.Scaled(0.82f), one.Bounds.Width * 0.46f);
        return Cutout.Stack([behind.Moved(-apart, 0), behind.Moved(apart, 0), one]);
    }

    Cutout Scattered(Phrase phrase, (float X, float Y, float Size, float Turn) place)
    {
        var size = Stage * place.Size * phrase.Size;
        return composer.Subject(phrase).Fitted(size, size).Transformed(Matrix3x2.CreateRotation(float.DegreesToRadians(place.Turn)))
            .CentredAt(Point(place.X, place.Y) + phrase.Shift);
    }

    Cutout Shadowed(Cutout subject, Vector2 ground)
    {
        var shadow = composer.Piece("frame/shadow", composer.Picture.Phrases[0]);
        var stretch = new Vector2(subject.Bounds.Width * 1.15f, Stage * 0.11f) / shadow.Bounds.Size;
        var standing = subject.StandingAt(ground);
        return Cutout.Stack([shadow.Transformed(Matrix3x2.CreateScale(stretch)).Moved(ground), standing]) with { Bounds = standing.Bounds };
    }

    /// <summary>Light and weather: over the whole frame, or around a spot.</summary>
    Cutout Accent(Phrase phrase)
    {
        var accent = phrase.Dress(composer.Piece($"accent/{phrase.Name}", phrase));
        if (phrase.SpotName is not { } name)
            return accent.Transformed(Matrix3x2.CreateScale(format.Size / accent.Bounds.Size * phrase.Size)).Moved(phrase.Shift);
        var spot = Spot.Named[name];
        var size = Stage * spot.Size * 2 * phrase.Size;
        return accent.Fitted(size, size).CentredAt(Point(spot.X, spot.Y + (spot.OnGround ? spot.Size / 2 : 0)) + phrase.Shift);
    }

    /// <summary>An emblem on a disc, in the lower right corner, or above a row that reaches into that corner (see <see cref="BadgeCorner"/>).</summary>
    Cutout Badge(Phrase phrase)
    {
        var size = BadgeSize * phrase.Size;
        var disc = composer.Piece("frame/badge", phrase).Fitted(size, size);
        var emblem = composer.Subject(phrase).Fitted(size * 0.62f, size * 0.62f).CentredAt(Vector2.Zero);
        var place = (phrase.SpotName ?? BadgeCorner()) is { } name
            ? Point(Spot.Named[name].X, Math.Max(Spot.Named[name].Y, 0.06f))
            : new Vector2(format.Size.X / 2 - size * 0.66f, size * 0.66f - format.Size.Y / 2);
        return Cutout.Stack([disc, emblem]).Moved(place + phrase.Shift);
    }

    /// <summary>
    /// The top right over a row of several subjects, which reaches into the lower corner; else the lower right corner
    /// (null), unless a subject already stands there and the top right is free.
    /// </summary>
    string? BadgeCorner()
    {
        bool Taken(string spot) => composer.Picture.Phrases.Any(phrase => phrase.Kind != "badge" && phrase.SpotName == spot);
        if (format.Bust)
            return null;
        return rowPlaces.Count > 1 || (Taken("front-right") && !Taken("top-right")) ? "top-right" : null;
    }

    Vector2 Point(float x, float y) => new(x * format.Size.X / 2, Ground + y * Stage);
}
