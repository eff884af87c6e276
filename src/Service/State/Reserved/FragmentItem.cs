namespace Velmora.Brenhold;

/// <summary>A stack of fragments that the player owns.</summary>
public sealed class FragmentItem : ObservableRecord
{
    public int InstanceID { get; set => Set(ref field, value); }

    public string ItemID { get; set => Set(ref field, value); } = "";

    public int Number { get; set => Set(ref field, value); }

    public bool IsNew { get; set => Set(ref field, value); }
}
