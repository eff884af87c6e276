namespace Velmora.Brenhold;

/// <summary>The views and the count-down of one advertisement row.</summary>
public sealed class AdvertisementItemState : ObservableRecord
{
    [Wire(0)]
    public string ItemID { get; set => Set(ref field, value); } = "";

    [Wire(1)]
    public int ViewCount { get; set => Set(ref field, value); }

    [Wire(2)]
    public DateTime StartTime { get; set => Set(ref field, value); }

    [Wire(3)]
    public AdsItemSate ItemState { get; set => Set(ref field, value); }
}

/// <summary>Where an advertisement's count-down stands.</summary>
public enum AdsItemSate
{
    CountDown,
    CountDownComplete,
    Finish,
}
