/*
 * Holds what a menu shows of an item and its amount, taken from a reward, from another model or
 * straight from the caller. For a reward, SetRewardItemInfo sets the command and
 * SetRewardItemBaseInfo picks the table by item type, and Fill copies the row's texts, icon and
 * amount. Some values are written to their fields without a notification, so a model that is
 * already bound may need ForceRefreshItemInfo afterwards. RewardItemIdentify is a separate step
 * that needs the type and id to be set.
 */
namespace Velmora.Brenhold;

/// <summary>An amount of one item, as a menu shows it.</summary>
public sealed class RewardItemModel : BindableObject, IItemModel
{
    /// <summary>
    /// These are named fields because Fill and the copying SetRewardItemInfo write to several of
    /// them directly, past the notifying setters.
    /// </summary>
    private string frameName = "";
    private string iconBGName = "";
    private string name = "";
    private string desc = "";
    private string levelDesc = "";
    private string bagDesc = "";
    private string collectCount = "";
    private bool canUseDetailCommand;
    private int count;

    public RewardItemModel()
    {
    }

    public RewardItemModel(Reward reward) => SetRewardItemInfo(reward.ItemType, reward.ItemID, reward.Amount);

    public RewardItemModel(string iconName, int count) : this("", iconName, count)
    {
    }

    /// <summary>
    /// Reads no table: the icon comes from the caller, and ItemType stays at its default value.
    /// </summary>
    public RewardItemModel(string itemID, string iconName, int count)
    {
        (ItemID, IconName, Count) = (itemID, iconName, count);
        OfferDetails();
    }

    public ItemType ItemType { get; private set; }

    public string ItemID { get; set; } = "";

    public string AssetName => "";

    public string GradeName => "";

    public string ItemIcon => IconName;

    public string FrameName { get => frameName; set => SetProperty(ref frameName, value); }

    public string IconName { get; set => SetProperty(ref field, value); } = "";

    public string IconBGName { get => iconBGName; set => SetProperty(ref iconBGName, value); }

    public string Name { get => name; set => SetProperty(ref name, value); }

    public string NameFormat { get; set => SetProperty(ref field, value); } = "";

    public string Desc { get => desc; set => SetProperty(ref desc, value); }

    public string LevelDesc { get => levelDesc; set => SetProperty(ref levelDesc, value); }

    public string BagDesc { get => bagDesc; set => SetProperty(ref bagDesc, value); }

    public string CollectCount { get => collectCount; set => SetProperty(ref collectCount, value); }

    public bool CanUseDetailCommand { get => canUseDetailCommand; set => SetProperty(ref canUseDetailCommand, value); }

    public bool CanUseGlowBg { get; set => SetProperty(ref field, value); }

    public bool IsGetReward { get; set => SetProperty(ref field, value); }

    public bool IsExtraGive { get; set => SetProperty(ref field, value); }

    public BooleanEvent IsScaleAnimate { get; } = new();

    public bool EnableSpringAnimation { get; set => SetProperty(ref field, value); }

    public bool IsShowCount { get; set => SetProperty(ref field, value); }

    public bool IsSGrade { get; set => SetProperty(ref field, value); }

    public string FxName { get; set => SetProperty(ref field, value); } = "";

    /// <summary>Invoked with true to send the reward flying to its counter.</summary>
    public BooleanEvent FlyEvent { get; } = new();

    public UIItemFlyManager.TargetType FlyTargetType { get; set => SetProperty(ref field, value); }

    public int Count
    {
        get => count;
        set
        {
            // The two derived values follow when SetProperty returns true. A change to 5 shows the
            // count as 5, and a change back to 0 hides it.
            if (SetProperty(ref count, value))
            {
                IsShowCount = count != 0;
                CollectCount = count.ToString();
            }
        }
    }

    public int PreOwnItemCount { get; set => SetProperty(ref field, value); }

    public ICommand? FlyFinishCommand { get; set => SetProperty(ref field, value); }

    public ICommand? ShowRewardDetailCommand { get; set => SetProperty(ref field, value); }

    /// <summary>Only diamonds are counted.</summary>
    public long OwnItemCount => CurrencyRow?.CurrencyType == CurrencyType.Diamond ? PlayerCharacter.Instance.Diamond : 0;

    /// <summary>
    /// A name of Gem and a count of 5 give Gemx5.
    /// </summary>
    public string FormatNameCount => $"{name}x{count}";

    /// <summary>
    /// Looked up on each read, so it follows a later change of ItemID. It is null for other item
    /// types and may be null for an unknown id.
    /// </summary>
    private CurrencyItemData? CurrencyRow => ItemType == ItemType.Currency ? GameDataSet.Instance.GetCurrencyItemData(ItemID) : null;

    public void SetRewardItemInfo(ItemType itemType, string itemID, int amount)
    {
        OfferDetails();
        SetRewardItemBaseInfo(itemType, itemID, amount);
    }

    /// <summary>
    /// Copies the other model's values instead of reading the tables again. IconName and the
    /// command go through their setters, while the texts and the count are written to their fields
    /// and raise no notification. The command is made anew, not shared with the other model.
    /// </summary>
    public void SetRewardItemInfo(RewardItemModel other)
    {
        (ItemType, ItemID, IconName) = (other.ItemType, other.ItemID, other.IconName);
        (iconBGName, frameName, name, desc, levelDesc) = (other.iconBGName, other.frameName, other.name, other.desc, other.levelDesc);
        (count, collectCount, canUseDetailCommand) = (other.count, other.collectCount, other.canUseDetailCommand);
        OfferDetails();
    }

    /// <summary>Fills the model from the item's row. Without a row it shows only the amount.</summary>
    public void SetRewardItemBaseInfo(ItemType itemType, string itemID, int amount)
    {
        (ItemType, ItemID) = (itemType, itemID);
        var tables = GameDataSet.Instance;
        // Each table has its own row type, so the case passes Fill the row together with the way
        // to describe it. An unsupported type is logged and keeps the earlier texts and count,
        // although the type and id have already changed.
        switch (itemType)
        {
            case ItemType.Currency: Fill(tables.GetCurrencyItemData(itemID), row => row.Description, amount); break;
            // No description is taken from a character's row, so both description texts become
            // empty.
            case ItemType.Character: Fill(tables.GetCharacterItemData(itemID), _ => "", amount); break;
            case ItemType.Fragment: Fill(tables.GetFragmentItemData(itemID), row => row.Description, amount); break;
            case ItemType.Package: Fill(tables.GetPackageItemData(itemID), row => row.Description, amount); break;
            default: Log.Warning("Invalid ItemType."); break;
        }
    }

    /// <summary>Counts a pack of currency in coins or diamonds, its bonus included.</summary>
    public void RewardItemIdentify()
    {
        if (CurrencyRow is { } row)
        {
            // Extra holds the id of a second currency row, whose Amount is the bonus. A row of 100
            // with a bonus row of 20 gives a Count of 120; an empty Extra or an unknown id adds 0.
            var bonus = string.IsNullOrEmpty(row.Extra) ? null : GameDataSet.Instance.GetCurrencyItemData(row.Extra);
            Count = row.Amount + (bonus?.Amount ?? 0);
        }
    }

    /// <summary>
    /// Announces the whole model, including values that were written straight to their fields.
    /// </summary>
    public void ForceRefreshItemInfo() => NotifyAllPropertiesChanged();

    /// <summary>
    /// The texts are written before IconName and Count, whose setters notify, so a listener that
    /// reacts to either already reads the new texts.
    /// </summary>
    private void Fill<T>(T? row, Func<T, string> describe, int amount) where T : CatalogueItem
    {
        (iconBGName, name) = ("", row?.Name ?? "");
        // The null test comes first, so describe is not called without a row.
        desc = bagDesc = row is null ? "" : describe(row);
        IconName = row?.IconName ?? "";
        Count = amount;
    }

    // There is no screen of details; the command only keeps a bound button alive.
    private void OfferDetails() => ShowRewardDetailCommand = new RelayCommand(() => { });
}
