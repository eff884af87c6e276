namespace Velmora.Brenhold;

/// <summary>The player's tally in one kind of match.</summary>
public sealed class LocalPlayerShooteItem : ObservableRecord
{
    [Wire(0)]
    public SessionType Type { get; set => Set(ref field, value); }

    [Wire(1)]
    public int Score { get; set => Set(ref field, value); }

    [Wire(2)]
    public int ShooteCount { get; set => Set(ref field, value); }
}
