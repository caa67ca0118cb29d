/*
 * Damages the bytes of one small saved profile with 300 seeds in turn and checks that each damage
 * alters the file, that two kinds make the reader throw while six others still read, and that
 * eleven named kinds turn up.
 */
namespace Vellmoor.Tests;

public sealed class SaveDamageTests
{
    [Fact]
    public void EachDamageChangesTheFileAndWhatARecordCannotHoldLiesWhereTheReaderReadsIt()
    {
        var profile = new VellmoorData();
        profile.List_GameRecord.Add(new GameRecord
        {
            WaveNum = 7,
            PlayTime = 300,
            List_Card = [new() { ATT_Index = 385, ATT_Play = 2 }],
            List_Building = [new() { Name = "Mill", Level = 2 }],
            List_Advisor = [3, 9],
        });
        var file = NrbfWriter.Write(profile);
        HashSet<string> kinds = [];

        for (var seed = 0; seed < 300; seed++)
        {
            var (damaged, damage) = SaveDamage.Apply<VellmoorData>(file, new Random(seed));
            kinds.Add(damage.Kind);
            Assert.False(damaged.AsSpan().SequenceEqual(file), $"{damage.How} changed nothing");
            // Kinds in neither condition, such as cut or bits-flipped, only have to change the
            // bytes: no reading is tried.
            if (damage.Kind is "huge-count" or "huge-length")
                Assert.Throws<DamagedFileException>(() => NrbfReader.Read<VellmoorData>(damaged));
            if (damage.Kind is "out-of-range" or "nan-infinity" or "null" or "null-in-array" or "list-at-limit" or "empty-list")
                Assert.NotNull(NrbfReader.Read<VellmoorData>(damaged));
        }

        // Superset takes the expected names first, so further kinds may occur, but a missing one
        // fails.
        Assert.Superset(new HashSet<string> { "out-of-range", "nan-infinity", "null", "null-in-array", "list-at-limit", "empty-list", "bool-byte",
            "huge-count", "huge-length", "cut", "bits-flipped" }, kinds);
    }
}
