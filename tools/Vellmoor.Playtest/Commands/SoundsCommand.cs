/*
 * Renders the library's tracks and clips whose names contain the filter, each to a 16-bit mono WAV
 * file of its own. Run selects and renders them, and WriteWav builds the header by hand before the
 * samples.
 */
using System.Runtime.InteropServices;

namespace Vellmoor.Playtest;

/// <summary>Saves every clip and track as a WAV file.</summary>
sealed class SoundsCommand : ICommand
{
    public string Name => "sounds";
    public string Usage => "DIR [FILTER]   (FILTER: part of the names, such as first-26 or music)";

    public int Run(Arguments arguments)
    {
        var (folder, filter) = (arguments.Required("DIR"), arguments.Next() ?? "");
        arguments.End();

        var library = Driver.SharedContent.Get<SoundLibrary>();
        var sounds = library.Tracks.Concat(library.Clips).Where(sound => sound.Name.Contains(filter)).ToList();
        if (sounds.Count == 0)
            throw new UsageException($"No name contains \"{filter}\".");
        Directory.CreateDirectory(folder);
        foreach (var sound in sounds)
        {
            var path = Path.Combine(folder, $"{sound.Name}.wav");
            WriteWav(path, sound.Render());
            Console.WriteLine(path);
        }
        return 0;
    }

    internal static void WriteWav(string path, short[] samples)
    {
        // The short type matters: it makes Write emit two bytes for these fields, where the int
        // sizes emit four.
        const short Pcm = 1, Mono = 1, SampleBytes = 2, SampleBits = 16;
        const int FormatBytes = 16, HeaderBytes = 36;
        var data = MemoryMarshal.AsBytes(samples.AsSpan());
        using var file = new BinaryWriter(File.Create(path));
        // A u8 literal goes out as bare bytes; a string would get a length prefix.
        file.Write("RIFF"u8);
        // Counts the bytes that follow this field: 1000 samples are 2000 bytes of data, so 2036.
        file.Write(HeaderBytes + data.Length);
        file.Write("WAVEfmt "u8);
        file.Write(FormatBytes);
        file.Write(Pcm);
        file.Write(Mono);
        file.Write(Sound.SampleRate);
        file.Write(Sound.SampleRate * SampleBytes);
        file.Write(SampleBytes);
        file.Write(SampleBits);
        file.Write("data"u8);
        file.Write(data.Length);
        file.Write(data);
    }
}
