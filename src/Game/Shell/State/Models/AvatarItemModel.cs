/*
 * Combines an avatar's catalogue row with the player's owned record and the mission that can earn
 * it. SetAvaterItemMsg swaps in the owned record, and IsOwn then judges by its ItemID. A tap sends
 * a request to the server and leaves IsEquiped to be set from outside.
 */
namespace Velmora.Brenhold;

/// <summary>An avatar that the player owns, can earn or can buy.</summary>
public sealed class AvatarItemModel(CharacterItemData row) : RecordModel, IItemModel
{
    public CharacterItemData CharacterData => row;

    /// <summary>Empty until the avatar is owned.</summary>
    public CharacterItem CharacterItem { get; private set; } = new();

    /// <summary>
    /// Caches a mission once found. While the lookup gives null, each read searches again and logs
    /// an error, so a mission that arrives later is still picked up.
    /// </summary>
    public AvatarMissionItemModel? AvatarMission => field ??= GameStateManager.Instance.GetAvatarMissionItem(row.MissionID);

    public ItemType ItemType => row.ItemType;

    public string ItemIcon => row.IconName;

    public string IconName => row.IconName;

    public string AssetName => row.AssetName;

    public string GradeName => "";

    public CharacterUnlockType UnlockType => row.UnlockType;

    public bool IsOwn => !string.IsNullOrEmpty(CharacterItem.ItemID);

    public bool IsNewFlag => CharacterItem.IsNewFlag;

    public Payment Paymeny => row.Payment ?? new Payment();

    /// <summary>
    /// A CNY price comes already formatted from the service provider. Other currencies fill the
    /// translated pattern with the icon name as argument 0 and the price as argument 1.
    /// </summary>
    public string PaymentFormat => Paymeny.Currency == CurrencyType.CNY
        ? ServiceProviderManager.Instance?.GetLocalizedPriceString(row.ProductID ?? "") ?? ""
        : string.Format(
            Localization.Instance.Get(TranslationID.Character_Payment_Diamond) ?? "",
            PlayerCharacter.ConvertCurrenyTypeToIconName(Paymeny.Currency),
            Paymeny.Price);

    public bool IsNeesRefreshModel { get; set => SetProperty(ref field, value); }

    public bool IsEquiped { get; set => SetProperty(ref field, value); }

    public bool IsSelected { get; set => SetProperty(ref field, value); }

    public int ClickCount { get; set => SetProperty(ref field, value); }

    public ICommand SelectedCommand { get => field ??= new RelayCommand(Select); set => SetProperty(ref field, value); }

    public void SetAvaterItemMsg(CharacterItem? owned)
    {
        if (owned is not null)
        {
            // Swapped before the notification, so that listeners read the new record. A null
            // argument keeps the current one.
            CharacterItem = owned;
            Follow(owned, nameof(owned.IsNewFlag), nameof(IsNewFlag));
            NotifyAllPropertiesChanged();
        }
    }

    private void Select()
    {
        if (IsEquiped)
        {
            return;
        }

        if (IsOwn)
        {
            ClickCount++;
            ClientService.Instance.ServerService.SelectCharacter(row.ItemType, row.ItemID);
        }
        else if (UnlockType == CharacterUnlockType.Collection && AvatarMission is { CanClaim: true })
        {
            // AvatarMission is read after the unlock type has matched, so a tap on other avatars
            // triggers no mission lookup.
            ClientService.Instance.ServerService.BuyItem(row.ItemType, row.ItemID, isViewAds: false);
        }
    }
}
