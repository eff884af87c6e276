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
}

/// <summary>The root of "Common/ProductData".</summary>
public sealed class ProductContainer : TableContainer
{
    public List<ProductData> Products = [];
}
