namespace Velmora.Brenhold;

/// <summary>A price with a fraction.</summary>
public sealed class FloatPayment
{
    public CurrencyType Currency;
    public float Price;
}

/// <summary>The price of another try.</summary>
public sealed class ReviveItemData
{
    public int ItemID;
    public Payment GeneralItemPayment = new();
    public Payment IOSItemPayment = new();
    public string? ProductID;

    public Payment ItemPayment => GeneralItemPayment;
}

/// <summary>The item behind a store id.</summary>
public sealed class IAPData
{
    public string ID = "";
    public ItemReferenceData? Item;
}

/// <summary>Whether a sales channel offers quick payment.</summary>
public sealed class MenuConfig
{
    public string ChannelID = "";
    public bool EnableQuickPay;
}
