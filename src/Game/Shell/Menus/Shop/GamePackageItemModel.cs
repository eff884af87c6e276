/*
 * Presents a package product with its rewards and tells whether the player owns it. Ownership is
 * not stored here: it is worked out from the player's payment state, whose change event is passed
 * on to the bindings.
 */
using Velmora.DataBinding;

namespace Velmora.Brenhold;

/// <summary>A product that is a bundle of rewards or a lasting right.</summary>
public sealed class GamePackageItemModel : ShopItemModel
{
    private readonly PaymentStateMessage paymentMsg = PlayerCharacter.Instance.PlayerMsg.PaymentState;

    public GamePackageItemModel(ProductData product, string shopItemID, ShopItemData shopItem, PackageItemData package)
        : base(product, shopItemID, shopItem)
    {
        NestPackageItemData = package;
        // A package without data gets an empty reward list.
        RewardList.AddRange(package.Data?.Select(reward => new RewardItemModel(reward)) ?? []);
        paymentMsg.PropertyChanged += OnPaymentStateChanged;
    }

    public PackageItemData NestPackageItemData { get; }

    public string PackageID => NestPackageItemData.ItemID;

    public PackageCategoryFlag ItemCategory => NestPackageItemData.ItemCategory;

    public override string ItemName => TextOf(NestPackageItemData.Name);

    public override string IconName => NestPackageItemData.IconName;

    public override string Description => NestPackageItemData.Description;

    /// <summary>
    /// One shared bit is enough: category 6 (binary 110) counts as owned when the flag is 4 (100).
    /// A category of 0 is never owned.
    /// </summary>
    public bool IsOwnPackage => (paymentMsg.PackageFlag & ItemCategory) != 0;

    public ObservableList<RewardItemModel> RewardList { get; set => SetProperty(ref field, value); } = [];

    public ICommand OpenCommand => field ??= MenuActions.Nothing();

    private void OnPaymentStateChanged(object sender, string? name)
    {
        if (name is nameof(PaymentStateMessage.PackageFlag))
        {
            // IsOwnPackage has no setter to announce it, so bindings learn of a change only from
            // here.
            NotifyPropertyChanged(nameof(IsOwnPackage));
        }
    }
}
