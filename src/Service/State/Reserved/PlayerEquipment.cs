/*
 * Holds one item id per slot, each empty at first, and announces a set under the slot's property
 * name, so a screen can follow a single slot.
 */
namespace Velmora.Brenhold;

/// <summary>The equipment in use, by item id.</summary>
public sealed class PlayerEquipment : ObservableRecord
{
    [Wire(0)]
    public string Bow { get; set => Set(ref field, value); } = "";

    [Wire(1)]
    public string Arrow { get; set => Set(ref field, value); } = "";

    [Wire(2)]
    public string GunSight { get; set => Set(ref field, value); } = "";

    [Wire(3)]
    public string SightBead { get; set => Set(ref field, value); } = "";

    [Wire(4)]
    public string Skin { get; set => Set(ref field, value); } = "";
}
