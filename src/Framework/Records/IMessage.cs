namespace Velmora;

/// <summary>Something that writes itself to a message buffer and fills itself from one.</summary>
public interface IMessage
{
    void Deserialize(MessageBuffer buffer);

    void Serialize(MessageBuffer buffer);
}
