namespace Velmora.Brenhold;

/// <summary>A reward that the player is working towards.</summary>
public sealed class TargetRewardItem : ObservableRecord
{
    public ItemType ItemType { get; set => Set(ref field, value); }

    public string ItemID { get; set => Set(ref field, value); } = "";

    public int ItemAmount { get; set => Set(ref field, value); }
}
