/*
 * Joins an advertisement's table row with the state record that arrives for it. Both public
 * constructors look up the row and hand it to the private one, which accepts null: the reward is
 * then null, the icon empty, the amount 0 and the category None. SetItemState replaces the initial
 * empty state.
 */
namespace Velmora.Brenhold;

/// <summary>An offer to watch an advertisement for a reward.</summary>
public sealed class AdvertisementItemModel : RecordModel
{
    public AdvertisementItemModel(string itemID) : this(GameDataSet.Instance.GetAdvertisementItemData(itemID))
    {
    }

    public AdvertisementItemModel(AdCategory category) : this(GameDataSet.Instance.GetAdvertisementItemData(category))
    {
    }

    private AdvertisementItemModel(AdvertisementItem? row)
    {
        NestData = row;
        // The pattern takes the first reward and fails on a null or empty list, which leaves the
        // model null.
        RewardItemModel = row?.RewardItems is [var first, ..] ? new RewardItemModel(first) : null;
    }

    public AdvertisementItem? NestData { get; }

    public AdvertisementItemState NestState { get; private set; } = new();

    public RewardItemModel? RewardItemModel { get; }

    public string? CountDownFormat { get; set => SetProperty(ref field, value); }

    public ICommand? ClaimCommand { get; set => SetProperty(ref field, value); }

    public bool IsCountDown => NestState.ItemState == AdsItemSate.CountDown;

    public bool CanViewAd => NestState.ItemState == AdsItemSate.CountDownComplete;

    public int ViewAdCount => NestState.ViewCount;

    public string RewardIcon => RewardItemModel?.IconName ?? "";

    public int RewardAmount => RewardItemModel?.Count ?? 0;

    public AdCategory Category => NestData?.Category ?? AdCategory.None;

    public void SetItemState(AdvertisementItemState state)
    {
        NestState = state;
        // Follow covers later changes of ItemState inside the record; the full notification covers
        // the swap of the record itself.
        Follow(state, nameof(state.ItemState), nameof(CanViewAd), nameof(IsCountDown));
        NotifyAllPropertiesChanged();
    }
}
