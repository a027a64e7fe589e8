using System.Diagnostics.CodeAnalysis;
using Google.Protobuf;
using static Google.Protobuf.WireFormat;

namespace Vernholt.Game;

/// <summary>
/// Reads one Protocol Buffers message: call <see cref="Next"/>, then read or skip that field. Malformed data is an
/// <see cref="IOException"/>.
/// </summary>
[SuppressMessage("Design", "CA1001", Justification = "A stream over an array holds nothing to release.")]
internal struct WireReader(byte[] bytes)
{
    private readonly CodedInputStream input = new(bytes);
    private uint tag;
    private int fieldStart;

    public readonly int Field => GetTagFieldNumber(tag);

    /// <summary>Moves on to the next field; false at the end of the message.</summary>
    public bool Next()
    {
        fieldStart = (int)input.Position;
        tag = input.ReadTag();
        return tag != 0;
    }

    public readonly int Int32() => Expect(WireType.Varint).ReadInt32();

    public readonly uint UInt32() => Expect(WireType.Varint).ReadUInt32();

    public readonly ushort UInt16() => (ushort)AtMost(ushort.MaxValue);

    public readonly byte Byte() => (byte)AtMost(byte.MaxValue);

    public readonly float Float() => Expect(WireType.Fixed32).ReadFloat();

    public readonly string Text() => Expect(WireType.LengthDelimited).ReadString();

    public readonly WireReader Message() => new(Expect(WireType.LengthDelimited).ReadBytes().ToByteArray());

    /// <summary>Passes over the field and returns it, tag included.</summary>
    public readonly ReadOnlySpan<byte> Skip()
    {
        if (GetTagWireType(tag) > WireType.Fixed32)
        {
            throw new IOException($"Field {Field} has a wire type that does not exist.");
        }

        input.SkipLastField();
        return bytes.AsSpan(fieldStart..(int)input.Position);
    }

    private readonly ulong AtMost(ulong limit) => Expect(WireType.Varint).ReadUInt64() is var value && value <= limit
        ? value
        : throw new IOException($"Field {Field} holds {value}; at most {limit} fits.");

    private readonly CodedInputStream Expect(WireType type) => GetTagWireType(tag) == type
        ? input
        : throw new IOException($"Field {Field} has wire type {GetTagWireType(tag)} instead of {type}.");
}
