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

    List<Vector2> Drawn()
    {
        var surface = new PointSurface();
        new ScenePainter().Draw(game.Scene, surface);
        return surface.Points;
    }

    /// <summary>Notes where in the world something was drawn.</summary>
    sealed class PointSurface : ISurface
    {
        public List<Vector2> Points { get; } = [];
        public Rect View => Rect.Around(default, new(1000));

        public void DrawSprite(Sprite sprite, Rect part, Rect local, in Matrix3x2 toWorld, in Paint paint) =>
            Points.Add(toWorld.Translation);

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
