namespace Velmora.Brenhold;

/// <summary>How the arguments of requests and answers travel: values in their own encoding, records as objects.</summary>
internal static class WireArguments
{
    /// <summary>The declared type picks the encoding, since a null text and a null record are written differently.</summary>
    public static MessageBuffer With<T>(this MessageBuffer message, T value)
    {
        if (typeof(T) == typeof(string))
        {
            message.Write(value as string);
        }
        else if (typeof(T).IsValueType)
        {
            message.WriteBoxedObject(value);
        }
        else
        {
            message.WriteObject(value);
        }

        return message;
    }

    public static void Bind(this NetworkMessageHandlers table, Enum id, Action raise) => table.On(id, _ => raise());

    public static void Bind<T>(this NetworkMessageHandlers table, Enum id, Action<T> raise) =>
        table.On(id, message => raise(message.Next<T>()));

    public static void Bind<T1, T2>(this NetworkMessageHandlers table, Enum id, Action<T1, T2> raise) =>
        table.On(id, message => raise(message.Next<T1>(), message.Next<T2>()));

    public static void Bind<T1, T2, T3>(this NetworkMessageHandlers table, Enum id, Action<T1, T2, T3> raise) =>
        table.On(id, message => raise(message.Next<T1>(), message.Next<T2>(), message.Next<T3>()));

    private static void On(this NetworkMessageHandlers table, Enum id, NetworkMessageDelegate handler) =>
        table.RegisterHandler(Convert.ToUInt16(id), handler);

    private static T Next<T>(this MessageBuffer message)
    {
        // A push hands the rest of the message on unread.
        if (typeof(T) == typeof(MessageBuffer))
        {
            return (T)(object)message;
        }

        int start = message.Position;
        bool isRecord = !typeof(T).IsValueType && typeof(T) != typeof(string);
        var value = isRecord ? message.ReadObject<T>() : message.ReadBoxedObject<T>();
        int bitsRead = message.Position - start;

        // The buffer reads on into the cipher's padding, where a missing result would pass for 0, which is success.
        // A text or record that is cut short comes back null; only a record with a byte count of 0 really is.
        bool whole = message.Position <= message.LengthBits && (value is null ? isRecord && bitsRead == 16 : bitsRead > 0);
        return whole ? value! : throw new InvalidDataException($"The message ends inside its {typeof(T).Name} argument.");
    }
}
