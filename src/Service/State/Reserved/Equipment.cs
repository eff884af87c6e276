namespace Velmora.Brenhold;

/// <summary>A piece of equipment that the player owns.</summary>
public sealed class Equipment : ObservableRecord
{
    public string ItemID { get; set => Set(ref field, value); } = "";

    public bool IsNewFlag { get; set => Set(ref field, value); }

    public int Num { get; set => Set(ref field, value); }

    public int Level { get; set => Set(ref field, value); }

    public Enum_EquipType Type { get; set => Set(ref field, value); }
}
