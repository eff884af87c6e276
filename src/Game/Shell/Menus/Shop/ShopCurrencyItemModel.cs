namespace Velmora.Brenhold;

/// <summary>A product that is a pack of gold or diamonds.</summary>
public sealed class ShopCurrencyItemModel(ProductData product, string shopItemID, ShopItemData shopItem, CurrencyItemData pack)
    : ShopItemModel(product, shopItemID, shopItem)
{
    public CurrencyItemData NestedCurrencyItemData => pack;

    public override string ItemName => string.Format(TextOf(pack.Name), pack.Amount);

    public override string IconName => pack.IconName;

    public override string Description => pack.Description;

    public int SellAmount => pack.Amount;

    public bool IsExtra => !string.IsNullOrEmpty(pack.Extra);

    public int ExtraAmount => IsExtra ? GameDataSet.Instance.GetCurrencyItemData(pack.Extra)?.Amount ?? 0 : 0;

    public int AllAmount => SellAmount + ExtraAmount;

    /// <summary>For a pack of diamonds, how many the player has.</summary>
    public string Owner =>
        pack.CurrencyType == CurrencyType.Diamond ? string.Format(TextOf("ShopOwner_Desc"), PlayerCharacter.Instance.Diamond) : "";
}
