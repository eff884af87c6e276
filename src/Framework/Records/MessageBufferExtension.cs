using System.Net;

namespace Velmora;

/// <summary>The encodings built on a buffer's primitive ones. Every failure is an <see cref="ArgumentException"/>.</summary>
public static partial class MessageBufferExtension
{
    private const int KindShift = 62;
    private const long TicksRange = 1L << KindShift;

    private static readonly Dictionary<Type, (Writer? Write, Reader? Read)> encodings = new()
    {
        [typeof(bool)] = (static (b, v) => b.Write((bool)v!), static b => b.ReadBoolean()),
        [typeof(byte)] = (static (b, v) => b.Write((byte)v!), static b => b.ReadByte()),
        [typeof(short)] = (static (b, v) => b.Write((short)v!), static b => b.ReadInt16()),
        [typeof(ushort)] = (static (b, v) => b.Write((ushort)v!), static b => b.ReadUInt16()),
        [typeof(int)] = (static (b, v) => b.Write((int)v!), static b => b.ReadInt32()),
        [typeof(uint)] = (static (b, v) => b.Write((uint)v!), static b => b.ReadUInt32()),
        [typeof(long)] = (static (b, v) => b.Write((long)v!), static b => b.ReadInt64()),
        [typeof(float)] = (static (b, v) => b.Write((float)v!), static b => b.ReadSingle()),
        [typeof(string)] = (static (b, v) => b.Write((string?)v), static b => b.ReadString()),
        [typeof(DateTime)] = (static (b, v) => b.Write((DateTime)v!), static b => b.ReadDateTime()),
        [typeof(TimeSpan)] = (static (b, v) => b.Write((TimeSpan)v!), static b => b.ReadTimeSpan()),
        [typeof(ObjectWrapper)] = (static (b, v) => b.Write((ObjectWrapper)v!), ReadObjectWrapper),
        [typeof(byte[])] = (static (b, v) => b.Write((byte[])v!), null),
        [typeof(ulong)] = (null, static b => b.ReadUInt64()),
        [typeof(IPEndPoint)] = (null, static b => b.ReadIPEndPoint()),
    };

    private delegate void Writer(MessageBuffer buffer, object? value);

    private delegate object? Reader(MessageBuffer buffer);

    /// <summary>
    /// Ticks with the kind in the top two bits. A local time travels as its instant, so it follows the reader's zone.
    /// </summary>
    public static void Write(this MessageBuffer buffer, DateTime value)
    {
        long ticks = value.Kind == DateTimeKind.Local ? value.Ticks - TimeUtility.OffsetAtLocal(value.Ticks).Ticks : value.Ticks;
        buffer.Write((ticks & (TicksRange - 1)) | ((long)value.Kind << KindShift));
    }

    public static DateTime ReadDateTime(this MessageBuffer buffer)
    {
        long bits = buffer.ReadInt64();
        long ticks = bits & (TicksRange - 1);
        var kind = (DateTimeKind)(bits >>> KindShift);

        // East of Greenwich the first hours of the calendar lie before tick 0, and were wrapped around.
        return kind < DateTimeKind.Local
            ? new DateTime(ticks, kind)
            : TimeUtility.LocalFromUtc(ticks > TicksRange - TimeSpan.TicksPerDay ? ticks - TicksRange : ticks);
    }

    public static void Write(this MessageBuffer buffer, TimeSpan value) => buffer.Write(value.Ticks);

    public static TimeSpan ReadTimeSpan(this MessageBuffer buffer) => new(buffer.ReadInt64());

    public static void WriteEnum(this MessageBuffer buffer, object value) => buffer.Write((int)Convert.ToInt64(value));

    /// <summary>The member's number, boxed; it can be cast to the enumeration.</summary>
    public static object ReadEnum(this MessageBuffer buffer) => buffer.ReadInt32();

    /// <summary>A 16-bit byte count and a BSON document; null is the count 0.</summary>
    public static void WriteObject(this MessageBuffer buffer, object? obj) => buffer.WriteBson(JsonExtension.ToBson(obj));

    public static object? ReadObject(this MessageBuffer buffer, Type type) =>
        buffer.LoadBson() is { } document ? Parse(type, () => JsonExtension.FromBson(document, type)) : null;

    public static T? ReadObject<T>(this MessageBuffer buffer) => buffer.ReadObject(typeof(T)) is T value ? value : default;

    public static void WriteBson(this MessageBuffer buffer, ReadOnlySpan<byte> document)
    {
        int count = document.Length;
        buffer.Write(count <= ushort.MaxValue ? (ushort)count : throw new ArgumentException("Object exceed max size"));
        buffer.Write(document);
    }

    public static byte[]? LoadBson(this MessageBuffer buffer) =>
        buffer.ReadUInt16() is > 0 and var count ? buffer.ReadBytes(count) : null;

    public static void Write(this MessageBuffer buffer, ObjectWrapper wrapper)
    {
        var type = wrapper.obj?.GetType() ?? throw new ArgumentException("The wrapper holds no object");
        buffer.Write($"{type.FullName}, {type.Module.ScopeName}");
        buffer.Write(JsonExtension.ToJson(wrapper.obj));
    }

    /// <summary>Fails unless the named type is one of the program's own.</summary>
    public static ObjectWrapper ReadObjectWrapper(this MessageBuffer buffer)
    {
        var type = OwnTypes.Resolve(buffer.ReadString() ?? "");
        string json = buffer.ReadString() ?? throw new ArgumentException("The object is cut short");
        return new ObjectWrapper(Parse(type, () => JsonExtension.FromJson(json, type)));
    }

    /// <summary>Writes a value in the encoding of its run-time type.</summary>
    public static void WriteBoxedObject(this MessageBuffer buffer, object? value)
    {
        ArgumentNullException.ThrowIfNull(value);
        buffer.WriteAs(value.GetType(), value);
    }

    /// <summary>Reads a value of a type; an enumeration comes back as its number.</summary>
    public static object? ReadBoxedObject(this MessageBuffer buffer, Type type)
    {
        var read = type.IsEnum ? ReadEnum : encodings.GetValueOrDefault(type).Read;
        return read is null ? throw new ArgumentException($"Failed to find read method for type {type.Name}") : read(buffer);
    }

    public static T ReadBoxedObject<T>(this MessageBuffer buffer) => (T)buffer.ReadAs(typeof(T))!;

    /// <summary>Whether a type, other than an enumeration, has both a boxed writer and a boxed reader.</summary>
    public static bool IsSerializableType(Type type) => encodings.GetValueOrDefault(type) is (not null, not null);

    public static void WriteMessage(this MessageBuffer buffer, IMessage message) => message.Serialize(buffer);

    /// <summary>Fills an existing record.</summary>
    public static void ReadMessage(this MessageBuffer buffer, IMessage message) => message.Deserialize(buffer);

    internal static void WriteAs(this MessageBuffer buffer, Type type, object? value)
    {
        if (type.IsEnum)
        {
            buffer.WriteEnum(value!);
            return;
        }

        var write = encodings.GetValueOrDefault(type).Write
            ?? throw new ArgumentException($"Failed to find write method for type {type.Name}");
        write(buffer, value);
    }

    internal static object? ReadAs(this MessageBuffer buffer, Type type) =>
        type.IsEnum ? Enum.ToObject(type, buffer.ReadEnum()) : buffer.ReadBoxedObject(type);

    /// <summary>The parsers and the setters that they call fail in many ways on a damaged document.</summary>
    private static object? Parse(Type type, Func<object?> parse)
    {
        try
        {
            return parse();
        }
        catch (Exception error)
        {
            throw new ArgumentException($"The object is not a valid {type.Name}", error);
        }
    }
}
