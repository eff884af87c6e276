using Velmora.DataBinding;

namespace Velmora.Brenhold;

/// <summary>What an item model can offer to a <see cref="UIFlyItemBinder"/>.</summary>
public interface IUIFlyItem
{
    BooleanEvent? TriggerEvent { get; set; }

    int FlyCount { get; set; }

    string? IconName { get; set; }

    UIItemFlyManager.TargetType FlyItemType { get; set; }

    bool FlyDown { get; set; }
}
