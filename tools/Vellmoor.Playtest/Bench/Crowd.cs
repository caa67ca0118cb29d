namespace Vellmoor.Playtest;

/// <summary>
/// The engine alone: 350 animated figures, all in view, that pace between sky and water with a trigger box and a
/// routine each. Some are fading or outlined. Half of it paces on half the ground; thinned out, on all of it.
/// </summary>
sealed class Crowd : IWorkload, IShots
{
    const int Figures = 350;
    const float HalfWidth = 9, GroundY = -1.67f;

    public string Name => "crowd";
    public IEnumerable<Shot> Shots => [new(Name, game => Stage(game, 1, HalfWidth))];

    /// <summary>Some figures of ordinary size that can run.</summary>
    public static List<string> Kinds(Driver game)
    {
        var library = game.App.Content.Get<FigureLibrary>();
        return [.. library.Names.Where(name => Suits(library.Find(name)!)).Take(30)];

        static bool Suits(FigureRig rig) => rig.Height < 1.5f && rig.FindClip(Defines.run) is not null;
    }

    public Driver Start(float size, Ground ground = Ground.Share)
    {
        var game = Studio.StartGame();
        Stage(game, size, ground == Ground.Share ? HalfWidth * size : HalfWidth);
        return game;
    }

    /// <param name="halfWidth">How far from the middle the figures pace.</param>
    static void Stage(Driver game, float size, float halfWidth)
    {
        Riverside.Build(game.Scene, GroundY);
        var kinds = Kinds(game);
        for (var i = 0; i < Figures * size; i++)
        {
            var walker = game.Add(new Walker(kinds[i % kinds.Count], side: i % 2, halfWidth));
            walker.Position = new(Rand.Range(-halfWidth, halfWidth), GroundY, Rand.Value);
            walker.Alpha = i % 20 == 0 ? 0.6f : 1;
            walker.Look = i % 70 == 1 ? Look.Outline(UiColor.Green) : Look.Plain;
        }
        game.StepSeconds(1);
    }

    sealed class Walker : Figure, IUpdate
    {
        readonly float speed = Rand.Range(1.2f, 2), halfWidth;
        int touching;

        public Walker(string kind, int side, float halfWidth) : base(kind)
        {
            this.halfWidth = halfWidth;
            var box = Add(new BoxCollider(0.5f, 0.9f) { Layer = 1u << side, Mask = 1u << (1 - side), LocalY = 0.45f });
            box.Entered += _ => touching++;
            box.Exited += _ => touching--;
        }

        public void Update() => X += (FlipX ? -speed : speed) * Time.Delta * (touching > 0 ? 0.8f : 1);

        protected override void FirstStep() => Run(PaceC());

        IEnumerator<Wait> PaceC()
        {
            while (true)
            {
                FlipX = Math.Abs(X) > halfWidth - 1 ? X > 0 : Rand.OneIn(2);
                Loop(Defines.run);
                yield return Wait.Seconds(Rand.Range(0.4f, 1));
            }
        }
    }
}
