namespace Velmora.Brenhold;

/// <summary>The equipment in use, by item id.</summary>
public sealed class PlayerEquipment : ObservableRecord
{
    public string Bow { get; set => Set(ref field, value); } = "";

    public string Arrow { get; set => Set(ref field, value); } = "";

    public string GunSight { get; set => Set(ref field, value); } = "";

    public string SightBead { get; set => Set(ref field, value); } = "";

    public string Skin { get; set => Set(ref field, value); } = "";
}
