namespace Velmora.Brenhold;

/// <summary>The one-time packages that the player has bought.</summary>
public sealed class PaymentStateMessage : ObservableRecord
{
    [Wire(0)]
    public PackageCategoryFlag PackageFlag { get; set => Set(ref field, value); }
}
