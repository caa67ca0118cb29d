/*
 * Runs a boss with its own entrance and two kinds of swing. ShowEventC flies it in along a curve,
 * drops it to the ground and only then lets it take the field. After that NextSwing picks a clip
 * by whether a health mark is due, and AttackCheckC runs GustC or StrikesC to match. The waits in
 * those routines are timed to the clips, so a change to one calls for a change to the other.
 */
namespace Vellmoor.Game;

/// <summary>
/// A final boss that glides in over the wall, strikes three times a swing, and blows soldiers away as it weakens.
/// </summary>
sealed class Enemy_Owl : Boss
{
    const string Glide = "in_backup";
    const float SkyY = 7, GlideLength = 16.5f, GustRadius = 3;

    static readonly Clip Screech = Sfx.OwlArrivesWings, Wingbeats = Sfx.OwlDiesGust;

    static readonly BossKind Kind = new(UnitKind.Owl)
    {
        Throws = new(3.5f, 0.2f, 0.8f),
        Enters = new(EnemyFamily.Lizard, Y: -1.55f, Z: -1.101f),
        BossPartner = UnitKind.Enemy9,
        Rank = EnemyRank.Boss,
        Pushes = true,
        Reach = 3.8f,
        BodyWidth = 1.6f,
        IsFinal = true,
        Cleaves = true,
        MusicIn = 1,
        Clips = [(Glide, 0), (Defines.attack, 2), (Defines.skill, 3.7f)],
        AttackSound = Sfx.OwlStrikesScreech,
        DeathSound = Sfx.OwlDiesHoot,
    };

    readonly Flourish Obj_FlyEffect, Obj_SkillEffect, Obj_DustEffect;

    public Enemy_Owl() : base(Kind) => (Obj_FlyEffect, Obj_SkillEffect, Obj_DustEffect) =
        (AddFlourish("feathers", height: 1.6f), AddFlourish("gust", height: 0.7f), AddFlourish("dust", size: 3));

    public override void AttackCheck()
    {
        // It faces its target anew before each strike, so it can turn between the three blows of a
        // swing.
        FaceTarget();
        base.AttackCheck();
    }

    protected override IEnumerator<Wait> ShowEventC(float time)
    {
        // The health bar stays hidden until the landing is over.
        m_EnemyHP!.Active = false;
        yield return HideFor(time);
        GoToReadyPos();
        // With X at 20 and Outward at 1, it lands at 3.5, and the curve bends through a control
        // point at 11.75, 5.
        var landing = X - Outward * GlideLength;
        (Y, m_State) = (SkyY, UnitState.Idle);
        Reveal();
        FaceCentre();
        m_SkelAni.Play(Glide);
        Screech.Play();
        Func.tweens.BezierMove(2, XY, new((X + landing) / 2, SkyY - 2), new(landing, StandingY + 1), 1, this);
        yield return Wait.Seconds(2.7f);
        // The glide ends one unit above the ground, and this short move covers the rest.
        Func.tweens.MoveBy(new(X, StandingY), 0.2f, this);
        yield return Wait.Seconds(0.2f);
        Obj_DustEffect.Show();
        yield return Wait.Seconds(0.3f);
        m_EnemyHP.Active = true;
        TakeField();
        MoveSet();
    }

    protected override string NextSwing() => TakeHealthMark() ? Defines.skill : Defines.attack;

    protected override IEnumerator<Wait> AttackCheckC() => m_SkelAni.Clip == Defines.skill ? GustC() : StrikesC();

    /// <summary>
    /// The blows land 1, 1.4 and 1.9 seconds in, all within the 2 seconds that Kind gives the
    /// attack clip.
    /// </summary>
    IEnumerator<Wait> StrikesC()
    {
        Obj_DustEffect.Hide();
        yield return Wait.Seconds(1);
        Kind.AttackSound.Play();
        AttackCheck();
        yield return Wait.Seconds(0.4f);
        AttackCheck();
        yield return Wait.Seconds(0.5f);
        AttackCheck();
    }

    /// <summary>Each gust starts from still wings, whatever became of the last.</summary>
    IEnumerator<Wait> GustC()
    {
        Obj_FlyEffect.Hide();
        Obj_SkillEffect.Hide();
        Wingbeats.Play();
        yield return Wait.Seconds(0.5f);
        Obj_FlyEffect.Show();
        yield return Wait.Seconds(1.2f);
        Obj_SkillEffect.Show();
        // The soldiers are gathered as the gust breaks, 1.7 seconds in, and the list is released
        // before the long wait.
        using (var near = SoldiersWithin(GustRadius))
        {
            foreach (var soldier in near)
                Buffet(soldier);
        }
        yield return Wait.Seconds(2);
        Obj_FlyEffect.Hide();
        Obj_SkillEffect.Hide();
        Obj_DustEffect.Show();
    }
}
