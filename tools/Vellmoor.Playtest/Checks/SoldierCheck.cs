/*
 * Compares soldier kinds with their figures and cards in both directions. Each kind gathers its
 * faults from three lazy sequences, for figure, range and card, which are reported as broken; then
 * the card rows that no kind claims are searched for army cards, which are reported as incomplete.
 */
namespace Vellmoor.Playtest;

/// <summary>Each kind of soldier fits its figure and its card, and each finished army card has a soldier.</summary>
sealed class SoldierCheck : IContentCheck
{
    /// <summary>How far outside the wall the melee posts are, and so the enemies that a shooter must reach.</summary>
    const float FrontLine = 2.2f;

    public void Check(ContentReport report)
    {
        var (figures, cards) = (report.Content.Get<FigureLibrary>(), report.Content.Get<CardTable>());
        foreach (var kind in SoldierKinds.All)
        {
            // A kind without a figure gets this one fault in place of the figure tests, but its
            // range and card are still examined.
            var faults = figures.Find(kind.Figure) is { } rig ? FigureFaults(kind, rig) : ["has no figure"];
            foreach (var fault in faults.Concat(RangeFaults(kind)).Concat(CardFaults(kind, cards)))
                report.Broken($"soldier {kind.Unit} {fault}");
        }
        foreach (var row in cards.Rows.Where(row => SoldierKinds.OfCard(row.Index) is null))
        {
            // An army card of rarity 0 is passed over, so it may lack a soldier.
            if (cards.MakeRecord(row.Index) is { Type: CardType.Army, Rarity: > 0 } card)
                report.Incomplete(row.Source.Error($"card {card} has no soldier").Message);
        }
    }

    static IEnumerable<string> FigureFaults(SoldierKind kind, FigureRig rig)
    {
        string?[] attacks = [kind.Attack, kind.EliteAttack, .. kind.OtherAttacks];
        // Clips that a kind leaves null are dropped by OfType below, so only named ones are
        // required; a robot must also have the die clip.
        string?[] clips = [kind.Idle, kind.Run, kind.EliteIdle, kind.EliteRun, kind.IsRobot ? Defines.die : null, .. kind.OtherClips, .. attacks];
        string[] skins = [kind.Skin, kind.EliteSkin, .. kind.OtherSkins];
        // The last hit must land at least two frames before the clip ends: Impact 0.8 with
        // SecondHitAfter 0.3 gives 1.1 s, too late for a clip of 1 s. An attack whose clip is
        // missing is reported for that alone.
        return
        [
            .. skins.Where(skin => !rig.HasSkin(skin)).Select(skin => $"has no skin \"{skin}\""),
            .. clips.OfType<string>().Where(clip => rig.FindClip(clip) is not { Length: > 0 })
                .Select(clip => $"has no clip \"{clip}\""),
            .. attacks.OfType<string>().Select(rig.FindClip).OfType<FigureClip>()
                .Where(clip => clip.Impact <= 0 || clip.Impact + kind.SecondHitAfter > clip.Length - 2 * Clock.FrameSeconds)
                .Select(clip => $"lands a blow outside its clip \"{clip.Name}\""),
        ];
    }

    static IEnumerable<string> RangeFaults(SoldierKind kind)
    {
        if (kind.Speed <= 0)
            yield return "cannot walk";
        // A Sight of 0 skips this comparison.
        if (kind.Sight > 0 && kind.Sight < kind.Reach)
            yield return "sees less far than it reaches";
        // The smaller offset is the worst case. An offset of 0.2 with a Reach of 3 gives 0.2 + 1.5
        // = 1.7, short of 2.2, and is reported; a Reach of 5 gives 2.7 and passes.
        var rearmost = Math.Min(kind.PostOffset, kind.Spawn.Offset);
        if ((kind is RangedKind || kind.CountsAsRanged) && kind.Fights && rearmost + kind.Reach / 2 < FrontLine)
            yield return "does not shoot far enough past its wall";
    }

    static IEnumerable<string> CardFaults(SoldierKind kind, CardTable cards)
    {
        // Card 0 means that the kind has no card to compare, so it must end here before the record
        // is made.
        if (kind.Card == 0)
            yield break;
        var card = cards.MakeRecord(kind.Card);
        if (card.Type != CardType.Army)
            yield return "needs an army card";
        // The keyword and the bar must agree both ways: either one without the other is a fault.
        if (card.Has(ToolTip.Promotion) != kind.HasExpBar)
            yield return "needs the keyword Promotion exactly if it has an experience bar";
        if (card.Has(ToolTip.Robot) != kind.IsRobot)
            yield return "needs the keyword Robot exactly if it is a robot";
        if (kind.HasExpBar && card.Effect_ValueF < 1)
            yield return "needs the experience that fills its bar in its card's f";
        if (kind.HasLifeBar && card.Effect_ValueC <= 0)
            yield return "needs its seconds of life in its card's c";
    }
}
