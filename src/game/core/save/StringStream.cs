using System.Text;

namespace Quenmoor.Persistence;

/// <summary>An MS-NRBF stream whose one object is a string: a header record, a string record and the end record.</summary>
internal static class StringStream
{
    private const byte HeaderRecord = 0;
    private const byte StringRecord = 6;
    private const byte EndRecord = 11;
    private const int RootId = 1;
    private const int HeaderId = -1;
    private const int MajorVersion = 1;
    private const int MinorVersion = 0;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static byte[] Write(string text)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream, Encoding.UTF8);
        writer.Write(HeaderRecord);
        writer.Write(RootId);
        writer.Write(HeaderId);
        writer.Write(MajorVersion);
        writer.Write(MinorVersion);
        writer.Write(StringRecord);
        writer.Write(RootId);
        writer.Write(text);
        writer.Write(EndRecord);
        return stream.ToArray();
    }

    /// <summary>The string; none when the stream holds another kind of object. Bytes after the end record are ignored.</summary>
    /// <exception cref="InvalidDataException">The bytes are no such stream, or are cut short.</exception>
    public static string? Read(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes), StrictUtf8);
        try
        {
            return ReadRecords(reader);
        }
        catch (Exception exception) when (exception is IOException or FormatException or DecoderFallbackException)
        {
            throw new InvalidDataException($"the stream is broken: {exception.Message}", exception);
        }
    }

    private static string? ReadRecords(BinaryReader reader)
    {
        var header = (reader.ReadByte(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
        if (header is not (HeaderRecord, int rootId, _, MajorVersion, MinorVersion))
        {
            throw new InvalidDataException("the stream has no header");
        }

        if (reader.ReadByte() != StringRecord || reader.ReadInt32() != rootId)
        {
            return null;
        }

        string text = reader.ReadString();
        return reader.ReadByte() == EndRecord ? text : throw new InvalidDataException("the stream has no end record");
    }
}
