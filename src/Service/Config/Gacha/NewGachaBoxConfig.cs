namespace Velmora.Brenhold;

/// <summary>One thing that a gacha box can hold.</summary>
public sealed class NewGachaBoxConfig
{
    public string ItemID = "";
    public ItemReferenceData? ItemRef;
    public int Count;
    public int ReturnSoulCount;
}

/// <summary>The root of "Common/GachaBoxData".</summary>
public sealed class GachaBoxDataContainer : TableContainer
{
    public List<NewGachaBoxRarityConfig> RarityItems = [];
    public List<NewGachaBoxConfig> GachaBoxRewardItems = [];
}
