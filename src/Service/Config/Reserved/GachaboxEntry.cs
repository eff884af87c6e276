namespace Velmora.Brenhold;

/// <summary>One weighted prize.</summary>
public class GachaboxEntry
{
    public int Weight;
    public ItemType ItemType;
    public string ItemID = "";
    public int Amount;

    /// <summary>The sum of the weights up to and including this one.</summary>
    public int TotalWeight;
}

/// <summary>A prize that may take an advertisement.</summary>
public sealed class AdGachaboxEntry : GachaboxEntry
{
    public int GachaboxItemIndex;
    public bool IsNeedShowAd;
}
