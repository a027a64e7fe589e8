using Google.Protobuf;

namespace Vernholt.Game;

/// <summary>Writes the fields of one Protocol Buffers message, leaving out numbers that are 0.</summary>
internal sealed class WireWriter : IDisposable
{
    private readonly MemoryStream bytes = new();
    private readonly CodedOutputStream output;

    // One writer serves all the embedded messages of this one in turn: a record holds hundreds.
    private WireWriter? inner;

    public WireWriter() => output = new CodedOutputStream(bytes);

    /// <summary>Any integer: a negative one takes ten bytes, as an int32 does.</summary>
    public void Number(int field, long value)
    {
        if (value != 0)
        {
            output.WriteTag(field, WireFormat.WireType.Varint);
            output.WriteInt64(value);
        }
    }

    public void Float(int field, float value)
    {
        if (value != 0)
        {
            output.WriteTag(field, WireFormat.WireType.Fixed32);
            output.WriteFloat(value);
        }
    }

    public void Text(int field, string value, bool evenIfEmpty = false)
    {
        if (evenIfEmpty || value.Length > 0)
        {
            output.WriteTag(field, WireFormat.WireType.LengthDelimited);
            output.WriteString(value);
        }
    }

    /// <summary>Writes nothing for null.</summary>
    public void Message<T>(int field, T? message, Action<WireWriter, T> write)
    {
        if (message is not null)
        {
            write(inner ??= new WireWriter(), message);
            output.WriteTag(field, WireFormat.WireType.LengthDelimited);
            output.WriteBytes(UnsafeByteOperations.UnsafeWrap(inner.Take()));
        }
    }

    public void Messages<T>(int field, IEnumerable<T> messages, Action<WireWriter, T> write)
    {
        foreach (var message in messages)
        {
            Message(field, message, write);
        }
    }

    /// <summary>Hands over what has been written and starts afresh.</summary>
    public byte[] Take()
    {
        output.Flush();
        var written = bytes.ToArray();
        bytes.SetLength(0);
        return written;
    }

    public void Dispose()
    {
        inner?.Dispose();
        output.Dispose();
        bytes.Dispose();
    }
}
