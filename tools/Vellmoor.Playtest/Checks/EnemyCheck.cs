/*
 * Goes through the enemy rows, the night event rows and the enemy kinds in code, and reports what
 * does not match up. A row without a kind is incomplete, while a kind whose figure is missing or
 * falls short in Problems is broken.
 */
namespace Vellmoor.Playtest;

/// <summary>Every enemy has its texts, and its figure has the skins and clips that its kind counts on.</summary>
sealed class EnemyCheck : IContentCheck
{
    public void Check(ContentReport report)
    {
        foreach (var row in report.Content.Get<EnemyTable>().Rows)
        {
            // Reading the texts is the whole test, so their values are discarded.
            report.Try($"{row.Kind}", () => _ = (row.Name, row.Skill, row.Description));
            if (!EnemyRoster.Kinds.Any(kind => kind.Index == row.Kind))
                report.Incomplete($"Enemy {row.Kind} has no class");
        }
        foreach (var row in report.Content.Get<NightTable>().Rows)
            report.Try($"Night event {row.Index}", () => _ = (row.Name, row.Script, Art.Get(row.Illustration)));
        foreach (var kind in EnemyRoster.Kinds)
        {
            var figure = report.Content.Get<FigureLibrary>().Find(kind.Figure);
            foreach (var problem in figure is null ? ["has no figure"] : Problems(kind, figure))
                report.Broken($"Enemy {kind.Index} {problem}");
        }
    }

    static IEnumerable<string> Problems(EnemyKind kind, FigureRig figure)
    {
        if (kind.WearsSkins && !figure.HasSkin(Defines.elite))
            yield return "has no elite skin";

        // A missing attack clip counts as a hit at 0 s, so a positive SoundDelay is then reported
        // along with the missing clip.
        var hit = figure.FindClip(kind.Attack)?.Impact ?? 0;
        if (kind.SoundDelay is not EnemyKind.AtHit && kind.SoundDelay > hit)
            yield return $"hits at {hit} s, before its sound";

        (string Name, float Outlasts)[] clips = [(kind.Walk, 0), (kind.Idle, 0), (kind.Attack, hit), .. kind.Clips];
        foreach (var (name, seconds) in clips)
        {
            // With a hit at 0.4 s, the attack clip must last longer than 0.4 s plus one frame;
            // walk and idle need only more than a frame.
            if (figure.FindClip(name) is not { } clip)
                yield return $"has no clip \"{name}\"";
            else if (clip.Length <= seconds + Clock.FrameSeconds)
                yield return $"needs its clip \"{name}\" to outlast {seconds} s by more than a frame";
        }
    }
}
