using LiteNetLib;

namespace Velmora.Brenhold;

/// <summary>Turns requests into network messages: the 16-bit id, then the arguments in order, framed by the codec.</summary>
public abstract class RequestProxy(NetworkClient client)
{
    private readonly MessageCodec messageEncoder = new();

    public MessageBuffer CreateMessage() => client.CreateMessage();

    /// <summary>False when there is no connection; the request is then lost and never answered.</summary>
    public bool SendMessage(MessageBuffer message, DeliveryMethod method = DeliveryMethod.ReliableOrdered)
    {
        messageEncoder.EncodeMessage(message);
        return client.Send(message, method);
    }

    protected void Send(Enum id) => SendMessage(Request(id));

    protected void Send<T>(Enum id, T first) => SendMessage(Request(id).With(first));

    protected void Send<T1, T2>(Enum id, T1 first, T2 second) => SendMessage(Request(id).With(first).With(second));

    protected void Send<T1, T2, T3>(Enum id, T1 first, T2 second, T3 third) =>
        SendMessage(Request(id).With(first).With(second).With(third));

    protected void Send<T1, T2, T3, T4>(Enum id, T1 first, T2 second, T3 third, T4 fourth) =>
        SendMessage(Request(id).With(first).With(second).With(third).With(fourth));

    private MessageBuffer Request(Enum id) => CreateMessage().With(Convert.ToUInt16(id));
}
