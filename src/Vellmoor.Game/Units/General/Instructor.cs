/*
 * Pulses from the moment it is shown, every 20 seconds, handing m_AtkBuf as experience to allies
 * in range.
 */
namespace Vellmoor.Game;

/// <summary>Gives experience to the recruits around it.</summary>
sealed class Instructor() : SupportSoldier(Kind)
{
    const float Radius = 5.5f;

    static readonly SupportKind Kind = new(UnitKind.Instructor)
    {
        Card = CardNo.Instructor,
        Spawn = new(1, -1.66f, -0.301f),
        Greeting = Sfx.InstructorGrunt,
        DeathCry = Sfx.InstructorGroan,
    };

    protected override void OnShown() => Pulse(firstAfter: 0, every: 20, Drill);

    void Drill()
    {
        using var near = AlliesWithin(Radius);
        foreach (var pupil in near)
        {
            // A unit whose m_MaxExp is 0 is passed over, so only those with an experience limit
            // gain.
            if (pupil.m_MaxExp != 0)
                pupil.ExpUpdate(m_AtkBuf);
        }
    }
}
