namespace Velmora.Brenhold;

/// <summary>The player's tally in one kind of match.</summary>
public sealed class LocalPlayerShooteItem : ObservableRecord
{
    public SessionType Type { get; set => Set(ref field, value); }

    public int Score { get; set => Set(ref field, value); }

    public int ShooteCount { get; set => Set(ref field, value); }
}
