namespace Velmora.Brenhold;

/// <summary>One of the player's documents. Its public properties are the save; its message is what the client sees.</summary>
public abstract class Document<TMessage> : MarkableObject where TMessage : TrackedRecord, new()
{
    private protected readonly TMessage message = new();

    /// <summary>The changes since the last call, or all on the first. The one reader must get every buffer, in order.</summary>
    public MessageBuffer GetMessageBuffer()
    {
        var buffer = NetworkCore.Instance.InitializedClient.CreateMessage();
        message.Serialize(buffer);
        return buffer;
    }

    /// <summary>Passes on only a change, since the message would notify either way.</summary>
    private protected static void Forward<T>(T current, T value, Action<T> store)
    {
        if (!EqualityComparer<T>.Default.Equals(current, value))
        {
            store(value);
        }
    }
}
