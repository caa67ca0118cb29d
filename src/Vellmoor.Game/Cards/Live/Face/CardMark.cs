namespace Vellmoor.Game;

/// <summary>One raised mark: its picture, its particles, how it moves and how long it lasts.</summary>
sealed class CardMark : Group
{
    const float Lasting = float.PositiveInfinity;

    public static readonly Clip KeptSound = Sfx.CardMarkSparkle, ChangeSound = Sfx.CardChangesTransform;

    readonly float seconds;

    CardMark(CardSkillType type, float seconds, string? picture = null, string? particles = null)
    {
        (Type, this.seconds) = (type, seconds);
        Picture = Add(new Group());
        if (picture is not null)
            Picture.Add(new Image($"Card/mark/{picture}"));
        if (particles is not null)
            Add(Particles(particles));
    }

    public CardSkillType Type { get; }
    public float Age { get; private set; }

    Group Picture { get; }
    Clip Sound { get; init; }

    /// <summary>Poses the picture for an age in seconds.</summary>
    Action<Group, float>? Motion { get; init; }

    /// <summary>A new mark, or null for a type that shows none.</summary>
    public static CardMark? Of(CardSkillType type, CardUI face) => type switch
    {
        CardSkillType.OneSkill => new(type, Lasting, "fleeting", "card-fleeting"),
        CardSkillType.Maintenance => new(type, Lasting, "kept") { Sound = KeptSound },
        CardSkillType.Reinforce => new(type, 1.2f, "reinforce") { Motion = Glow },
        CardSkillType.Upgrade => new(type, 2, "flash", "card-upgrade") { Motion = Flash },
        CardSkillType.Soul => new(type, 1.1f, particles: "card-soul"),
        CardSkillType.QuestClear => new(type, 2, "stamp", "card-stamp") { Motion = Stamp },
        CardSkillType.Change => new(type, 2.5f, particles: "card-change") { Sound = ChangeSound },
        CardSkillType.Delete => new(type, 1.1f, particles: "card-burn"),
        CardSkillType.Notoriety => new(type, 1, particles: "card-notoriety"),
        CardSkillType.StockUp => GhostOf(face),
        _ => null,
    };

    /// <summary>An effect that is laid out in a card's own space and plays on while the game is paused.</summary>
    public static Emitter Particles(string preset) =>
        new(preset) { IsLocal = true, RealTime = true };

    public void Begin(Action ended)
    {
        Sound.Play();
        if (seconds != Lasting)
            Run(LiveC(ended));
    }

    static CardMark GhostOf(CardUI face)
    {
        var mark = new CardMark(CardSkillType.StockUp, 1.5f, particles: "card-stock") { Motion = Rise };
        face.CopyOnto(mark.Picture);
        return mark;
    }

    static void Glow(Group picture, float age) => picture.Alpha = 0.6f * Math.Min(age / 0.7f, (1.2f - age) / 0.5f);

    static void Flash(Group picture, float age) => picture.Alpha = Math.Max(0.85f - age * 1.2f, 0);

    static void Stamp(Group picture, float age) =>
        (picture.UniformScale, picture.Alpha) = (Math.Max(1.8f - age * 6, 1), Math.Min((2 - age) * 3, 1));

    static void Rise(Group picture, float age) => (picture.LocalY, picture.UniformScale, picture.Alpha) =
        (220 * MathF.Sqrt(age), 1 - 0.3f * age, Math.Max(1 - age, 0));

    IEnumerator<Wait> LiveC(Action ended)
    {
        // The smoke of a burning card also rises in the chooser, where time stands still.
        for (; Age < seconds; Age += Type == CardSkillType.Delete ? Time.RealDelta : Time.Delta)
        {
            Motion?.Invoke(Picture, Age);
            yield return Wait.Frame;
        }
        ended();
    }
}
