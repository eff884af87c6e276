using System.Net;
using System.Text;

namespace Velmora;

/// <summary>
/// A bit-packed buffer: lowest bit first, lowest byte first, nothing aligned. Writing appends at <see cref="LengthBits"/>;
/// reading advances <see cref="Position"/>. Fixed-width readers trust the format and do not look at the length.
/// </summary>
public sealed class MessageBuffer
{
    private byte[] data;

    public MessageBuffer() => data = [];

    /// <summary>A buffer holding a copy of received bytes.</summary>
    public MessageBuffer(ReadOnlySpan<byte> bytes) => (data, LengthBits) = (bytes.ToArray(), bytes.Length * 8);

    /// <summary>The write end. Setting it cuts the buffer short or pads it.</summary>
    public int LengthBits
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if ((value + 7) / 8 is var needed && needed > data.Length)
            {
                Array.Resize(ref data, Math.Max(needed, data.Length * 2));
            }

            field = value;
        }
    }

    /// <summary>The length in bytes, a last partial one counted.</summary>
    public int LengthBytes
    {
        get => (LengthBits + 7) / 8;
        set => LengthBits = value * 8;
    }

    /// <summary>The read position in bits.</summary>
    public int Position { get; set; }

    /// <summary>The written bytes themselves, valid until the next write.</summary>
    public Span<byte> Bytes => data.AsSpan(0, LengthBytes);

    private int BitsLeft => LengthBits - Position;

    public byte[] ToArray() => Bytes.ToArray();

    public void Clear()
    {
        Array.Clear(data);
        LengthBits = Position = 0;
    }

    public void Write(bool value) => WriteBits(value ? 1u : 0u, 1);

    public void Write(byte value) => WriteBits(value, 8);

    public void Write(short value) => WriteBits((ushort)value, 16);

    public void Write(ushort value) => WriteBits(value, 16);

    public void Write(int value) => WriteBits((uint)value, 32);

    public void Write(uint value) => WriteBits(value, 32);

    public void Write(long value) => WriteBits((ulong)value, 64);

    public void Write(ulong value) => WriteBits(value, 64);

    public void Write(float value) => Write(BitConverter.SingleToUInt32Bits(value));

    /// <summary>Raw bytes, without a count.</summary>
    public void Write(ReadOnlySpan<byte> bytes)
    {
        foreach (byte value in bytes)
        {
            Write(value);
        }
    }

    /// <summary>The count of UTF-8 bytes, then the bytes. Null is written as the empty text.</summary>
    public void Write(string? text)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text ?? "");
        WriteVariableUInt32((uint)bytes.Length);
        Write(bytes);
    }

    /// <summary>Seven bits to a byte; the top bit says that another byte follows.</summary>
    public void WriteVariableUInt32(uint value)
    {
        for (; value >= 0x80; value >>= 7)
        {
            Write((byte)(value | 0x80));
        }

        Write((byte)value);
    }

    public bool ReadBoolean() => ReadBits(1) != 0;

    public byte ReadByte() => (byte)ReadBits(8);

    public short ReadInt16() => (short)ReadBits(16);

    public ushort ReadUInt16() => (ushort)ReadBits(16);

    public int ReadInt32() => (int)ReadBits(32);

    public uint ReadUInt32() => (uint)ReadBits(32);

    public long ReadInt64() => (long)ReadBits(64);

    public ulong ReadUInt64() => ReadBits(64);

    public float ReadSingle() => BitConverter.UInt32BitsToSingle(ReadUInt32());

    public byte[] ReadBytes(int count)
    {
        RequireStored(count * 8L);
        byte[] bytes = new byte[count];
        for (int i = 0; i < count; i++)
        {
            bytes[i] = ReadByte();
        }

        return bytes;
    }

    /// <summary>Null, with the position at the end, when the text is cut short.</summary>
    public string? ReadString()
    {
        uint count = ReadVariableUInt32();
        if (count > 0 && count * 8L > BitsLeft)
        {
            Position = LengthBits;
            return null;
        }

        return Encoding.UTF8.GetString(ReadBytes((int)count));
    }

    /// <summary>The address's length in one byte, the address, and the port.</summary>
    public IPEndPoint ReadIPEndPoint() => new(new IPAddress(ReadBytes(ReadByte())), ReadUInt16());

    /// <summary>Stops at the end of the buffer with what it has.</summary>
    public uint ReadVariableUInt32()
    {
        uint value = 0;
        for (int shift = 0; BitsLeft >= 8; shift += 7)
        {
            byte group = ReadByte();
            value |= (group & 0x7Fu) << shift;
            if (group < 0x80)
            {
                break;
            }
        }

        return value;
    }

    private void WriteBits(ulong bits, int count)
    {
        int at = LengthBits;
        LengthBits += count;
        while (at < LengthBits)
        {
            int offset = at % 8;
            int taken = Math.Min(8 - offset, LengthBits - at);
            data[at / 8] = (byte)((data[at / 8] & ((1 << offset) - 1)) | ((byte)bits << offset));
            bits >>= taken;
            at += taken;
        }
    }

    private ulong ReadBits(int count)
    {
        RequireStored(count);
        ulong bits = 0;
        for (int done = 0; done < count;)
        {
            int offset = Position % 8;
            int taken = Math.Min(8 - offset, count - done);
            bits |= (ulong)((data[Position / 8] >> offset) & ((1 << taken) - 1)) << done;
            done += taken;
            Position += taken;
        }

        return bits;
    }

    private void RequireStored(long bits)
    {
        if (bits > 0 && Position + bits > data.Length * 8L)
        {
            throw new ArgumentException("Read past the end of the message");
        }
    }
}
