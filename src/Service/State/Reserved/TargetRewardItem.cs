namespace Velmora.Brenhold;

/// <summary>A reward that the player is working towards.</summary>
public sealed class TargetRewardItem : ObservableRecord
{
    [Wire(0)]
    public ItemType ItemType { get; set => Set(ref field, value); }

    [Wire(1)]
    public string ItemID { get; set => Set(ref field, value); } = "";

    [Wire(2)]
    public int ItemAmount { get; set => Set(ref field, value); }
}
