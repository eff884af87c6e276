namespace Velmora.Brenhold;

/// <summary>The price side of something that a shop sells.</summary>
public abstract class Offer
{
    public ShopType Type;
    public CurrencyType Currency;
    public decimal DefaultPrice;

    /// <summary>The store product of a real-money offer.</summary>
    public string? ProductID;

    public int IntPrice => (int)DefaultPrice;

    /// <summary>The price in the device's number format. A game-currency price of zero gives empty text.</summary>
    public string PriceDesc => DefaultPrice.ToString(Currency == CurrencyType.CNY ? "0.00" : "#");
}

/// <summary>Where an offer is shown.</summary>
public enum ShopType
{
    NormalShop,
    QuickPayment,
}
