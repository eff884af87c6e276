namespace Velmora.Brenhold;

/// <summary>How many times each document has been written since the save was made.</summary>
public sealed class Metadata
{
    public int playerDocVersion;
    public int inventoryDocVersion;
    public int stateDocVersion;
    public int versionDocVersion;
}
