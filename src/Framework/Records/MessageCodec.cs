using System.Buffers.Binary;
using K4os.Compression.LZ4;

namespace Velmora;

/// <summary>
/// Frames messages in place for one end of a connection: LZ4 where it saves space, XTEA followed by the plain bit length,
/// and a last byte that says which of the two were applied.
/// </summary>
public sealed class MessageCodec
{
    public const int DataBufferSize = 4096;

    private byte[]? compressedBuffer;
    private byte[]? decompressedBuffer;
    private Xtea encryption = Xtea.FromText(PublicKey);

    [Flags]
    public enum ControlFlag : byte
    {
        None = 0,
        Compression = 1,
        Encryption = 2,
    }

    /// <summary>The key text that new codecs start with; both ends must agree on it.</summary>
    public static string PublicKey
    {
        get => Registry.Get<Settings>().publicKey;
        set => Registry.Get<Settings>().publicKey = value;
    }

    public static bool EnableCompression
    {
        get => Registry.Get<Settings>().enableCompression;
        set => Registry.Get<Settings>().enableCompression = value;
    }

    public static bool EnableEncryption
    {
        get => Registry.Get<Settings>().enableEncryption;
        set => Registry.Get<Settings>().enableEncryption = value;
    }

    public ControlFlag EncodedFlag { get; private set; }

    public ControlFlag DecodedFlag { get; private set; }

    public void SetEncryptionKey(string key) => encryption = Xtea.FromText(key);

    public void EncodeMessage(MessageBuffer message)
    {
        EncodedFlag = EnableCompression && TryCompress(message) ? ControlFlag.Compression : ControlFlag.None;
        if (EnableEncryption)
        {
            Encrypt(message);
            EncodedFlag |= ControlFlag.Encryption;
        }

        // The reader takes the frame's last whole byte, so the flag must not straddle two.
        message.LengthBits = message.LengthBytes * 8;
        message.Write((byte)EncodedFlag);
    }

    /// <summary>
    /// Leaves the position at the payload's first bit. A malformed frame throws an <see cref="ArgumentException"/>.
    /// </summary>
    public void DecodeMessage(MessageBuffer message)
    {
        DecodedFlag = message.Bytes is [.., var last] ? (ControlFlag)last : throw new ArgumentException("The frame is empty");
        message.LengthBytes--;
        message.Position = 0;
        if (DecodedFlag.HasFlag(ControlFlag.Encryption))
        {
            Decrypt(message);
        }

        if (DecodedFlag.HasFlag(ControlFlag.Compression))
        {
            Decompress(message);
        }
    }

    private static byte[] EnsureBufferSize(ref byte[]? buffer, int size)
    {
        if (buffer is null || buffer.Length < size)
        {
            Array.Resize(ref buffer, Math.Max(DataBufferSize, size));
        }

        return buffer;
    }

    private bool TryCompress(MessageBuffer message)
    {
        // The frame has only 16 bits for the uncompressed length.
        int length = message.LengthBytes;
        if (length > ushort.MaxValue)
        {
            return false;
        }

        byte[] block = EnsureBufferSize(ref compressedBuffer, length);
        int blockLength = LZ4Codec.Encode(message.Bytes, block);
        if (blockLength <= 0 || blockLength + sizeof(ushort) >= length)
        {
            return false;
        }

        message.Clear();
        message.Write((ushort)length);
        message.Write(block.AsSpan(0, blockLength));
        return true;
    }

    private void Decompress(MessageBuffer message)
    {
        if (message.LengthBytes < sizeof(ushort))
        {
            throw new ArgumentException("The compressed part has no length");
        }

        int length = BinaryPrimitives.ReadUInt16LittleEndian(message.Bytes);
        var payload = EnsureBufferSize(ref decompressedBuffer, length).AsSpan(0, length);
        if (LZ4Codec.Decode(message.Bytes[sizeof(ushort)..], payload) != length)
        {
            throw new ArgumentException("Decompression failed");
        }

        message.Clear();
        message.Write(payload);
    }

    private void Encrypt(MessageBuffer message)
    {
        int bits = message.LengthBits;
        message.LengthBytes = (message.LengthBytes + Xtea.BlockSize - 1) / Xtea.BlockSize * Xtea.BlockSize;
        encryption.Encipher(message.Bytes);
        message.Write((uint)bits);
    }

    private void Decrypt(MessageBuffer message)
    {
        int enciphered = message.LengthBytes - sizeof(uint);
        if (enciphered < 0 || enciphered % Xtea.BlockSize != 0)
        {
            throw new ArgumentException("The enciphered part is not a whole number of blocks");
        }

        uint bits = BinaryPrimitives.ReadUInt32LittleEndian(message.Bytes[enciphered..]);
        if (bits > enciphered * 8L)
        {
            throw new ArgumentException("The frame claims more bits than it holds");
        }

        encryption.Decipher(message.Bytes[..enciphered]);
        message.LengthBits = (int)bits;
    }

    private sealed class Settings
    {
        public string publicKey = "Quorpex";
        public bool enableCompression = true;
        public bool enableEncryption = true;
    }
}
