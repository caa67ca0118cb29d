/*
 * Draws a building's passing states over its picture: the outline while a card is held, the fire
 * and smoke of its fall, the chips of a blow and a gauge of its hits. The classes do not call one
 * another. BuildingGlow sends each change through Show, BuildingDmg takes its size from Fit and
 * its start from ActiveParticle, and BuildHP makes its gauge in MaxUpdate, which Init also uses.
 */
namespace Vellmoor.Game;

/// <summary>The outline of a building: green when the held card is aimed at it, pale when it could be.</summary>
sealed class BuildingGlow(Visual body)
{
    static readonly Look Hovered = Look.Bright with { Amount = 0.45f };

    public bool IsTarget { get; private set; }
    public bool IsCandidate { get; private set; }

    public bool IsHovered
    {
        get;
        set
        {
            field = value;
            Show(IsTarget, IsCandidate);
        }
    }

    public void GlowOn() => Show(target: true, candidate: false);
    /// <summary>
    /// Keeps the candidate flag, so the outline falls back from green to white while the card could
    /// still be aimed here.
    /// </summary>
    public void GlowOff() => Show(target: false, IsCandidate);
    public void SubGlowSet(bool act) => Show(IsTarget, act);
    public void Clear() => Show(target: false, candidate: false);

    /// <summary>
    /// The first that holds wins: target, candidate, hover, plain. Hovering therefore shows only
    /// once both flags are off.
    /// </summary>
    void Show(bool target, bool candidate)
    {
        (IsTarget, IsCandidate) = (target, candidate);
        body.Look = target ? Look.Outline(Collector.m_Col_Green)
            : candidate ? Look.Outline(Color.White)
            : IsHovered ? Hovered : Look.Plain;
    }
}

/// <summary>The fire and smoke on a fallen building.</summary>
sealed class BuildingDmg : Node
{
    const float sum_time = 0.5f;

    readonly Emitter fire, smoke;
    Routine growth;

    public BuildingDmg()
    {
        Active = false;
        smoke = Add(new Emitter("smoke") { SortOrder = SortLayer.Buildings + 2 });
        fire = Add(new Emitter("fire") { SortOrder = SortLayer.Buildings + 3 });
    }

    public void Fit(float width, float height)
    {
        (fire.LocalY, fire.Area, fire.Density) = (height * 0.25f, new(width * 0.6f, height * 0.3f), Math.Max(1, width * 0.6f));
        (smoke.LocalY, smoke.Area) = (height * 0.6f, new(width * 0.4f, 0));
    }

    public void ActiveParticle()
    {
        Active = true;
        Restart(ref growth, GrowC());
    }

    public void ParticleOff() => Active = false;

    /// <summary>
    /// The loop ends short of full size, so the last line sets it: with frames of 0.2 seconds the
    /// factors are 0, 0.4, 0.8 and then 1.
    /// </summary>
    IEnumerator<Wait> GrowC()
    {
        for (var seconds = 0f; seconds < sum_time; seconds += Time.Delta)
        {
            fire.SizeFactor = smoke.SizeFactor = seconds / sum_time;
            yield return Wait.Frame;
        }
        fire.SizeFactor = smoke.SizeFactor = 1;
    }
}

/// <summary>The chips that fly where a building is struck.</summary>
sealed class BuildingHitEffect : Emitter
{
    public BuildingHitEffect() : base("debris") => SortOrder = SortLayer.Effects;
}

/// <summary>A small gauge of a building's hits. It is kept up to date, but no rule shows it.</summary>
sealed class BuildHP : Node
{
    const float WidthPerHit = 10, BarHeight = 10;

    readonly Canvas canvas;
    Gauge? gauge;

    public BuildHP()
    {
        Active = false;
        canvas = Add(Canvas.InWorld(SortLayer.WorldUi));
    }

    public int m_MaxHP { get; private set; }
    public int m_CurHP { get; private set; }

    public void Init(int hp)
    {
        (m_MaxHP, m_CurHP) = (0, 0);
        MaxUpdate(hp);
    }

    /// <summary>
    /// Adds hp to the limit and to the present hits alike: at 1 of 3, MaxUpdate(2) gives 3 of 5, on
    /// a new gauge 50 wide and 0.6 full.
    /// </summary>
    public void MaxUpdate(int hp)
    {
        m_MaxHP += hp;
        LocalY = 0.158f;
        gauge?.Destroy();
        gauge = canvas.Add(new Gauge(new(WidthPerHit * m_MaxHP, BarHeight), UiColor.Red));
        GaugeUpdate(m_CurHP + hp);
    }

    public void GaugeUpdate(int hp)
    {
        m_CurHP = Math.Max(0, hp);
        gauge?.Value = (float)m_CurHP / m_MaxHP;
    }
}
