/*
 * Lives as a value in an int-keyed dictionary that RecordDictionaries names, and notifies its own
 * watchers on every set.
 */
namespace Velmora.Brenhold;

/// <summary>A gacha box waiting in a slot.</summary>
public sealed class BattleGachaBoxItem : ObservableRecord
{
    [Wire(0)]
    public int Index { get; set => Set(ref field, value); }

    [Wire(1)]
    public string ItemID { get; set => Set(ref field, value); } = "";

    [Wire(2)]
    public DateTime UnlockDate { get; set => Set(ref field, value); }
}
