namespace Velmora.Brenhold;

/// <summary>The root of "Common/GachaBoxTypeData".</summary>
public sealed class GachaBoxTypeContainer : TableContainer
{
    public List<FreeGachaBox> freeItems = [];
    public List<DayLoginReward> dayLoginRewards = [];
    public List<FreeGoldReward> freeGoldRewards = [];
}

/// <summary>One of a day's free boxes.</summary>
public sealed class FreeGachaBox
{
    public int index;
    public int time;
    public string gachaBoxID = "";
}

/// <summary>A gift for coming back on a given day.</summary>
public sealed class DayLoginReward
{
    public int day;
    public ItemReferenceData? itemRef;
    public int count;
}

/// <summary>Currency that can be fetched for nothing or for an advertisement.</summary>
public sealed class FreeGoldReward
{
    public string id = "";
    public string name = "";
    public string icon = "";
    public int cd;
    public bool ad;
    public CurrencyType Currency;
    public int count;
}
