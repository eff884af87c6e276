namespace Velmora.Brenhold;

/// <summary>A price in one currency.</summary>
public sealed class Payment
{
    public CurrencyType Currency;
    public int Price;
}
