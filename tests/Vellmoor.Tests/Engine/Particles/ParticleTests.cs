namespace Vellmoor.Tests;

public sealed class ParticleTests : IDisposable
{
    readonly Driver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryPresetShowsSomethingAndIsGoneAfterItIsStopped()
    {
        foreach (var preset in game.App.Content.Get<EffectLibrary>().All)
        {
            var emitter = game.Add(new Emitter(preset.Name));
            game.Step(3);
            Assert.NotEmpty(Drawn());
            emitter.Stop();
            game.Step();
            Assert.NotEmpty(Drawn());
            emitter.Skip(preset.Afterglow);
            Assert.Empty(Drawn());
        }
    }

    [Fact]
    public void AnEmitterThatRanUnseenForAnHourShowsOnlyTheLiving()
    {
        game.Add(new Emitter("smoke")).Skip(3600);
        Assert.InRange(Drawn().Count, 8, 15);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 50)]
    public void ParticlesStayBehindUnlessTheyAreLocal(bool isLocal, float x)
    {
        var emitter = game.Add(new Emitter("coins") { IsLocal = isLocal });
        game.Step();
        Drawn();
        emitter.X = 50;
        Assert.All(Drawn(), point => Assert.InRange(point.X, x - 1, x + 1));
    }

    [Fact]
    public void APauseFreezesParticlesUnlessTheyKeepRealTimeAndACanvasDoesNotShrinkThem()
    {
        var emitter = game.Add(new ScreenCanvas(0)).Add(new Emitter("coins"));
        game.Step(9);
        Time.Scale = 0;
        var before = Drawn();
        Assert.InRange(before.Max(point => point.Y), 0.4f, 2);
        game.Step(3);
        Assert.Equal(before, Drawn());
        emitter.RealTime = true;
        game.Step();
        Assert.NotEqual(before, Drawn());
    }

    [Fact]
    public void AReusedEffectAndItsTrailShowNothingOfTheirLastPlace()
    {
        var shot = game.Add(new Node());
        _ = (shot.Add(new Emitter("smoke")), shot.Add(new Trail()));
        Fly();
        shot.Active = false;
        shot.Active = true;
        shot.X = 50;
        Assert.All(Fly(), point => Assert.InRange(point.X, 49, 52));

        List<Vector2> Fly()
        {
            for (var frame = 0; frame < 5; frame++)
            {
                shot.X += 0.1f;
                game.Step();
            }
            return Drawn();
        }
    }

    /// <summary>
    /// The same look on a crowd draws about as many particles as the square root of the crowd over a few would, shared
    /// out: twelve together draw twice what three do, where twelve apart, or twelve that do not share, draw four times.
    /// </summary>
    [Theory]
    [InlineData(3, 0, true, 3)]
    [InlineData(12, 0.05f, true, 6)]
    [InlineData(48, 0.01f, true, 12)]
    [InlineData(12, 3, true, 12)]
    [InlineData(12, 0.05f, false, 12)]
    public void ACrowdShowingOneLookSharesItsParticles(int count, float apart, bool shares, float ones)
    {
        var one = ParticlesOf(1, 0, shares);
        Assert.InRange(ParticlesOf(count, apart, shares) / one, ones * 0.8f, ones * 1.2f);

        float ParticlesOf(int emitters, float spacing, bool sharing)
        {
            using var run = new Driver();
            for (var i = 0; i < emitters; i++)
                run.Add(new Emitter("boost") { X = i * spacing, SharesInCrowds = sharing, Color = Color.Hex(0x8fe0ff) });
            var (painter, drawn) = (new ScenePainter(), 0);
            for (var frame = 0; frame < 300; frame++)
            {
                run.Step();
                var surface = new PointSurface();
                painter.Draw(run.Scene, surface);
                drawn += frame >= 60 ? surface.Points.Count : 0;
            }
            return drawn;
        }
    }

    /// <summary>
    /// A crowd's shared look that scrolls out of sight and back shows, on coming back, what it would have shown had it
    /// been in sight all along, not every soldier's whole share at once, while another look is seen elsewhere.
    /// </summary>
    [Fact]
    public void ASharedLookBackInSightShowsAsIfItHadRunAllAlong()
    {
        var (always, away) = (DrawnOnReturn(lookAway: false), DrawnOnReturn(lookAway: true));
        Assert.InRange(away, always * 0.8f, always * 1.2f);

        static float DrawnOnReturn(bool lookAway)
        {
            using var run = new Driver();
            for (var i = 0; i < 12; i++)
                run.Add(new Emitter("boost") { X = i * 0.05f, SharesInCrowds = true, Color = Color.Hex(0xffa060) });
            run.Add(new Emitter("heal") { Position = new(550, 550, 0), SharesInCrowds = true });
            var (painter, drawn) = (new ScenePainter(), 0);
            for (var frame = 0; frame < 150; frame++)
            {
                run.Step();
                var gone = lookAway && frame is >= 60 and < 120;
                var surface = new PointSurface(gone ? new Rect(new(500, 500), new(600, 600)) : null);
                painter.Draw(run.Scene, surface);
                drawn += frame >= 120 ? surface.Points.Count(point => point.X < 100) : 0;
            }
            return drawn;
        }
    }

    /// <summary>
    /// An effect whose particles move with it is not worked out while none of them can show: for every such preset, a
    /// view that only touches the farthest that its particles went, on any side, sees them as a view of everything does,
    /// and a view far off sees none.
    /// </summary>
    [Fact]
    public void AnEffectOutOfSightIsLeftOutOnlyWhereNoneOfItsParticlesCouldShow()
    {
        var everywhere = Rect.Around(default, new(1000));
        foreach (var preset in game.App.Content.Get<EffectLibrary>().All.Where(preset => preset.IsLocal))
        {
            var all = Frames(preset.Name, everywhere);
            var reached = all.SelectMany(frame => frame).Aggregate(Rect.Around(default, default), (box, point) =>
                new(Vector2.Min(box.Min, point), Vector2.Max(box.Max, point)));
            Rect[] edges =
            [
                new(new(reached.Max.X - 0.01f, -500), new(500, 500)), new(new(-500, -500), new(reached.Min.X + 0.01f, 500)),
                new(new(-500, reached.Max.Y - 0.01f), new(500, 500)), new(new(-500, -500), new(500, reached.Min.Y + 0.01f)),
            ];
            foreach (var edge in edges)
                Assert.True(all.Zip(Frames(preset.Name, edge)).All(pair => pair.First.SequenceEqual(pair.Second)), $"{preset.Name} in {edge}");
            // Far off, as the other front of a battle is, it is not drawn at all.
            Assert.All(Frames(preset.Name, new(new(reached.Max.X + reached.Width + 20, -500), new(1000, 500))), Assert.Empty);
        }

        static List<List<Vector2>> Frames(string preset, Rect view)
        {
            using var run = new Driver();
            run.Add(new Emitter(preset) { UniformScale = 1.5f });
            List<List<Vector2>> frames = [];
            var painter = new ScenePainter();
            for (var frame = 0; frame < 120; frame++)
            {
                run.Step();
                var surface = new PointSurface(view, corners: true);
                painter.Draw(run.Scene, surface);
                frames.Add(surface.Points);
            }
            return frames;
        }
    }

    List<Vector2> Drawn()
    {
        var surface = new PointSurface();
        new ScenePainter().Draw(game.Scene, surface);
        return surface.Points;
    }

    /// <summary>Notes where in the world something was drawn: each sprite's place, or with <paramref name="corners"/> its corners.</summary>
    sealed class PointSurface(Rect? view = null, bool corners = false) : ISurface
    {
        public List<Vector2> Points { get; } = [];
        public Rect View { get; } = view ?? Rect.Around(default, new(1000));

        public void DrawSprite(Sprite sprite, Rect part, Rect local, in Matrix3x2 toWorld, in Paint paint)
        {
            if (!corners)
            {
                Points.Add(toWorld.Translation);
                return;
            }
            foreach (var corner in (ReadOnlySpan<Vector2>)[local.Min, local.Max, new(local.Min.X, local.Max.Y), new(local.Max.X, local.Min.Y)])
                Points.Add(Vector2.Transform(corner, toWorld));
        }

        public void DrawTriangles(Sprite? sprite, ReadOnlySpan<Vertex> vertices, in Matrix3x2 toWorld, in Paint paint)
        {
            foreach (var vertex in vertices)
                Points.Add(Vector2.Transform(vertex.Point, toWorld));
        }

        public void DrawText(in TextRun run, float spread, in Matrix3x2 toWorld, in Paint paint) { }

        public void PushClip(Rect world) { }

        public void PopClip() { }
    }
}
