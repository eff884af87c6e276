namespace Velmora.DataBinding;

/// <summary>Gives a panel and its children one drawing order, from which modifiers below it may depart.</summary>
public sealed class CanvasSortingGroup : SortingComponent
{
    public int currentSortingOrder;

    private SortingGroupModifier[]? modifiers;

    public void ApplySortingOrder(int newValue)
    {
        currentSortingOrder = newValue;
        SetOrder(newValue);
        foreach (var modifier in CollectModifiers())
        {
            modifier.ApplySortingOrder(newValue);
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        CollectModifiers();
    }

    private SortingGroupModifier[] CollectModifiers() =>
        modifiers ??= Owner.GetAllInChildren<SortingGroupModifier>(includeInactive: true);
}
