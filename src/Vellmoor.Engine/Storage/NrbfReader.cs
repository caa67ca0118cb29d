namespace Vellmoor.Engine;

/// <summary>
/// Reads an MS-NRBF stream into records (see <see cref="RecordFile"/>). What is made follows from the declared types of
/// the root's fields alone; the stream's type names are only checked against them. The stream is first gone through
/// whole (<see cref="NrbfStream"/>), then each record is made where it is referred to, straight from the bytes.
/// </summary>
public sealed class NrbfReader
{
    readonly Dictionary<int, object> made = [];

    NrbfReader(NrbfStream stream) => Stream = stream;

    internal NrbfStream Stream { get; }

    /// <exception cref="DamagedFileException">The bytes are anything but one whole <typeparamref name="T"/>.</exception>
    public static T Read<T>(byte[] bytes) where T : class
    {
        try
        {
            var reader = new NrbfReader(NrbfStream.Scan(bytes));
            return ((ReferenceMaker<T>)Maker.For(typeof(T))).Referred(reader, reader.Stream.RootId, 0);
        }
        // What no check foresaw still shows as whatever the broken step runs into, and is damage all the same.
        catch (Exception error) when (error is not DamagedFileException && !RecordFile.IsProgramFault(error))
        {
            throw new DamagedFileException(error.Message, error);
        }
    }

    /// <summary>The members of each class as the stream describes it, by the class's name.</summary>
    /// <exception cref="DamagedFileException">The bytes are not a whole stream.</exception>
    public static IReadOnlyDictionary<string, string[]> Members(byte[] bytes) =>
        NrbfStream.Scan(bytes).Layouts.DistinctBy(layout => layout.Name).ToDictionary(layout => layout.Name, layout => layout.Members);

    /// <summary>The record of an id that was made already, to be shared by all that refer to it.</summary>
    internal object? Made(int id) => Stream.IsShared(id) ? made.GetValueOrDefault(id) : null;

    /// <summary>Keeps a record that was made for the other uses of its id, if it has any.</summary>
    internal void Remember(int id, object record)
    {
        if (Stream.IsShared(id))
            made[id] = record;
    }
}
