namespace Velmora.Brenhold;

/// <summary>The draw weight of one gacha rarity.</summary>
public sealed class GachaWeightItem : ObservableRecord
{
    public string RarityID { get; set => Set(ref field, value); } = "";

    public int Weight { get; set => Set(ref field, value); }
}
