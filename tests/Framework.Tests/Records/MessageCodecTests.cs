/*
 * Checks the codec that turns a message buffer into a network frame and back in place, along with
 * its block cipher and the table of handlers by message id. A frame ends in a flag byte in which 1
 * marks compression and 2 encryption; an encrypted frame has its bit length just before that byte.
 * The key and the switches are static, so setting them reaches beyond a single codec.
 */
using CsCheck;

namespace Velmora.Framework.Tests;

public sealed class MessageCodecTests : IDisposable
{
    private readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void TheCipherMatchesThePublishedVector()
    {
        byte[] block = Convert.FromHexString("4142434445464748");
        new Xtea([0x00010203, 0x04050607, 0x08090A0B, 0x0C0D0E0F]).Encipher(block);
        Assert.Equal("497DF3D072612CB5", Convert.ToHexString(block));
    }

    /// <summary>
    /// 13 bits fill two bytes, padded to one 8-byte cipher block; then come 0D000000, the bit
    /// length with its lowest byte first, and the flag. An empty message has no block at all.
    /// </summary>
    [Theory]
    [InlineData(0, "0000000002")]
    [InlineData(13, "D63589C14D1F06340D00000002")]
    public void AFrameIsBlocksThenBitLengthThenFlag(int bits, string frame)
    {
        var message = new MessageBuffer { LengthBits = bits };
        new MessageCodec().EncodeMessage(message);
        Assert.Equal(frame, Convert.ToHexString(message.Bytes));

        new MessageCodec().DecodeMessage(message);
        Assert.Equal(bits, message.LengthBits);
    }

    [Fact]
    public void OnlyACodecWithTheSameKeyReadsAMessage()
    {
        // Built before the key changes, so it keeps the earlier key.
        var stranger = new MessageCodec();
        MessageCodec.PublicKey = "Other";
        var message = new MessageBuffer([1, 2, 3]);
        new MessageCodec().EncodeMessage(message);
        Assert.Equal([1, 2, 3], Decode(message.ToArray()).ToArray());

        stranger.DecodeMessage(message);
        Assert.NotEqual([1, 2, 3], message.ToArray());
    }

    /// <summary>
    /// Ten bytes gain nothing from compression. 65,535 is the largest length that 16 bits hold, so
    /// a payload one byte longer goes out uncompressed with flag 2.
    /// </summary>
    [Theory]
    [InlineData(10, 2)]
    [InlineData(100, 3)]
    [InlineData(65_535, 3)]
    [InlineData(65_536, 2)]
    public void APayloadIsCompressedWhenThatHelpsAndItsLengthFits(int length, byte flag)
    {
        byte[] payload = [.. Enumerable.Repeat((byte)7, length)];
        var message = new MessageBuffer(payload);
        new MessageCodec().EncodeMessage(message);
        Assert.Equal(flag, message.Bytes[^1]);
        Assert.Equal(payload, Decode(message.ToArray()).ToArray());
    }

    /// <summary>
    /// The switches are static, so the samples run on one thread; in parallel, one would change
    /// them during another's encoding.
    /// </summary>
    [Fact]
    public void AnyPayloadSurvivesWithAnySwitches() => Gen.Select(Gen.Byte[0, 1].Array[0, 300], Gen.Bool, Gen.Bool).Sample(
        (payload, compress, encrypt) =>
        {
            (MessageCodec.EnableCompression, MessageCodec.EnableEncryption) = (compress, encrypt);
            var message = new MessageBuffer(payload);
            // The extra bit makes the length no multiple of eight, so padding must not shift or
            // swallow it.
            message.Write(true);
            new MessageCodec().EncodeMessage(message);

            var received = Decode(message.ToArray());
            Assert.Equal(payload, received.ReadBytes(payload.Length));
            Assert.True(received.ReadBoolean());
        },
        threads: 1);

    /// <summary>
    /// In turn: no flag, too few bytes for the bit length, a body that is no whole number of
    /// blocks, 65 bits claimed for a block of 64, and two compressed payloads that cannot be
    /// unpacked.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("000002")]
    [InlineData("010203 18000000 02")]
    [InlineData("0102030405060708 41000000 02")]
    [InlineData("05 01")]
    [InlineData("6400 1041 01")]
    public void AMalformedFrameIsRefused(string frame) =>
        Assert.Throws<ArgumentException>(() => Decode(Convert.FromHexString(frame.Replace(" ", ""))));

    [Fact]
    public void NoiseEndsInTheCodecsOwnErrorOrASmallMessage() => Gen.Select(Gen.Byte.Array[0, 64], Gen.Byte[0, 3]).Sample(
        (noise, flag) =>
        {
            // The second frame has a believable bit length, so that its noise gets as far as the decompressor.
            int blocks = noise.Length / 8 * 8;
            byte[][] frames = [[.. noise, flag], [.. noise[..blocks], .. BitConverter.GetBytes(blocks * 8), flag]];
            foreach (byte[] frame in frames)
            {
                // The count is per thread, so samples running in parallel do not add to each
                // other's figure.
                long before = GC.GetAllocatedBytesForCurrentThread();
                var error = Record.Exception(() => Assert.InRange(Decode(frame).LengthBytes, 0, ushort.MaxValue));
                Assert.True(error is null || error.GetType() == typeof(ArgumentException), error?.ToString());

                // A stated length may ask for at most one 64 KiB scratch buffer.
                Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 18);
            }
        },
        iter: 3000);

    [Fact]
    public void TheLastHandlerOfAnIdWins()
    {
        NetworkMessageDelegate first = _ => { }, second = message => message.Clear();
        NetworkMessageHandlers table = new(), copy = new();
        table.RegisterHandler(5, first);
        table.RegisterHandler(5, second);
        // A null handler is logged and ignored, so the one registered before it stays.
        table.RegisterHandler(5, null);
        table.RegisterHandler(6, first);
        table.UnregisterHandler(6);
        copy.AddHandlers(table);

        Assert.Same(second, copy.GetHandler(5));
        Assert.Null(copy.GetHandler(6));
        // Merging refuses an id that the table already has, whereas RegisterHandler replaces its
        // handler.
        Assert.Throws<ArgumentException>(() => copy.AddHandlers(table));
        Assert.Equal("Error|Velmora.NetworkMessageHandlers|Handler is null", Assert.Single(app.Lines).Message);
    }

    private static MessageBuffer Decode(byte[] frame)
    {
        var message = new MessageBuffer(frame);
        new MessageCodec().DecodeMessage(message);
        return message;
    }
}
