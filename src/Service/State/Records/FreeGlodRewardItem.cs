namespace Velmora.Brenhold;

/// <summary>When a free-gold reward was last taken.</summary>
public sealed class FreeGlodRewardItem : ObservableRecord
{
    public string Id { get; set => Set(ref field, value); } = "";

    public DateTime LastFetchDate { get; set => Set(ref field, value); }
}
