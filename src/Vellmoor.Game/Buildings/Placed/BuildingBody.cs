namespace Vellmoor.Game;

/// <summary>All that is seen of a building: its picture or figure, its moving parts, its lamp and its souls.</summary>
sealed class BuildingBody : Group
{
    public const string Folder = "GameScene/Map/Building/";

    const string Idle = "idle", EliteSkin = "elite";

    /// <summary>The fills at which the three soul flames are lit.</summary>
    static readonly float[] FlameSteps = [0.1f, 0.6f, 1];

    readonly BuildingKind kind;
    readonly SpriteNode Spr_Building;
    readonly Figure? figure, parts;
    readonly SpriteNode[] flames = [];
    readonly Emitter? wisps;
    int variant, level = 1;

    public BuildingBody(BuildingKind kind)
    {
        this.kind = kind;
        SortOrder = kind.IsWaterside ? SortLayer.Water + 1 : SortLayer.Buildings;
        Spr_Building = Add(new SpriteNode());
        figure = kind.Rig is null ? null : AddFigure(FigureName(kind), () => Loop);
        parts = AddFigure(FigureName(kind) + "_parts", () => Idle);
        Spr_Building.Visible = figure is null;
        if (kind.HasLamp)
            Lamp = Add(new SpriteNode("wall/torch-light") { LocalY = 0.4f, UniformScale = 0.6f, Look = Look.Glow, Alpha = 0 });
        if (kind.FeedsOnSouls)
        {
            flames = [.. FlameSteps.Select((_, i) => AddFlame((i - 1) * 0.26f))];
            wisps = Add(new Emitter("soul-wisps") { LocalY = 0.6f, Active = false });
        }
    }

    public SpriteNode? Lamp { get; }
    public Sprite? Picture => Spr_Building.Sprite;
    public float Height => Spr_Building.Bounds.Max.Y;

    /// <summary>Off, nothing on it moves or shines.</summary>
    public bool IsWorking
    {
        set
        {
            figure?.TimeScale = value ? 1 : 0;
            parts?.Active = value;
            Lamp?.Visible = value;
        }
    }

    /// <summary>The pace of its figure.</summary>
    public float Pace { set => figure?.TimeScale = value; }

    string Loop => level > 1 ? kind.Rig!.UpgradedLoop : kind.Rig!.Loop;

    public static string FigureName(BuildingKind kind) => $"Build{kind.Index}";

    public static string PicturePath(BuildingKind kind, int level, int variant = 0) => Folder + "Build" + kind switch
    {
        { Index: CardNo.House } => $"{kind.Index}_{Math.Min(level, 2)}_{variant}",
        { Index: CardNo.Landmark } => $"{kind.Index}_{level}",
        { Pictures: var (first, second) } => level > 1 ? second : first,
        _ => $"{kind.Index}_{Math.Min(level, 2)}",
    };

    public void Show(Sprite picture) => Spr_Building.Sprite = picture;

    /// <param name="place">The index of its first tile. A house's look follows from where it stands, so that it is the
    /// same after the run is continued, and nothing that is only seen draws on the rules' generator.</param>
    public void BuildImgSet(int newLevel, int place)
    {
        level = newLevel;
        variant = kind.Index == CardNo.House ? LookOf(place) : 0;
        ShowPicture("");
        if (figure is not null)
        {
            figure.Skin = level > 1 ? kind.Rig!.Skins.Upgraded : kind.Rig!.Skins.First;
            Rest(figure, Loop);
        }
        if (parts is null)
            return;
        parts.Skin = level > 1 && parts.Rig.HasSkin(EliteSkin) ? EliteSkin : Figure.BasicSkin;
        Rest(parts, Idle);
    }

    /// <summary>Plays a clip of the building's own figure once.</summary>
    public void Play(string clip) => figure?.Play(clip);

    /// <summary>Plays a clip of its moving parts once.</summary>
    public void PlayParts(string clip) => parts?.Play(clip);

    /// <summary>Shows how full of souls it is, from 0 to 1.</summary>
    public void RuneLightSet(float per)
    {
        foreach (var (i, flame) in flames.Index())
            flame.Active = per >= FlameSteps[i];
        wisps?.Active = per >= 1;
        if (kind.Index == CardNo.MushroomFarm)
            ShowPicture(per >= 1 ? "_1" : "");
    }

    /// <summary>A mix of the place's bits, so that neighbouring houses do not simply take turns.</summary>
    static int LookOf(int place) => (int)(((uint)place * 2654435761u) >> 16) & 1;

    static void Rest(Figure figure, string loop)
    {
        if (figure.HasClip(loop))
            figure.Loop(loop);
    }

    void ShowPicture(string suffix) => Show(Art.Get(PicturePath(kind, level, variant) + suffix));

    Figure? AddFigure(string name, Func<string> loop)
    {
        if (!Figure.IsDefined(name))
            return null;
        var added = Add(new Figure(name) { FootOffset = 0 });
        added.Completed += ended =>
        {
            if (ended.Clip != loop())
                Rest(added, loop());
        };
        return added;
    }

    SpriteNode AddFlame(float x) => Add(new SpriteNode("icon/soul") { At = new(x, 0.2f), UniformScale = 0.5f, Active = false });
}
