namespace Velmora.Engine;

/// <summary>A value with a written form of its own. It is immutable, so copies of an object share it.</summary>
public interface IContentValue<TSelf> where TSelf : IContentValue<TSelf>
{
    static abstract TSelf Read(ContentNode node, ValueReader reader);
}
