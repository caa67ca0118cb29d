namespace Vellmoor.Engine;

/// <summary>Every clip and track under content/sound.</summary>
public sealed class SoundLibrary : IContent<SoundLibrary>
{
    // PENDING: read recipes, banks and music.
    readonly Sound silence = new("silence", 0.3f, () => []);

    public static SoundLibrary Load(ContentStore content) => new();

    public Sound? FindClip(string bank, int number) => silence;

    public Sound? FindTrack(int number) => silence;
}
