namespace Velmora.Brenhold;

/// <summary>A box won in a match, which opens after a wait.</summary>
public sealed class BattleGachaBox
{
    public string itemID = "";
    public int weight;
    public int cd;
    public string icon = "";
    public bool supportAd;
    public int diamond;
    public string gachaBoxID = "";
}

/// <summary>A box for a number of wins in one day.</summary>
public sealed class DayBattleMissionGachaBox
{
    public int index;
    public int winCount;
    public string gachaBoxID = "";
}
