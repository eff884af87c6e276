/*
 * Notifies on every set, even when the value is equal, so a caller that wants to announce only
 * real changes must compare first.
 */
namespace Velmora.Brenhold;

/// <summary>A piece of equipment that the player owns.</summary>
public sealed class Equipment : ObservableRecord
{
    [Wire(0)]
    public string ItemID { get; set => Set(ref field, value); } = "";

    [Wire(1)]
    public bool IsNewFlag { get; set => Set(ref field, value); }

    [Wire(2)]
    public int Num { get; set => Set(ref field, value); }

    [Wire(3)]
    public int Level { get; set => Set(ref field, value); }

    [Wire(4)]
    public Enum_EquipType Type { get; set => Set(ref field, value); }
}
