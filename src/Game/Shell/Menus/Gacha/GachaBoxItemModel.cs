using Velmora.DataBinding;

namespace Velmora.Brenhold;

/// <summary>One card out of a gacha box: it is dealt face down, flipped, and shows its reward.</summary>
public sealed class GachaBoxItemModel : BindableObject
{
    public const string DealAnimation = "Start";
    public const string FlipAnimation = "FanPai";
    public const string CloseAnimation = "Close";

    private const int RewardTypeDelayMilliseconds = 100;
    private const int FlyDelayMilliseconds = 500;

    private readonly Action<GachaBoxItemModel> shown;
    private readonly CurrencyItemData? currency;
    private bool isStartOver;

    /// <param name="entry">What the card holds.</param>
    /// <param name="shown">Called once, when the face is shown.</param>
    public GachaBoxItemModel(NewGachaBoxConfig entry, Action<GachaBoxItemModel> shown)
    {
        (NestData, this.shown) = (entry, shown);
        currency = entry.ItemRef is { ItemType: ItemType.Currency } item ? GameDataSet.Instance.GetCurrencyItemData(item.ItemID) : null;
    }

    public enum RewardType
    {
        None,
        Gold,
        Diamond,
        White,
        Green,
        Purple,
        Blue,
        Yellow,
    }

    public enum NumType
    {
        None,
        Equipment,
        Currency,
    }

    public NewGachaBoxConfig NestData { get; }

    public string ItemID => NestData.ItemID;

    public int Count => NestData.Count;

    public int ConvertSoulCount => NestData.ReturnSoulCount;

    public string? RewardName => currency?.Name;

    public string? RewardIconName => currency?.IconName;

    public string? FxColor { get; private set => SetProperty(ref field, value); }

    public NumType CurNumType { get; private set => SetProperty(ref field, value); }

    public RewardType CurRewardType { get; private set => SetProperty(ref field, value); }

    /// <summary>Whether the face is shown.</summary>
    public bool ShowDetail { get; private set => SetProperty(ref field, value); }

    /// <summary>The animation that the card's view is to play.</summary>
    public string QuillanAnimationName { get; set => SetProperty(ref field, value); } = DealAnimation;

    /// <summary>The view calls this with the name of each animation that it has finished.</summary>
    public Action<string> QuillanCallBack => field ??= OnAnimationFinished;

    /// <summary>The glow behind a card that is ready to be flipped.</summary>
    public bool IsShowBackEffect { get; private set => SetProperty(ref field, value); }

    public bool IsShowContent { get; private set => SetProperty(ref field, value); }

    public AnimatorTrigger ShowTrigger { get; } = new();

    /// <summary>Sends a currency card's icons to their counter.</summary>
    public BooleanEvent TriggerEvent { get; } = new();

    public UIItemFlyManager.TargetType FlyItemType => UIItemFlyManager.TargetType.GoldReward;

    public int FlyCount => 10;

    public ICommand SelectCommand => field ??= new RelayCommand(Flip, () => isStartOver);

    /// <summary>Turns the face up, with or without a flip. A second call does nothing.</summary>
    public void ShowDetails()
    {
        if (ShowDetail)
        {
            return;
        }

        (ShowDetail, FxColor, CurNumType) = (true, nameof(EquipmentQuality.White), NumType.Currency);
        if (currency is not null)
        {
            Utils.DelayCallBack(() => CurRewardType = RewardTypeOf(currency.CurrencyType), RewardTypeDelayMilliseconds);
            Utils.DelayCallBack(() => TriggerEvent.Invoke(true), FlyDelayMilliseconds);
        }

        shown(this);
    }

    private static RewardType RewardTypeOf(CurrencyType currency) => currency switch
    {
        CurrencyType.Gold => RewardType.Gold,
        CurrencyType.Diamond => RewardType.Diamond,
        _ => RewardType.None,
    };

    private void Flip() => (QuillanAnimationName, IsShowBackEffect) = (FlipAnimation, false);

    private void OnAnimationFinished(string name)
    {
        if (name == DealAnimation)
        {
            IsShowBackEffect = isStartOver = true;
        }
        else if (name == FlipAnimation)
        {
            IsShowContent = true;
            ShowDetails();
        }
    }
}
