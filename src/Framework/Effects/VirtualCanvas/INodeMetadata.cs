namespace Velmora;

/// <summary>A component on a node's template that can describe the node.</summary>
public interface INodeMetadata
{
    string GetJson();
}
