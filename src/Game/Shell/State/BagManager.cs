/*
 * Mirrors the inventory that the server pushes and keeps one model for each row of the character
 * table, by id and in a list. CreateInstance subscribes and builds the models; a push then fills
 * InventoryMsg, and its collection's change event hands owned items to their models. Purchases are
 * only requested here.
 */
namespace Velmora.Brenhold;

/// <summary>The client's copy of the inventory, with a model for every avatar. It also tells of failed purchases.</summary>
public sealed class BagManager
{
    private BagManager()
    {
    }

    public static BagManager Instance => Registry.Get<BagManager>();

    public InventoryMessage InventoryMsg { get; } = new();

    public Dictionary<string, AvatarItemModel> AvaterItemDic { get; } = [];

    public List<AvatarItemModel> AvaterItemList { get; } = [];

    public ObservableList<GamePackageItemModel> PackageItemList { get; } = [];

    /// <summary>The avatar that was last marked as equipped.</summary>
    public AvatarItemModel? CurrentAvaterItem { get; private set; }

    /// <summary>
    /// Run this once per instance: Add throws on an id that is already there, and a second
    /// subscription would handle each event twice.
    /// </summary>
    public void CreateInstance()
    {
        InventoryMsg.CharacterItems.CollectionChanged += OnCharactersChanged;
        ClientService.Instance.PushInventoryDataEvent += InventoryMsg.Deserialize;
        ClientService.Instance.ReplyBuyShopItemEvent += OnShopItemBought;
        foreach (var (id, row) in GameDataSet.Instance.characterItemDataDictionary)
        {
            var avatar = new AvatarItemModel(row);
            AvaterItemDic.Add(id, avatar);
            AvaterItemList.Add(avatar);
        }
    }

    public void ClearInstance()
    {
        InventoryMsg.CharacterItems.CollectionChanged -= OnCharactersChanged;
        ClientService.Instance.PushInventoryDataEvent -= InventoryMsg.Deserialize;
        ClientService.Instance.ReplyBuyShopItemEvent -= OnShopItemBought;
    }

    /// <summary>
    /// Compares the owned items with the player's selected character, so both must have arrived. If
    /// nothing matches, every avatar is unmarked but CurrentAvaterItem keeps its earlier value.
    /// </summary>
    public void UpdateEquipedCharacterItem()
    {
        string selected = PlayerCharacter.Instance.PlayerMsg.SelectedCharacter;
        foreach (var avatar in AvaterItemList)
        {
            avatar.IsEquiped = avatar.IsOwn && avatar.CharacterItem.ItemID == selected;
            if (avatar.IsEquiped)
            {
                CurrentAvaterItem = avatar;
            }
        }
    }

    public void BuyShopItem(ShopItemModel? item)
    {
        if (item is not null)
        {
            BuyShopItem(item.ShopItemID);
        }
    }

    /// <summary>
    /// An id without a row in the shop table is dropped silently, with no request sent.
    /// </summary>
    public void BuyShopItem(string id)
    {
        if (GameDataSet.Instance.GetShopItemData(id) is not null)
        {
            ClientService.Instance.ServerService.BuyShopItem(id);
        }
    }

    // Only a failure of the store comes with a reason.
    private static void OnShopItemBought(InventoryResult result, string id, string reason)
    {
        // The result is not consulted: an empty reason shows nothing, "DuplicateTransaction" has
        // its own text, and any other reason gets the general one.
        if (!string.IsNullOrEmpty(reason))
        {
            int text = reason == "DuplicateTransaction" ? TranslationID.Cannot_repeat_purchases : TranslationID.Failed_purchase;
            ToastController.Instance?.Show(Localization.Instance.Get(text));
        }
    }

    private void OnCharactersChanged(object sender, NotifyCollectionChangedEventArgs change)
    {
        // Only added entries matter here. An item whose id has no row in the character table finds
        // no model and is skipped.
        foreach (var (_, owned) in change.Added<string, CharacterItem>())
        {
            AvaterItemDic.GetValueOrDefault(owned.ItemID)?.SetAvaterItemMsg(owned);
        }
    }
}
