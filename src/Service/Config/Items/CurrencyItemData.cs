namespace Velmora.Brenhold;

/// <summary>A pack of gold or diamonds.</summary>
public sealed class CurrencyItemData : CatalogueItem
{
    public CurrencyType CurrencyType;

    /// <summary>Units of the currency per item.</summary>
    public int Amount;

    /// <summary>A further currency item that comes with this one. Empty means none.</summary>
    public string? Extra;

    public string Description = "";
}

/// <summary>What a price is paid in. <see cref="CNY"/> stands for real money, through the store.</summary>
public enum CurrencyType
{
    Gold,
    Diamond,
    CNY,
}

/// <summary>The root of "Common/CurrencyItems".</summary>
public sealed class CurrencyItemContainer : TableContainer
{
    public List<CurrencyItemData> CurrencyItems = [];
}
