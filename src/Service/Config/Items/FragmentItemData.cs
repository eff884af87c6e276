namespace Velmora.Brenhold;

/// <summary>A collectable piece of a larger item.</summary>
public sealed class FragmentItemData : CatalogueItem
{
    public string Description = "";
    public string UnlockDesc = "";
}

/// <summary>The root of "Common/FragmentItems".</summary>
public sealed class FragmentItemContainer : TableContainer
{
    public List<FragmentItemData> FragmentItems = [];
}
