using System.Globalization;

namespace Velmora.Brenhold;

/// <summary>One product of the store.</summary>
public sealed class ProductData
{
    public string productID = "";
    public string productName = "";
    public bool consumePurchase;
    public string iosStoreID = "";
    public string androidStoreID = "";
    public ProductDataRef? itemRef;
    public string comment = "";
    public string? discountInfo;

    /// <summary>Shown when the store gives no price.</summary>
    public decimal defaultPrice;

    public bool hot;
    public int PXGamePayCode;

    /// <summary>"6" or "12.5" on any machine. The table's reader gives a whole price a decimal place, which this takes off.</summary>
    public string FormatPrice() => defaultPrice.ToString("0.##########", CultureInfo.InvariantCulture);
}

/// <summary>The root of "Common/ProductData".</summary>
public sealed class ProductContainer : TableContainer
{
    public List<ProductData> Products = [];
}
