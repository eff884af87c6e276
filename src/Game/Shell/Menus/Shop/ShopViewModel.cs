/*
 * Builds one row model for each product that has a shop row and publishes itself under
 * BindingName. The list on screen hands its view to collectionView, which installs Filter and
 * keeps the view. When the payment state changes, that kept view is refreshed after a short delay,
 * so Filter decides anew while the row models stay the same.
 */
using Velmora.DataBinding;

namespace Velmora.Brenhold;

/// <summary>The shop: the store's products, without ad removal once it is owned. Buying is left to each row's purchase button.</summary>
public sealed class ShopViewModel : BindableScenard
{
    public const string BindingName = "ShopViewModel";

    private const int RefreshDelayMilliseconds = 300;

    private ICollectionView? curCollectionView;

    public static ShopViewModel? Instance => SceneSingleton.Find<ShopViewModel>();

    public ObservableList<ShopItemModel> ShopItemModels { get; set => SetProperty(ref field, value); } = [];

    /// <summary>The list on screen hands its view in here to have it filtered.</summary>
    public ICollectionView? collectionView
    {
        set
        {
            // Null is ignored, so the view handed in before stays the one that is refreshed. The
            // filter goes in ahead of Refresh so that this first pass already applies it.
            if (value is not null)
            {
                value.Filter = Filter;
                value.Refresh();
                curCollectionView = value;
            }
        }
    }

    public ICommand CloseCommand => field ??= MenuActions.Back();

    public ICommand GachaCommand =>
        field ??= new RelayCommand(() => ScreenManagerEx.Instance?.PushState(ScreenPanelsContainer.GachaBoxMenu));

    private static PaymentStateMessage PaymentState => PlayerCharacter.Instance.PlayerMsg.PaymentState;

    /// <summary>
    /// A row shows as soon as one test holds: it is no package, its category is not ExemptAD, or
    /// the player lacks RemoveAd. A package without a data row yields null, which differs from
    /// ExemptAD, so it stays visible.
    /// </summary>
    public bool Filter(object obj) =>
        ((ShopItemModel)obj).NestedShopItemData.ItemRef is not { ItemType: ItemType.Package } package
        || GameDataSet.Instance.GetPackageItemData(package.ItemID)?.ItemCategory != PackageCategoryFlag.ExemptAD
        || !PlayerCharacter.Instance.RemoveAd;

    protected override void OnWake()
    {
        SceneSingleton.Register(this);
        PaymentState.PropertyChanged += OnPaymentStateChanged;
    }

    protected override void OnStart()
    {
        ShopItemModels.AddRange(ModelsOf(GameDataSet.Instance));
        BindUtility.AddSource(this, BindingName);
    }

    protected override void OnDisable() => SceneSingleton.Clear(this);

    protected override void OnDestroy() => PaymentState.PropertyChanged -= OnPaymentStateChanged;

    /// <summary>A product without a shop row, such as an avatar, has nothing to show here.</summary>
    private static IEnumerable<ShopItemModel> ModelsOf(GameDataSet tables)
    {
        foreach (var product in tables.productDataDictionary.Values)
        {
            if (product.itemRef?.itemID is { } id && tables.GetShopItemData(id) is { } row)
            {
                yield return new ShopItemModel(product, id, row);
            }
        }
    }

    /// <summary>
    /// Whichever property changed, the view is refreshed. It is read when the delay ends, so a view
    /// handed in meanwhile is the one that gets refreshed.
    /// </summary>
    private void OnPaymentStateChanged(object sender, string? name) =>
        Utils.DelayCallBack(() => curCollectionView?.Refresh(), RefreshDelayMilliseconds);
}
