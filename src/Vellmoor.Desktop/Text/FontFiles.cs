using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vellmoor.Desktop;

/// <summary>
/// Opens the faces of one font file from one mapping of it. A collection holds the faces of several languages (the
/// Chinese, Japanese and Korean ones share one file), and a face opened by its family maps the whole file again, so
/// that the same pages are counted once for each language whose names the settings show.
/// </summary>
/// <remarks>
/// The file and the face's number in it come from fontconfig, where the system has it; elsewhere a face stays as it
/// was found. Not safe to share between threads: <see cref="SystemFonts"/> holds its lock.
/// </remarks>
sealed partial class FontFiles
{
    const string Fontconfig = "libfontconfig.so.1";
    const int MatchPattern = 0, ResultMatch = 0, WeightRegular = 80, WeightBold = 200, SlantRoman = 0;

    readonly Dictionary<string, SKData> mapped = [];
    bool isMissing = !OperatingSystem.IsLinux();

    /// <summary>
    /// The family's face from a mapping of its file shared with the other faces of that file, where the file is a
    /// collection; null otherwise, or where the system cannot say.
    /// </summary>
    public SKTypeface? FromCollection(string family, bool bold)
    {
        if (isMissing || FileOf(family, bold) is not var (path, index) || !IsCollection(path))
            return null;
        if (!mapped.TryGetValue(path, out var data))
        {
            if (SKData.Create(path) is not { } file)
                return null;
            mapped[path] = data = file;
        }
        var face = SKTypeface.FromData(data, index);
        if (face is not null && (face.FamilyName != family || face.IsBold != bold))
        {
            face.Dispose();
            return null;
        }
        return face;
    }

    /// <summary>A file of one face gains nothing, and its face is best left as the system gave it.</summary>
    static bool IsCollection(string path) =>
        path.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otc", StringComparison.OrdinalIgnoreCase);

    (string Path, int Index)? FileOf(string family, bool bold)
    {
        try
        {
            var pattern = FcPatternCreate();
            FcPatternAddString(pattern, "family", family);
            FcPatternAddInteger(pattern, "weight", bold ? WeightBold : WeightRegular);
            FcPatternAddInteger(pattern, "slant", SlantRoman);
            FcConfigSubstitute(0, pattern, MatchPattern);
            FcDefaultSubstitute(pattern);
            var match = FcFontMatch(0, pattern, out _);
            FcPatternDestroy(pattern);
            if (match == 0)
                return null;
            try
            {
                // A face that the system would thicken to make it bold is not the file's face as it stands.
                var emboldened = FcPatternGetBool(match, "embolden", 0, out var embolden) == ResultMatch && embolden != 0;
                return !emboldened
                    && FcPatternGetString(match, "family", 0, out var found) == ResultMatch
                    && Marshal.PtrToStringUTF8(found) == family
                    && FcPatternGetString(match, "file", 0, out var file) == ResultMatch
                    && FcPatternGetInteger(match, "index", 0, out var index) == ResultMatch
                    && Marshal.PtrToStringUTF8(file) is { } path
                        ? (path, index)
                        : null;
            }
            finally
            {
                FcPatternDestroy(match);
            }
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            isMissing = true;
            return null;
        }
    }

    [LibraryImport(Fontconfig)]
    private static partial nint FcPatternCreate();

    [LibraryImport(Fontconfig, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FcPatternAddString(nint pattern, string name, string value);

    [LibraryImport(Fontconfig, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FcPatternAddInteger(nint pattern, string name, int value);

    [LibraryImport(Fontconfig)]
    private static partial int FcConfigSubstitute(nint config, nint pattern, int kind);

    [LibraryImport(Fontconfig)]
    private static partial void FcDefaultSubstitute(nint pattern);

    [LibraryImport(Fontconfig)]
    private static partial nint FcFontMatch(nint config, nint pattern, out int result);

    [LibraryImport(Fontconfig, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FcPatternGetString(nint pattern, string name, int n, out nint value);

    [LibraryImport(Fontconfig, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FcPatternGetInteger(nint pattern, string name, int n, out int value);

    [LibraryImport(Fontconfig, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FcPatternGetBool(nint pattern, string name, int n, out int value);

    [LibraryImport(Fontconfig)]
    private static partial void FcPatternDestroy(nint pattern);
}
