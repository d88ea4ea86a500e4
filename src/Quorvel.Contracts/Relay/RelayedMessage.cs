using System.Buffers.Binary;
using Quorvel.Contracts.Realtime;

namespace Quorvel.Contracts.Relay;

/// <summary>A payload as the room passes it on, stamped by the server with the session that really sent it.</summary>
public readonly record struct RelayedMessage(uint Sender, ReadOnlyMemory<byte> Payload)
{
    private const int PayloadStart = 1 + sizeof(uint);

    public static Frame Stamp(uint sender, ReadOnlySpan<byte> payload)
    {
        var bytes = new byte[PayloadStart + payload.Length];
        bytes[0] = (byte)FrameKind.Relay;
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(1), sender);
        payload.CopyTo(bytes.AsSpan(PayloadStart));
        return new Frame(bytes);
    }

    public static RelayedMessage From(Frame frame) =>
        new(BinaryPrimitives.ReadUInt32LittleEndian(frame.Body), frame.Bytes.AsMemory(PayloadStart));
}
