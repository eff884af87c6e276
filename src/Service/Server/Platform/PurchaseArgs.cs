namespace Velmora.Brenhold;

/// <summary>Names the store product of a purchase.</summary>
public sealed class PurchaseArgs
{
    public string? productID;
    public string? expireTime;
}
