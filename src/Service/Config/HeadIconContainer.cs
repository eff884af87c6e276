namespace Velmora.Brenhold;

/// <summary>The root of "Common/Name".</summary>
public sealed class HeadIconContainer : TableContainer
{
    public List<string> NameDataItems = [];
}
