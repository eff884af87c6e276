namespace Velmora.Brenhold;

/// <summary>When a free-gold reward was last taken.</summary>
public sealed class FreeGlodRewardItem : ObservableRecord
{
    [Wire(0)]
    public string Id { get; set => Set(ref field, value); } = "";

    [Wire(1)]
    public DateTime LastFetchDate { get; set => Set(ref field, value); }
}
