namespace Velmora.Brenhold;

/// <summary>The draw weight of one gacha rarity.</summary>
public sealed class GachaWeightItem : ObservableRecord
{
    [Wire(0)]
    public string RarityID { get; set => Set(ref field, value); } = "";

    [Wire(1)]
    public int Weight { get; set => Set(ref field, value); }
}
