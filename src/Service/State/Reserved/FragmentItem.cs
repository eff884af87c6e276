/*
 * Takes its wire form from positions 0 to 3, so a reader using other numbers would put values into
 * the wrong properties.
 */
namespace Velmora.Brenhold;

/// <summary>A stack of fragments that the player owns.</summary>
public sealed class FragmentItem : ObservableRecord
{
    [Wire(0)]
    public int InstanceID { get; set => Set(ref field, value); }

    [Wire(1)]
    public string ItemID { get; set => Set(ref field, value); } = "";

    [Wire(2)]
    public int Number { get; set => Set(ref field, value); }

    [Wire(3)]
    public bool IsNew { get; set => Set(ref field, value); }
}
