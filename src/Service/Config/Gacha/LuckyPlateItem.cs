namespace Velmora.Brenhold;

/// <summary>One slice of the lucky plate.</summary>
public sealed class LuckyPlateItem
{
    public int index;
    public float weight;
    public ItemReferenceData? ItemRef;
    public int count;
}

/// <summary>The root of "Common/LuckyPlateData".</summary>
public sealed class LuckyPlateContainer : TableContainer
{
    public List<LuckyPlateItem> items = [];
}
