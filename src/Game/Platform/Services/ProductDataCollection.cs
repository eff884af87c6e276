/*
 * Keeps products in a dictionary under their productID. A lookup by that key is direct, while one
 * by iOS store id scans the values; both log a warning and give null when nothing fits.
 */
namespace Velmora.Brenhold;

/// <summary>The catalogue of store products.</summary>
public sealed class ProductDataCollection
{
    public Dictionary<string, ProductData> Products { get; } = [];

    /// <summary>Throws for an id that is there already.</summary>
    public void AddProductData(ProductData data) => Products.Add(data.productID, data);

    /// <summary>
    /// A null id is looked up as an empty text, because a dictionary throws on a null key.
    /// </summary>
    public ProductData? GetProductDataByProductID(string? productID) => Products.GetValueOrDefault(productID ?? "") ?? Miss(productID);

    public ProductData? GetProductDataByIOSProductID(string? productIOSID) =>
        Products.Values.FirstOrDefault(product => product.iosStoreID == productIOSID) ?? Miss(productIOSID);

    private static ProductData? Miss(string? id)
    {
        Log.Warning($"Invalid product ID {id}");
        return null;
    }
}
