namespace Velmora.DataBinding;

public enum ModifyType
{
    Relative,
    Override,
}

/// <summary>Lifts a part of a panel above or below the order of its sorting group.</summary>
public sealed class SortingGroupModifier : SortingComponent
{
    public ModifyType modifyType;
    public int value;

    public void ApplySortingOrder(int baseValue) => SetOrder(modifyType switch
    {
        ModifyType.Relative => baseValue + value,
        ModifyType.Override => value,
        _ => 0,
    });
}
