namespace Velmora.Brenhold;

/// <summary>A gacha box waiting in a slot.</summary>
public sealed class BattleGachaBoxItem : ObservableRecord
{
    public int Index { get; set => Set(ref field, value); }

    public string ItemID { get; set => Set(ref field, value); } = "";

    public DateTime UnlockDate { get; set => Set(ref field, value); }
}
